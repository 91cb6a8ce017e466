using System.Globalization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.daily;

/// <summary>The daily results in the preference store, one key per language and date ("daily.English.2026-12-25"
/// holds "seconds;hints"). A solved date stays solved: a second solve of it, with the clock set back, changes
/// nothing.</summary>
public sealed class DailyResults(PreferenceStore preferences, string languageName)
{
    /// <summary>The longest streak counted; far beyond any player's, it bounds the walk back through the dates.</summary>
    const int longestStreak = 100_000;

    public readonly record struct Result(int seconds, int hints);

    string Key(DateOnly date) => "daily." + languageName + "." + date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public Result? Of(DateOnly date)
    {
        string[] parts = preferences.GetString(Key(date), "").Split(';');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int seconds)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int hints))
            return null;
        return new Result(seconds, hints);
    }

    /// <summary>Keeps the first solve of a date; false when the date was solved already.</summary>
    public bool Record(DateOnly date, int seconds, int hints)
    {
        if (Of(date) is not null) return false;
        preferences.SetString(Key(date), string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, seconds)};{Math.Max(0, hints)}"));
        preferences.Save();
        return true;
    }

    /// <summary>The consecutive solved days that end on the given day, or on the day before when the day itself is
    /// not solved yet (a streak lasts until a whole day goes by unsolved).</summary>
    public int Streak(DateOnly today)
    {
        var day = Of(today) is null ? today.AddDays(-1) : today;
        int streak = 0;
        while (streak < longestStreak && day > DateOnly.MinValue && Of(day) is not null)
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    public static string Clock(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");
}
