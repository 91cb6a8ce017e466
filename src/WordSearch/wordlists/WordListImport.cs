using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.wordlists;

/// <summary>A player's own word list made into a topic of a language. The file is UTF-8 text, one word per line;
/// blank lines and lines that start with '#' are passed over, and a first line "name: …" names the list (else
/// the file's name does). Every word is checked through the language's alphabet and the content rules of the
/// authored lists; each word that breaks one is reported with its line number and left out, and the rest is kept,
/// <see cref="wordsPerLevel"/> words to a level in file order.</summary>
public sealed class WordListImport
{
    public const int wordsPerLevel = 40;

    /// <summary>A shorter word would be found on letters that belong to nothing.</summary>
    public const int shortestWord = 2;

    /// <summary>The colour of every imported topic's card.</summary>
    static readonly platform.Color32 cardColor = new(94, 96, 206, 255);

    public required WSTopic? topic;

    /// <summary>Every problem found, "line N: …", in line order; the last line says what was kept. Text of the
    /// file or a typed path appears with its control characters written as \u escapes, so no line can move a
    /// terminal's cursor or change its colours.</summary>
    public required List<string> report;

    /// <summary>Why nothing was kept, when that was the file or the disk rather than its words.</summary>
    public WordListProblem problem { get; init; }

    /// <summary>What the settings page puts into its sentence for <see cref="problem"/>: the system's reason,
    /// or the largest size kept.</summary>
    public string problemDetail { get; init; } = "";

    /// <summary>A list that kept nothing, for the reason given; the report's lines so far stay before it.</summary>
    public static WordListImport Failed(WordListProblem problem, string detail, string line, IEnumerable<string>? earlier = null) =>
        new() { topic = null, report = [.. earlier ?? [], Printable(line)], problem = problem, problemDetail = Printable(detail) };

    /// <summary>The text with every control character (and every half of a broken surrogate pair) written as a
    /// \u escape.</summary>
    public static string Printable(string text)
    {
        if (!text.Any(c => char.IsControl(c) || char.IsSurrogate(c))) return text;
        var shown = new System.Text.StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) shown.Append(c).Append(text[++i]);
            else if (char.IsControl(c) || char.IsSurrogate(c)) shown.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else shown.Append(c);
        }
        return shown.ToString();
    }

    /// <summary>Makes the topic from the file's text. <paramref name="takenTopics"/> are the language's topics
    /// now (authored and imported): the new topic's name and its level names differ from all of theirs, since
    /// the saved game and the marathon rotation find topics and levels by name.</summary>
    public static WordListImport Parse(string text, string fileName, WSGameLanguage language, Alphabet alphabet,
        IReadOnlyList<string> blockedWords, IEnumerable<WSTopic> takenTopics)
    {
        var report = new List<(int line, string problem)>();
        string[] lines = text.TrimStart('\uFEFF').Split('\n');
        string name = Path.GetFileNameWithoutExtension(fileName);
        var words = new List<(string text, int line)>();
        var lineOf = new Dictionary<string, int>(StringComparer.Ordinal);
        bool first = true;
        for (int i = 0; i < lines.Length; i++)
        {
            int number = i + 1;
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (first && line.StartsWith("name:", StringComparison.OrdinalIgnoreCase))
            {
                first = false;
                // a name is shown on its card and in the report: control characters have no place in it
                if (new string([.. line[5..].Where(c => !char.IsControl(c))]).Trim() is { Length: > 0 } named) name = named;
                continue;
            }
            first = false;
            string word, written;
            try
            {
                var made = alphabet.CreateWord(line);
                (word, written) = (made.text, made.written);
            }
            catch (ArgumentException e)
            {
                report.Add((number, Cut(e.Message).TrimEnd('.') + "; left out"));
                continue;
            }
            if (lineOf.TryGetValue(word, out int earlier))
                report.Add((number, $"\"{line}\" is already on line {earlier}; left out"));
            else if (word.Length > ContentRules.largestBoardSide)
                report.Add((number, $"\"{line}\" has {word.Length} letters, more than the largest board holds ({ContentRules.largestBoardSide}); left out"));
            else if (word.Length < shortestWord)
                report.Add((number, $"\"{line}\" is shorter than {shortestWord} letters; left out"));
            else
            {
                lineOf.Add(word, number);
                lineOf.TryAdd(written, number);
                words.Add((written, number));
            }
        }

        var taken = takenTopics.ToList();
        name = Unique(name.Length > 0 ? name : "?", taken.Select(t => t.topicName).Append(language.daily_title));
        var levelNames = new HashSet<string>(taken.SelectMany(t => t.levels).Select(l => l.levelName), StringComparer.Ordinal);
        var levels = new List<WSLevel>();
        for (int start = 0; start < words.Count; start += wordsPerLevel)
        {
            string levelName = Unique(string.Create(CultureInfo.InvariantCulture, $"{name} · {levels.Count + 1}"), levelNames);
            levelNames.Add(levelName);
            var level = new WSLevel { levelName = levelName, levelData = [.. words.Skip(start).Take(wordsPerLevel).Select(w => w.text)] };
            // the authored lists' rules: a word inside another of its level, a word that is another backwards,
            // a blocked word inside one; the faulty word goes
            var faults = ContentRules.CheckLevel(language.languageName, name, level, alphabet, blockedWords);
            var dropped = new HashSet<string>(StringComparer.Ordinal);
            foreach (var fault in faults)
                if (dropped.Add(fault.word)) report.Add((lineOf[fault.word], $"\"{fault.word}\" {fault.reason}; left out"));
            level.levelData = [.. level.levelData.Where(w => !dropped.Contains(w))];
            if (level.levelData.Length > 0) levels.Add(level);
        }

        var problems = report.OrderBy(r => r.line).Select(r => Printable(string.Create(CultureInfo.InvariantCulture, $"line {r.line}: {r.problem}"))).ToList();
        int kept = levels.Sum(l => l.levelData.Length);
        WSTopic? topic = null;
        if (kept > 0)
        {
            topic = new WSTopic
            {
                topicName = name,
                topicType = ImportedWordLists.topicType,
                topicIcon = "✎",
                topicColor = cardColor,
                levels = [.. levels],
            };
            problems.Add(Printable(string.Create(CultureInfo.InvariantCulture, $"\"{name}\": {kept} words in {levels.Count} level(s) of the {language.languageName} topics")));
        }
        else problems.Add("no word of the list could be kept");
        return new WordListImport { topic = topic, report = problems };
    }

    /// <summary>The name, or the name with the lowest number from 2 up that none of the others has.</summary>
    static string Unique(string name, IEnumerable<string> others)
    {
        var set = new HashSet<string>(others, StringComparer.Ordinal);
        if (!set.Contains(name)) return name;
        for (int n = 2; ; n++)
        {
            string numbered = string.Create(CultureInfo.InvariantCulture, $"{name} ({n})");
            if (!set.Contains(numbered)) return numbered;
        }
    }

    static string Cut(string message)
    {
        int cut = message.IndexOf(" (Parameter ", StringComparison.Ordinal);
        return cut >= 0 ? message[..cut] : message;
    }
}
