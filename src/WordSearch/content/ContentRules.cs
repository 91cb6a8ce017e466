using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.content;

/// <summary>The rules every word list of the game keeps, in one place: the test suite runs them over the five
/// language files, and the maintenance check and the word-list import call them too.
///
/// A word must be written in lower case with its language's letters (or letters its alphabet folds, as "straße"
/// reads STRASSE) and fit the largest board; the rules judge the letters the board holds. Within one level no
/// word may lie inside another word or inside that word read backwards (the short word would be "found" on the
/// letters of the long one while the player drags the long one), no word may be another read backwards, no two
/// words may be of one doublet group (one meaning or one stem), and no word may hold a blocked word either way
/// round (a board could then never be cleared of it). A palindrome is a sound word: it reads on its own cells
/// either way. Level names are unique within a language.</summary>
public static class ContentRules
{
    /// <summary>The taller side of the largest board (extreme, 16 × 17 cells): no board holds a longer word.</summary>
    public const int largestBoardSide = 17;

    /// <summary>Every fault of a language's topics and of its blocked words, in file order.</summary>
    public static List<ContentFault> Check(WSGameLanguage language, Alphabet alphabet, IReadOnlyList<string> blockedWords,
        IReadOnlyList<string[]>? doublets = null)
    {
        var faults = CheckBlockedWords(language.languageName, alphabet, blockedWords);
        faults.AddRange(CheckDoublets(language.languageName, alphabet, doublets ?? []));
        foreach (var topic in language.gameTopics)
            faults.AddRange(CheckTopic(language.languageName, topic, alphabet, blockedWords, doublets));
        foreach (var (topic, level, firstTopic, _) in LevelNameClashes(language.gameTopics))
            faults.Add(new ContentFault(language.languageName, topic.topicName, level.levelName, "",
                $"the level name is also used in the topic \"{firstTopic.topicName}\""));
        return faults;
    }

    /// <summary>Every fault of one topic's levels.</summary>
    public static List<ContentFault> CheckTopic(string languageName, WSTopic topic, Alphabet alphabet, IReadOnlyList<string> blockedWords,
        IReadOnlyList<string[]>? doublets = null)
    {
        var faults = new List<ContentFault>();
        var groups = DoubletGroups(alphabet, doublets);
        foreach (var level in topic.levels)
            faults.AddRange(CheckLevel(languageName, topic.topicName, level, alphabet, blockedWords, groups));
        return faults;
    }

    /// <summary>Every fault of one level's words: each word on its own, then each pair of words.</summary>
    public static List<ContentFault> CheckLevel(string languageName, string topicName, WSLevel level, Alphabet alphabet,
        IReadOnlyList<string> blockedWords, IReadOnlyList<string[]>? doublets = null) =>
        CheckLevel(languageName, topicName, level, alphabet, blockedWords, DoubletGroups(alphabet, doublets));

    static List<ContentFault> CheckLevel(string languageName, string topicName, WSLevel level, Alphabet alphabet,
        IReadOnlyList<string> blockedWords, Dictionary<string, List<int>> groupsOf)
    {
        var faults = new List<ContentFault>();
        void Fault(string word, string reason) => faults.Add(new ContentFault(languageName, topicName, level.levelName, word, reason));

        var blocked = Writable(alphabet, blockedWords);
        // the words that could be made, as their letters joined (one character per letter in every alphabet)
        var texts = new List<string>(level.levelData.Length);
        var writtenAs = new Dictionary<string, string>(StringComparer.Ordinal);
        var firstOfGroup = new Dictionary<int, string>();
        foreach (string word in level.levelData)
        {
            string? text = Letters(alphabet, word, out string? error);
            if (text is null)
            {
                Fault(word, error!);
                continue;
            }
            if (word != word.ToLowerInvariant()) Fault(word, "not in lower case");
            if (writtenAs.TryGetValue(text, out string? earlier))
            {
                Fault(word, earlier == word ? "stands twice in the level" : $"reads {text.ToUpperInvariant()} on the board, as \"{earlier}\" does");
                continue;
            }
            writtenAs.Add(text, word);
            if (groupsOf.TryGetValue(text, out var groups))
                foreach (int group in groups)
                    if (!firstOfGroup.TryAdd(group, word))
                        Fault(word, $"is of one meaning or stem with \"{firstOfGroup[group]}\" (a doublet group)");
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
                string shown = writtenAs[word], otherShown = writtenAs[other];
                // a pair of reverses is one fault, reported on the word that comes first
                if (word == otherBackwards)
                {
                    if (i < j) Fault(shown, $"is \"{otherShown}\" read backwards");
                }
                else if (other.Contains(word, StringComparison.Ordinal)) Fault(shown, $"lies inside \"{otherShown}\"");
                else if (otherBackwards.Contains(word, StringComparison.Ordinal)) Fault(shown, $"lies inside \"{otherShown}\" read backwards");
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
            void Fault(string reason) => faults.Add(new ContentFault(languageName, BlockedWords.FileOf(languageName), "", word, reason));
            string? text = Letters(alphabet, word, out string? error);
            if (text is null) Fault(error!);
            else if (word != word.ToLowerInvariant()) Fault("not in lower case");
            else if (text.Length < 3) Fault("shorter than three letters");
            else if (!seen.Add(text)) Fault("stands twice in the list");
        }
        return faults;
    }

    /// <summary>The doublet groups of a language: each word in lower case in the language's letters, and once in
    /// its group (a word of two meanings may stand in two groups).</summary>
    public static List<ContentFault> CheckDoublets(string languageName, Alphabet alphabet, IReadOnlyList<string[]> doublets)
    {
        var faults = new List<ContentFault>();
        foreach (var group in doublets)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (string word in group)
            {
                void Fault(string reason) => faults.Add(new ContentFault(languageName, Doublets.FileOf(languageName), "", word, reason));
                string? text = Letters(alphabet, word, out string? error);
                if (text is null) Fault(error!);
                else if (word != word.ToLowerInvariant()) Fault("not in lower case");
                else if (!seen.Add(text)) Fault("stands twice in its group");
            }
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

    /// <summary>The numbers of the doublet groups each word stands in, by its letters: a word of two meanings
    /// (speed: pace, velocity) may stand in two.</summary>
    static Dictionary<string, List<int>> DoubletGroups(Alphabet alphabet, IReadOnlyList<string[]>? doublets)
    {
        var groupsOf = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        if (doublets is null) return groupsOf;
        for (int g = 0; g < doublets.Count; g++)
            foreach (string word in doublets[g])
                if (Letters(alphabet, word, out _) is { } text)
                {
                    if (!groupsOf.TryGetValue(text, out var groups)) groupsOf.Add(text, groups = []);
                    if (!groups.Contains(g)) groups.Add(g);
                }
        return groupsOf;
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
