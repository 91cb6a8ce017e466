using System.Globalization;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.content;

/// <summary>How hard a level's words are to find, from 0 to 100: the mean over its words of their length, the
/// share of their letters that are rare in the language, and the share of their placements on the medium board
/// that run diagonally or backwards (a long word has few diagonal lines to lie on, a short one many). The
/// topics' levels are played easiest first.</summary>
public static class LevelDifficulty
{
    /// <summary>The medium board, where most levels are played.</summary>
    public const int boardWidth = 11, boardHeight = 12;

    /// <summary>A letter is rare when it makes less than this share of the letters of the language's words.</summary>
    public const double rareShare = 0.01;

    /// <summary>A word this long counts fully towards the length part; a longer one no more.</summary>
    public const int longWord = 12;

    const double lengthWeight = 0.5, rareWeight = 0.25, placementWeight = 0.25;

    /// <summary>The share of each letter among the letters of all the language's words, as the board writes them;
    /// words its alphabet cannot write are passed over.</summary>
    public static Dictionary<string, double> LetterShares(WSGameLanguage language, Alphabet alphabet)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        int total = 0;
        foreach (var topic in language.gameTopics)
            foreach (var level in topic.levels)
                foreach (string text in level.levelData)
                    if (Word(alphabet, text) is { } word)
                        foreach (string letter in word.letterArray)
                        {
                            counts[letter] = counts.GetValueOrDefault(letter) + 1;
                            total++;
                        }
        return counts.ToDictionary(c => c.Key, c => (double)c.Value / total, StringComparer.Ordinal);
    }

    /// <summary>The difficulty of the level, rounded to a whole number; 0 for a level without a writable word.</summary>
    public static int Of(WSLevel level, Alphabet alphabet, IReadOnlyDictionary<string, double> letterShares)
    {
        double sum = 0;
        int words = 0;
        foreach (string text in level.levelData)
        {
            if (Word(alphabet, text) is not { Length: > 0 } word) continue;
            int rare = 0;
            foreach (string letter in word.letterArray)
                if (letterShares.GetValueOrDefault(letter) < rareShare) rare++;
            sum += lengthWeight * Math.Min(word.Length, longWord) / longWord
                + rareWeight * rare / word.Length
                + placementWeight * HardPlacementShare(word.Length);
            words++;
        }
        return words == 0 ? 0 : (int)Math.Round(100 * sum / words, MidpointRounding.AwayFromZero);
    }

    /// <summary>Of all the ways a word of this length lies on the medium board, the share that run diagonally or
    /// read right to left or bottom to top; 0 for a word longer than both sides.</summary>
    public static double HardPlacementShare(int length)
    {
        int across = Math.Max(0, boardWidth - length + 1) * boardHeight;
        int down = Math.Max(0, boardHeight - length + 1) * boardWidth;
        int diagonal = Math.Max(0, boardWidth - length + 1) * Math.Max(0, boardHeight - length + 1);
        // each straight line reads forwards once and backwards once; the four diagonal directions are all hard
        int all = 2 * across + 2 * down + 4 * diagonal;
        return all == 0 ? 0 : (double)(across + down + 4 * diagonal) / all;
    }

    /// <summary>Puts every topic's levels of the language in difficulty order, easiest first; levels of equal
    /// difficulty keep their authored order. The culture of the running thread is left as it was.</summary>
    public static void OrderLevels(WSGameLanguage language)
    {
        var culture = CultureInfo.CurrentCulture;
        var uiCulture = CultureInfo.CurrentUICulture;
        try
        {
            var alphabet = Alphabet.ForLanguage(language.languageName);
            var shares = LetterShares(language, alphabet);
            foreach (var topic in language.gameTopics)
                topic.levels = [.. topic.levels.OrderBy(l => Of(l, alphabet, shares))];
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            CultureInfo.CurrentUICulture = uiCulture;
        }
    }

    static GridWord? Word(Alphabet alphabet, string text)
    {
        try
        {
            return alphabet.CreateWord(text);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
