using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Each topic's place in its levels, kept in the preference store per language under
/// "LANGUAGE/TOPIC_lastLevel": the name of the level the player last got through (finished, or passed for
/// having no word that fits), so a player who comes back gets the level after it instead of the first, and a
/// level left unfinished is handed out again. A stored name that no level has any more leads to the first
/// level, as <see cref="WSTopic.getNextLevel"/> has it.</summary>
static class TopicProgress
{
    const string suffix = "_lastLevel";

    public static string Key(string languageName, WSTopic topic) => $"{languageName}/{topic.topicName}{suffix}";

    /// <summary>At start: every topic of every language takes its stored place; a topic never played keeps its
    /// authored one.</summary>
    public static void Restore(IEnumerable<WSGameLanguage> languages)
    {
        var preferences = Application.preferences;
        foreach (var language in languages)
            foreach (var topic in language.gameTopics)
            {
                string key = Key(language.languageName, topic);
                if (preferences.HasKey(key)) topic.lastLevel = preferences.GetString(key);
            }
    }

    /// <summary>The level the player picked on a topic's map: handed out once, in place of the next.</summary>
    static WSLevel? chosen;

    /// <summary>A picked level other than the next: getting through it leaves the topic's place where it was.</summary>
    static WSLevel? aside;

    /// <summary>The next level handed out for the topic is this one, picked on its map.</summary>
    public static void Choose(WSLevel level) => chosen = level;

    /// <summary>The topic's next level (or the one picked on its map), handed out without counting it as got
    /// through.</summary>
    public static WSLevel HandOut(WSTopic topic)
    {
        string? through = topic.lastLevel;
        var level = topic.getNextLevel();
        topic.lastLevel = through;
        aside = null;
        if (chosen is { } picked)
        {
            chosen = null;
            if (Array.IndexOf(topic.levels, picked) >= 0 && picked != level) return aside = picked;
        }
        return level;
    }

    /// <summary>The player got through a level of the topic: the topic goes on after it, in this run and the next
    /// (the daily puzzle keeps no place, and a level replayed from the map moves no place).</summary>
    public static void Passed(string languageName, WSTopic topic, WSLevel level)
    {
        if (level == aside) return;
        topic.lastLevel = level.levelName;
        if (!daily.DailyPuzzle.IsDaily(topic)) Application.preferences.SetString(Key(languageName, topic), topic.lastLevel);
    }
}
