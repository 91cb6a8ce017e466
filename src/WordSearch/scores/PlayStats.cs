using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>What the statistics page draws, kept in the preference store as levels end: the points each day
/// added to the running total ("statsPoints", "yyyy-MM-dd=points;…", only the days the page can show), the
/// levels played in each mode ("statsLevels_MODE") and the seconds and words of each board size
/// ("statsWordTime_SIZE", "seconds;words"). An entry that does not read counts as nothing, and costs no
/// other entry.</summary>
public sealed class PlayStats(PreferenceStore preferences)
{
    /// <summary>The days of the points chart, today among them.</summary>
    public const int days = 30;

    public const string pointsKey = "statsPoints";

    public static string LevelsKey(WSLevel.gameModes mode) => "statsLevels_" + mode;

    public static string TimeKey(Constants.gameDifficulty difficulty) => "statsWordTime_" + difficulty;

    const string dayFormat = "yyyy-MM-dd";

    /// <summary>The player's day: the local date of the daily puzzle's clock, which tests move.</summary>
    public static DateOnly today => DateOnly.FromDateTime(daily.DailyPuzzle.utcNow().ToLocalTime());

    /// <summary>Adds a level that ended: its points on its day, one level of its mode, and its seconds and words
    /// on its board size when its whole time is known (a timed level continued from a save is not) and it found a
    /// word. The caller writes the store.</summary>
    public void Record(DateOnly day, WSLevel.gameModes mode, Constants.gameDifficulty difficulty, long points, float? seconds, int words)
    {
        var byDay = ReadPoints();
        // only the days the chart can still show; a day after this one (a clock set back) is kept too
        foreach (var old in byDay.Keys.Where(d => d.DayNumber <= day.DayNumber - days).ToList()) byDay.Remove(old);
        byDay[day] = (byDay.TryGetValue(day, out long earlier) ? earlier : 0) + Math.Max(0, points);
        preferences.SetString(pointsKey, string.Join(";", byDay.OrderBy(p => p.Key)
            .Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key.ToString(dayFormat, CultureInfo.InvariantCulture)}={p.Value}"))));

        preferences.SetInt(LevelsKey(mode), LevelsOf(mode) + 1);

        if (seconds is not { } played || words <= 0 || !float.IsFinite(played) || played < 0f) return;
        var (total, counted) = ReadTime(difficulty);
        preferences.SetString(TimeKey(difficulty), string.Create(CultureInfo.InvariantCulture, $"{total + played:0.###};{counted + words}"));
    }

    /// <summary>The points of the <see cref="days"/> days up to <paramref name="day"/>, oldest first; a day without
    /// play has 0.</summary>
    public long[] PointsByDay(DateOnly day)
    {
        var byDay = ReadPoints();
        var points = new long[days];
        for (int i = 0; i < days; i++)
            points[i] = byDay.TryGetValue(day.AddDays(i - (days - 1)), out long p) ? p : 0;
        return points;
    }

    public int LevelsOf(WSLevel.gameModes mode) => Math.Max(0, preferences.GetInt(LevelsKey(mode)));

    /// <summary>The average seconds a word took on a board size; null when no word was found on it yet.</summary>
    public double? SecondsPerWord(Constants.gameDifficulty difficulty)
    {
        var (seconds, words) = ReadTime(difficulty);
        return words > 0 ? seconds / words : null;
    }

    Dictionary<DateOnly, long> ReadPoints()
    {
        var byDay = new Dictionary<DateOnly, long>();
        foreach (string part in preferences.GetString(pointsKey).Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] pair = part.Split('=');
            if (pair.Length == 2
                && DateOnly.TryParseExact(pair[0], dayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
                && long.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out long p))
                byDay[d] = p;
        }
        return byDay;
    }

    (double seconds, int words) ReadTime(Constants.gameDifficulty difficulty)
    {
        string[] parts = preferences.GetString(TimeKey(difficulty)).Split(';');
        if (parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double seconds)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int words)
            && double.IsFinite(seconds) && words > 0)
            return (seconds, words);
        return (0d, 0);
    }
}
