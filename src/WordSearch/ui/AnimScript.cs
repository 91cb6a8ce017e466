using System.Globalization;

namespace quendal.wordsearch;

/// <summary>The word just found, shown over the board in the board's letter colour for six seconds, as the word
/// list writes it (ÉTÉ for the letters E T E).</summary>
public class AnimScript : TimedEffect
{
    protected override float Prepare()
    {
        var board = Board();
        var grid = board.GetComponent<GridController>()!;
        var culture = CultureInfo.CurrentCulture;
        int hidden = grid.insertedwords.IndexOf(grid.selectedWord.ToLower());
        text.text = hidden >= 0 ? grid.insertedwords[hidden].ToUpper(culture).written : grid.selectedWord.text.ToUpper(culture);
        text.color = BoardLetterColor(board);
        return 6f;
    }
}
