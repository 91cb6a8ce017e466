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
    /// counted from the bottom-left; the first place the word reads on the board, the place a hint would show.</summary>
    void LogAnswers()
    {
        var letters = stringGrid!;
        var first = new Dictionary<GridWord, WordMatch>();
        for (int i = 0; i < letters.values.Length && first.Count < insertedwords.Count; i++)
            foreach (var match in dictionary!.FindWordsAt(letters, letters.PointAt(i)))
                first.TryAdd(match.word, match);
        var culture = CultureInfo.CurrentCulture;
        foreach (var word in insertedwords)
        {
            string shown = word.text.ToUpper(culture);
            if (first.TryGetValue(word, out var m))
                Debug.Log($"answer {shown} {m.start} → {m.start + m.direction * (word.Length - 1)}");
            else Debug.Log($"answer {shown} not on the board");
        }
    }
}
