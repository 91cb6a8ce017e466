using System.Text;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.daily;

/// <summary>Prints the daily board of a date in every language, as the game makes it on the medium board: the
/// topic it comes from, the level's name, its words and the rows of letters. A board made on another machine or
/// in another run can be compared with it line for line.</summary>
public static class DailyBoardPrinter
{
    /// <summary>The medium board's cells on the game's canvas.</summary>
    public const int width = 11, height = 12;

    public static string Print(DateOnly date, ContentLibrary content)
    {
        var text = new StringBuilder();
        foreach (var language in content.languages)
        {
            if (DailyPuzzle.TopicFor(date, language) is not { } topic) continue;
            var alphabet = Alphabet.ForLanguage(language.languageName);
            var dictionary = new WordDictionary(alphabet);
            foreach (string word in topic.levels[0].levelData) dictionary.Add(alphabet.CreateWord(word));
            var blocked = new List<GridWord>();
            foreach (string word in content.blockedWords.For(language.languageName))
            {
                try
                {
                    blocked.Add(alphabet.CreateWord(word));
                }
                catch (ArgumentException)
                {
                    // not a word of this alphabet, so no board of it can spell it
                }
            }
            var grid = new LetterGrid(width, height);
            var placed = new BoardMaker(DailyPuzzle.BoardRandom(date, language.languageName))
                .Make(grid, dictionary.words, DailyPuzzle.mode, alphabet, blocked);
            text.Append(language.languageName).Append(": ").Append(topic.topicDescription).Append(" / ").AppendLine(topic.levels[0].levelName);
            text.AppendLine(string.Join(' ', placed.Select(w => w.text).Order(StringComparer.Ordinal)));
            foreach (string row in Rows(grid)) text.AppendLine(row);
        }
        return text.ToString();
    }

    /// <summary>The grid's letters row by row as the board shows them: the top row first (the grid keeps y = 0
    /// at the bottom), each row from left to right.</summary>
    public static IEnumerable<string> Rows(CellGrid<string?> grid)
    {
        for (int y = grid.height - 1; y >= 0; y--)
            yield return string.Join(' ', Enumerable.Range(0, grid.width).Select(x => grid[new GridPoint(x, y)]));
    }
}
