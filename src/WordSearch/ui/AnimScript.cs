using System.Globalization;

namespace quendal.wordsearch;

/// <summary>The word just found, shown over the board in the board's letter colour for six seconds.</summary>
public class AnimScript : TimedEffect
{
    protected override float Prepare()
    {
        var board = Board();
        text.text = board.GetComponent<GridController>()!.selectedWord.text.ToUpper(CultureInfo.CurrentCulture);
        text.color = BoardLetterColor(board);
        return 6f;
    }
}
