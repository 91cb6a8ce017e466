using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The backing of a note: in the board's own colour while the note stands on the board, so a text in
/// the letters' colour reads over the letters in either theme; clear anywhere else.</summary>
public class BoardBacking : Component
{
    public Image image = null!;

    protected override void Start()
    {
        var board = TimedEffect.Board();
        bool onBoard = transform.parent is { } parent && ReferenceEquals(parent.gameObject, board);
        image.color = onBoard ? board.GetComponent<GridController>()!.gridPanel.color.WithAlpha(0.92f) : Color.clear;
    }
}
