using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;

namespace quendal.wordsearch.daily;

/// <summary>The daily puzzle: one board a day per language, the same for every player on that date. Its topic,
/// level, words and letters come from a generator seeded with the date (in UTC) and the language's name only,
/// never from the game's shared source, so a seeded replay of the rest of the game is not disturbed. The words
/// are taken from the level in ordinal order, so no culture's sorting can make two machines disagree.</summary>
public static class DailyPuzzle
{
    /// <summary>The topic type that marks the daily topic.</summary>
    public const string topicType = "daily";

    /// <summary>The daily is played in classic rules on the medium board.</summary>
    public const WSLevel.gameModes mode = WSLevel.gameModes.classic;
    public const Constants.gameDifficulty difficulty = Constants.gameDifficulty.moderate;

    const int draws = 40;
    const string dateFormat = "yyyy-MM-dd";

    /// <summary>The clock the daily reads; tests move it.</summary>
    public static Func<DateTime> utcNow = () => DateTime.UtcNow;

    public static DateOnly today => DateOnly.FromDateTime(utcNow().ToUniversalTime());

    /// <summary>The seed of a date and language: FNV-1a over their UTF-8 bytes, the same in every process
    /// (a string's own hash code changes from run to run).</summary>
    public static int Seed(DateOnly date, string languageName, string part)
    {
        uint hash = 2166136261;
        foreach (byte b in System.Text.Encoding.UTF8.GetBytes(date.ToString(dateFormat, CultureInfo.InvariantCulture) + "|" + languageName + "|" + part))
            hash = (hash ^ b) * 16777619;
        return (int)hash;
    }

    /// <summary>The generator of the daily board's letters.</summary>
    public static GameRandom BoardRandom(DateOnly date, string languageName) => new(Seed(date, languageName, "board"));

    /// <summary>The daily topic of a date: one level named for the date, holding the words drawn for it from an
    /// authored level. Null when the language has no level with words.</summary>
    public static WSTopic? TopicFor(DateOnly date, WSGameLanguage language)
    {
        // the authored topics only: a player's own lists would give that player a board of their own
        var topics = Array.FindAll(language.gameTopics, t => !wordlists.ImportedWordLists.IsImported(t) && t.levels.Any(l => l.levelData.Length > 0));
        if (topics.Length == 0) return null;
        var random = new GameRandom(Seed(date, language.languageName, "words"));
        var source = topics[random.Range(0, topics.Length)];
        var levels = Array.FindAll(source.levels, l => l.levelData.Length > 0);
        var level = levels[random.Range(0, levels.Length)];
        var pool = level.levelData.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToArray();
        var words = new WSLevel { levelData = pool }.getLevelData(draws, random);
        return new WSTopic
        {
            topicName = language.daily_title,
            topicType = topicType,
            topicDescription = source.topicName,
            topicIcon = "★",
            topicColor = source.topicColor,
            levels = [new WSLevel { levelName = LevelName(date, language), levelData = words }],
        };
    }

    public static string LevelName(DateOnly date, WSGameLanguage language) =>
        language.daily_title + " " + date.ToString(dateFormat, CultureInfo.InvariantCulture);

    public static bool IsDaily(WSTopic? topic) => topic is { topicType: topicType };

    /// <summary>The date a daily topic was made for, read from its level's name.</summary>
    public static DateOnly DateOf(WSTopic topic) => DateOfLevel(topic.levels[0].levelName) ?? throw new ArgumentException("not a daily topic", nameof(topic));

    static DateOnly? DateOfLevel(string levelName) =>
        levelName.Length >= dateFormat.Length
        && DateOnly.TryParseExact(levelName[^dateFormat.Length..], dateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date : null;

    /// <summary>The daily topic a save file names: the daily title as the topic and a level named for a date.
    /// Null for any other name.</summary>
    public static WSTopic? FromSaved(WSGameLanguage language, string topicName, string levelName)
    {
        if (string.IsNullOrEmpty(language.daily_title) || topicName != language.daily_title) return null;
        if (DateOfLevel(levelName) is not { } date || LevelName(date, language) != levelName) return null;
        return TopicFor(date, language);
    }
}
