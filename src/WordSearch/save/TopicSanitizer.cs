using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Checks the words of topics against the content rules the test suite holds every word list to:
/// written in the language's letters, fitting the largest board, none inside another of its level or its
/// reverse, no two of one doublet group, none holding a blocked word, level names unique.</summary>
public static class TopicSanitizer
{
    /// <summary>The first word of the level that breaks a rule, and why; null when every word is fine.</summary>
    public static (string word, string reason)? FirstBadWord(string languageName, string topicName, WSLevel level, Alphabet alphabet,
        IReadOnlyList<string> blockedWords) =>
        ContentRules.CheckLevel(languageName, topicName, level, alphabet, blockedWords) is [var fault, ..] ? (fault.word, fault.reason) : null;

    /// <summary>Every fault of every topic of every language, in order; empty when all are fine. The culture of
    /// the running thread is left as it was.</summary>
    public static List<ContentFault> CheckAll(ContentLibrary content) => InEachAlphabet(content, (language, alphabet) =>
        ContentRules.Check(language, alphabet, content.blockedWords.For(language.languageName), content.doublets.For(language.languageName)));

    /// <summary>One line a topic, "English / Animals: 6 levels, difficulty 31 to 47": how its levels climb, from
    /// the first level played to the last.</summary>
    public static List<string> Difficulties(ContentLibrary content) => InEachAlphabet(content, (language, alphabet) =>
    {
        var shares = LevelDifficulty.LetterShares(language, alphabet);
        return language.gameTopics.Select(topic =>
        {
            var levels = topic.levels.Select(l => LevelDifficulty.Of(l, alphabet, shares)).ToList();
            return $"{language.languageName} / {topic.topicName}: {levels.Count} levels, difficulty {levels[0]} to {levels[^1]}";
        }).ToList();
    });

    static List<T> InEachAlphabet<T>(ContentLibrary content, Func<WSGameLanguage, Alphabet, List<T>> check)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var uiCulture = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            var all = new List<T>();
            foreach (var language in content.languages)
                all.AddRange(check(language, Alphabet.ForLanguage(language.languageName)));
            return all;
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            System.Globalization.CultureInfo.CurrentUICulture = uiCulture;
        }
    }
}
