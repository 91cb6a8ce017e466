using System.Globalization;

namespace quendal.wordsearch.contracts;

/// <summary>The daily puzzle's results as the scores server takes them: one board a day per language, the
/// same for everyone; a result is the time it took to find every word and the hints used.</summary>
public static class Daily
{
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>The languages of the game, by the names its language files give them.</summary>
    public static readonly IReadOnlyList<string> Languages = ["English", "French", "German", "Italian", "Spanish"];

    /// <summary>The fastest a player can find a word: a drag across the board takes at least this long.</summary>
    public const int LeastSecondsPerWord = 1;

    /// <summary>A daily board holds at most this many words (the game draws 40).</summary>
    public const int MostWords = 40;

    public static bool IsLanguage(string? name) => name != null && Languages.Contains(name, StringComparer.Ordinal);

    public static string Format(DateOnly date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static DateOnly? Parse(string? text) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
