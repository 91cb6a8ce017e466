using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Checks the words of topics against the content rules the test suite holds every word list to:
/// written in the language's letters, fitting the largest board, none inside another of its level or its
/// reverse, none holding a blocked word, level names unique.</summary>
public static class TopicSanitizer
{
    /// <summary>The first word of the level that breaks a rule, and why; null when every word is fine.</summary>
    public static (string word, string reason)? FirstBadWord(string languageName, string topicName, WSLevel level, Alphabet alphabet,
        IReadOnlyList<string> blockedWords) =>
        ContentRules.CheckLevel(languageName, topicName, level, alphabet, blockedWords) is [var fault, ..] ? (fault.word, fault.reason) : null;

    /// <summary>Every topic of every language, in order: the first fault in one line, or null when all are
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
                var faults = ContentRules.Check(language, alphabet, content.blockedWords.For(language.languageName),
                    content.doublets.For(language.languageName));
                if (faults.Count > 0) return faults[0].ToString();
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
