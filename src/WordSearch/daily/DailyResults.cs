using System.Globalization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.daily;

/// <summary>The daily results in the preference store, one key per language and date ("daily.English.2026-12-25"
/// holds "seconds;hints"), the best streak ("daily.English.best") and the dates whose scored attempt is used
/// ("daily.English.2026-12-25.scored"). A solved date stays solved: a second solve of it, with the clock set back,
/// changes nothing.</summary>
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

    /// <summary>Keeps the first solve of a date, and the best streak it makes; false when the date was solved
    /// already.</summary>
    public bool Record(DateOnly date, int seconds, int hints)
    {
        if (Of(date) is not null) return false;
        preferences.SetString(Key(date), string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, seconds)};{Math.Max(0, hints)}"));
        preferences.SetInt(BestKey, Math.Max(BestStreak, RunThrough(date)));
        preferences.Save();
        return true;
    }

    string BestKey => "daily." + languageName + ".best";

    /// <summary>The solved days in a row through a solved date: those up to it and those after it, since an
    /// earlier day solved late joins the run that follows it.</summary>
    int RunThrough(DateOnly date)
    {
        int run = Streak(date);
        for (var day = date.AddDays(1); run < longestStreak && day < DateOnly.MaxValue && Of(day) is not null; day = day.AddDays(1)) run++;
        return run;
    }

    /// <summary>The longest streak the player has made in the language.</summary>
    public int BestStreak => Math.Max(0, preferences.GetInt(BestKey, 0));

    /// <summary>A date's board counts for the scores once: true for the first attempt that ends, false for every
    /// later one (kept at once, so a kill cannot give a second try).</summary>
    public bool TakeScoredAttempt(DateOnly date)
    {
        string key = Key(date) + ".scored";
        if (preferences.GetInt(key, 0) == 1) return false;
        preferences.SetInt(key, 1);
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
