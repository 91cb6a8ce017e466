using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.toolkit;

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

    /// <summary>"found WORD (x,y) → (x,y)": the hidden word just accepted and the cells of its answer line, first
    /// to last as the line was drawn (the drag's first cell first, or the hint's word from its start), so a test
    /// or a replay can tell a real find from a change of the picture.</summary>
    void LogFound(GridWord hidden, bool isFromHint)
    {
        if (!logAnswers) return;
        var cells = isFromHint ? botWord : selectedPoints;
        if (cells.Count == 0) return;
        Debug.Log($"found {hidden.text.ToUpper(CultureInfo.CurrentCulture)} {cells[0]} → {cells[^1]}");
    }
}
