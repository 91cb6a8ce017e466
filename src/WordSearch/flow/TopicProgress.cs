using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Each topic's place in its levels, kept in the preference store per language under
/// "LANGUAGE/TOPIC_lastLevel": the name of the level the topic handed out last, so a player who comes back
/// gets the level after it instead of the first. A stored name that no level has any more leads to the first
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

    /// <summary>After the topic handed out a level.</summary>
    public static void Store(string languageName, WSTopic topic) =>
        Application.preferences.SetString(Key(languageName, topic), topic.lastLevel);
}
