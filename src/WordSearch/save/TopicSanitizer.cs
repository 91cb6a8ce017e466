using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Checks that every word of a topic's levels is written in its language's letters, through the same
/// word creation the game builds its levels with.</summary>
public static class TopicSanitizer
{
    /// <summary>The first word of the level that the alphabet cannot write, and why; null when every word is fine.</summary>
    public static (string word, string reason)? FirstBadWord(WSLevel level, Alphabet alphabet)
    {
        foreach (string word in level.levelData)
        {
            try
            {
                alphabet.CreateWord(word);
            }
            catch (ArgumentException e)
            {
                return (word, e.Message);
            }
        }
        return null;
    }

    /// <summary>Every topic of every language, in order: the first bad word in one line, or null when all are
    /// fine. The culture of the running thread is left as it was.</summary>
    public static string? CheckAll(ContentLibrary content)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var uiCulture = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            foreach (var language in content.languages)
            {
                var alphabet = Alphabet.ForLanguage(language.languageName);
                foreach (var topic in language.gameTopics)
                    foreach (var level in topic.levels)
                        if (FirstBadWord(level, alphabet) is var (word, reason))
                            return $"{language.languageName}, topic \"{topic.topicName}\", level \"{level.levelName}\": the word \"{word}\" is bad. {reason}";
            }
            return null;
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            System.Globalization.CultureInfo.CurrentUICulture = uiCulture;
        }
    }
}
