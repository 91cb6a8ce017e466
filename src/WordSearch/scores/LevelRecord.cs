using System.Globalization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>What a player made of each level, kept in the preference store under "LANGUAGE/TOPIC/LEVEL_record":
/// the most stars and the best score of any play, as "stars;score". A replay keeps the better of each, so the
/// stars of a level never go down and a replay adds to the total only what it beats the best by.</summary>
public sealed class LevelRecord(PreferenceStore preferences)
{
    public readonly record struct Best(int stars, long score);

    public static string Key(string languageName, string topicName, string levelName) =>
        $"{languageName}/{topicName}/{levelName}_record";

    /// <summary>The level's record; none for a level never finished, or a damaged entry.</summary>
    public Best? Of(string languageName, string topicName, string levelName)
    {
        string[] parts = preferences.GetString(Key(languageName, topicName, levelName), "").Split(';');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int stars)
            || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out long score)
            || stars is < 1 or > LevelStars.most)
            return null;
        return new Best(stars, score);
    }

    /// <summary>Keeps a finished play and returns the points it adds to the running total: all of them the first
    /// time, afterwards only what beats the level's best (never less than nothing). The store is written at once,
    /// so a record survives the game being killed.</summary>
    public long Keep(string languageName, string topicName, string levelName, int stars, long score)
    {
        var before = Of(languageName, topicName, levelName);
        long earlier = before?.score ?? 0;
        var kept = new Best(Math.Max(stars, before?.stars ?? 0), Math.Max(score, earlier));
        preferences.SetString(Key(languageName, topicName, levelName),
            string.Create(CultureInfo.InvariantCulture, $"{kept.stars};{kept.score}"));
        preferences.Save();
        return Math.Max(0, score - earlier);
    }
}
