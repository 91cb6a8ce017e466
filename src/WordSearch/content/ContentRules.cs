using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.content;

/// <summary>The rules every word list of the game keeps, in one place: the test suite runs them over the five
/// language files, and the maintenance check and the word-list import call them too.
///
/// A word must be written in lower case in its language's letters and fit the largest board; within one level
/// no word may lie inside another word or inside that word read backwards (the short word would be "found" on
/// the letters of the long one while the player drags the long one), no word may be another read backwards,
/// and no word may hold a blocked word either way round (a board could then never be cleared of it). Level
/// names are unique within a language.</summary>
public static class ContentRules
{
    /// <summary>The taller side of the largest board (extreme, 16 × 17 cells): no board holds a longer word.</summary>
    public const int largestBoardSide = 17;

    /// <summary>Every fault of a language's topics and of its blocked words, in file order.</summary>
    public static List<ContentFault> Check(WSGameLanguage language, Alphabet alphabet, IReadOnlyList<string> blockedWords)
    {
        var faults = CheckBlockedWords(language.languageName, alphabet, blockedWords);
        foreach (var topic in language.gameTopics)
            faults.AddRange(CheckTopic(language.languageName, topic, alphabet, blockedWords));
        foreach (var (topic, level, firstTopic, _) in LevelNameClashes(language.gameTopics))
            faults.Add(new ContentFault(language.languageName, topic.topicName, level.levelName, "",
                $"the level name is also used in the topic \"{firstTopic.topicName}\""));
        return faults;
    }

    /// <summary>Every fault of one topic's levels.</summary>
    public static List<ContentFault> CheckTopic(string languageName, WSTopic topic, Alphabet alphabet, IReadOnlyList<string> blockedWords)
    {
        var faults = new List<ContentFault>();
        foreach (var level in topic.levels)
            faults.AddRange(CheckLevel(languageName, topic.topicName, level, alphabet, blockedWords));
        return faults;
    }

    /// <summary>Every fault of one level's words: each word on its own, then each pair of words.</summary>
    public static List<ContentFault> CheckLevel(string languageName, string topicName, WSLevel level, Alphabet alphabet,
        IReadOnlyList<string> blockedWords)
    {
        var faults = new List<ContentFault>();
        void Fault(string word, string reason) => faults.Add(new ContentFault(languageName, topicName, level.levelName, word, reason));

        var blocked = Writable(alphabet, blockedWords);
        // the words that could be made, as their letters joined (one character per letter in every alphabet)
        var texts = new List<string>(level.levelData.Length);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string word in level.levelData)
        {
            string? text = Letters(alphabet, word, out string? error);
            if (text is null)
            {
                Fault(word, error!);
                continue;
            }
            if (word != text) Fault(word, "not in lower case");
            if (!seen.Add(text))
            {
                Fault(word, "stands twice in the level");
                continue;
            }
            if (text.Length > largestBoardSide)
                Fault(word, $"{text.Length} letters, longer than the largest board side ({largestBoardSide})");
            string backwards = Reverse(text);
            foreach (string b in blocked)
                if (text.Contains(b, StringComparison.Ordinal) || backwards.Contains(b, StringComparison.Ordinal))
                {
                    Fault(word, $"holds the blocked word \"{b}\"");
                    break;
                }
            texts.Add(text);
        }

        for (int i = 0; i < texts.Count; i++)
            for (int j = 0; j < texts.Count; j++)
            {
                if (i == j) continue;
                string word = texts[i], other = texts[j], otherBackwards = Reverse(other);
                // a pair of reverses is one fault, reported on the word that comes first
                if (word == otherBackwards)
                {
                    if (i < j) Fault(word, $"is \"{other}\" read backwards");
                }
                else if (other.Contains(word, StringComparison.Ordinal)) Fault(word, $"lies inside \"{other}\"");
                else if (otherBackwards.Contains(word, StringComparison.Ordinal)) Fault(word, $"lies inside \"{other}\" read backwards");
            }
        return faults;
    }

    /// <summary>The blocked words of a language: each in lower case in the language's letters, at least three letters
    /// long (a shorter one would forbid too many boards), and each once.</summary>
    public static List<ContentFault> CheckBlockedWords(string languageName, Alphabet alphabet, IReadOnlyList<string> blockedWords)
    {
        var faults = new List<ContentFault>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string word in blockedWords)
        {
            void Fault(string reason) => faults.Add(new ContentFault(languageName, BlockedWords.fileName, "", word, reason));
            string? text = Letters(alphabet, word, out string? error);
            if (text is null) Fault(error!);
            else if (word != text) Fault("not in lower case");
            else if (text.Length < 3) Fault("shorter than three letters");
            else if (!seen.Add(text)) Fault("stands twice in the list");
        }
        return faults;
    }

    /// <summary>Each level whose name an earlier level of the language already has, with that earlier level and its
    /// topic. Null topics and levels, which the loader reports on its own, are passed over.</summary>
    public static IEnumerable<(WSTopic topic, WSLevel level, WSTopic firstTopic, WSLevel firstLevel)> LevelNameClashes(IEnumerable<WSTopic?> topics)
    {
        var first = new Dictionary<string, (WSTopic, WSLevel)>(StringComparer.Ordinal);
        foreach (var topic in topics)
        {
            if (topic?.levels is null) continue;
            foreach (var level in topic.levels)
            {
                if (string.IsNullOrEmpty(level?.levelName)) continue;
                if (!first.TryAdd(level.levelName, (topic, level)))
                {
                    var (firstTopic, firstLevel) = first[level.levelName];
                    yield return (topic, level, firstTopic, firstLevel);
                }
            }
        }
    }

    /// <summary>The word's letters joined, as the game makes the word; null, with the reason, when it cannot be made.</summary>
    static string? Letters(Alphabet alphabet, string? word, out string? error)
    {
        try
        {
            error = null;
            return alphabet.CreateWord(word).text;
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            int cut = error.IndexOf(" (Parameter ", StringComparison.Ordinal);
            if (cut >= 0) error = error[..cut];
            return null;
        }
    }

    static List<string> Writable(Alphabet alphabet, IReadOnlyList<string> words)
    {
        var texts = new List<string>(words.Count);
        foreach (string word in words)
            if (Letters(alphabet, word, out _) is { Length: >= 3 } text) texts.Add(text);
        return texts;
    }

    static string Reverse(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }
}
