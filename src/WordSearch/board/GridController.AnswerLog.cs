using System.Globalization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Set from the command line: every level writes where its words are hidden to the log, for tests and
    /// for players who replay a board with a seed.</summary>
    [NotCopied] public bool logAnswers;

    /// <summary>One line per hidden word, "answer WORD (x,y) → (x,y)" from its first cell to its last, cells
    /// counted from the bottom-left: the place a hint would show.</summary>
    void LogAnswers()
    {
        var culture = CultureInfo.CurrentCulture;
        foreach (var word in insertedwords)
        {
            string shown = word.text.ToUpper(culture);
            var cells = LocateOnBoard(word);
            Debug.Log(cells.Count > 0 ? $"answer {shown} {cells[0]} → {cells[^1]}" : $"answer {shown} not on the board");
        }
    }
}
