using System.Security.Cryptography;
using System.Text.Json;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.wordlists;

/// <summary>The player's imported topics, one JSON file each in "wordlists/&lt;language&gt;/" of the data folder,
/// written atomically. File names are made by the game, never taken from the imported file, so no list can
/// write outside its folder. They are listed after the authored topics of their language.</summary>
public static class ImportedWordLists
{
    public const string topicType = "imported";
    public const string folderName = "wordlists";

    /// <summary>The largest word list file read, far beyond any list a player writes.</summary>
    const long largestFile = 4 << 20;

    public static bool IsImported(WSTopic? topic) => topic is { topicType: topicType };

    static string FolderOf(string dataFolder, string languageName) => Path.Combine(dataFolder, folderName, languageName);

    /// <summary>Reads a word list file, makes its topic, keeps it in the data folder and appends it to the
    /// language's topics. The report says what was left out and why; a file that cannot be read, a topic
    /// larger than the next start reads back, and a disk that cannot take it keep nothing and say why. The
    /// file must be a regular file outside the data folder.</summary>
    public static WordListImport Import(string path, string dataFolder, WSGameLanguage language, BlockedWords blocked)
    {
        string shown = WordListImport.Printable(path);
        string text;
        try
        {
            if (PlayerPaths.ReadRefusal(path, dataFolder) is { } refusal) throw new IOException(refusal);
            var read = AtomicFile.Read(path, largestFile);
            if (read.Status == FileReadStatus.Missing)
                return WordListImport.Failed(WordListProblem.Missing, shown, $"{shown} could not be read: there is no such file");
            if (read.Status != FileReadStatus.Read) throw new IOException(read.Problem);
            text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(read.Bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException)
        {
            string why = e is System.Text.DecoderFallbackException ? "it is not UTF-8 text" : e.Message;
            return WordListImport.Failed(WordListProblem.Unreadable, why, $"{shown} could not be read: {why}");
        }
        var alphabet = AlphabetOf(language);
        var result = WordListImport.Parse(text, path, language, alphabet, blocked.For(language.languageName), language.gameTopics);
        if (result.topic is not { } topic) return result;
        topic.version = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        byte[] json = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(topic, ContentJson.options);
        var earlier = result.report[..^1];
        if (json.Length > largestFile)
        {
            string limit = (largestFile >> 20).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return WordListImport.Failed(WordListProblem.TooLarge, limit,
                $"\"{topic.topicName}\" is not kept: its {topic.levels.Sum(l => l.levelData.Length)} words would take {json.Length} bytes, more than the {largestFile} the game reads back", earlier);
        }
        string folder = FolderOf(dataFolder, language.languageName);
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.WriteAllBytes(Path.Combine(folder, topic.version + ".json"), json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WordListImport.Failed(WordListProblem.NotKept, e.Message, $"\"{topic.topicName}\" could not be kept in {folder}: {e.Message}", earlier);
        }
        language.gameTopics = [.. language.gameTopics, topic];
        return result;
    }

    /// <summary>Appends the imported topics of every language to its topics, in the order they were kept. A file
    /// that is not a sound topic of its language is moved aside and logged; the others still load.</summary>
    public static void AddTo(ContentLibrary content, string dataFolder)
    {
        foreach (var language in content.languages)
        {
            string folder = FolderOf(dataFolder, language.languageName);
            if (!Directory.Exists(folder)) continue;
            var files = new DirectoryInfo(folder).GetFiles("*.json").OrderBy(f => f.CreationTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var topic = Read(file.FullName, language, out string? problem);
                if (topic is null)
                {
                    Debug.LogWarning($"The imported word list {file.FullName} could not be loaded ({problem}); {AtomicFile.SetAside(file.FullName)}");
                    continue;
                }
                // the file's own name is its id, whatever the file says
                topic.version = Path.GetFileNameWithoutExtension(file.Name);
                language.gameTopics = [.. language.gameTopics, topic];
            }
        }
    }

    static WSTopic? Read(string path, WSGameLanguage language, out string? problem)
    {
        WSTopic? topic;
        try
        {
            topic = System.Text.Json.JsonSerializer.Deserialize<WSTopic>(AtomicFile.ReadAllText(path, largestFile), ContentJson.options);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
        problem = topic switch
        {
            null => "it holds no topic",
            { levels: null or { Length: 0 } } => "it has no level",
            _ when language.gameTopics.Any(t => t.topicName == topic.topicName) => $"the topic name \"{topic.topicName}\" is taken",
            _ => null,
        };
        if (problem is null)
        {
            var alphabet = AlphabetOf(language);
            var taken = new HashSet<string>(language.gameTopics.SelectMany(t => t.levels).Select(l => l.levelName), StringComparer.Ordinal);
            foreach (var level in topic!.levels!)
            {
                if (level?.levelData is not { Length: > 0 } || level.levelName is null || !taken.Add(level.levelName)) problem = $"the level \"{level?.levelName}\" is empty or its name is taken";
                else if (level.levelData.FirstOrDefault(w => !Writable(alphabet, w)) is { } bad) problem = $"\"{bad}\" is not written in the {alphabet.name} alphabet";
                if (problem is not null) break;
            }
        }
        if (problem is not null) return null;
        topic!.topicType = topicType;
        return topic;
    }

    /// <summary>Removes an imported topic of the language, from the data folder and from its topics; false when
    /// the language has no imported topic of that name.</summary>
    public static bool Remove(string dataFolder, WSGameLanguage language, string topicName)
    {
        var topic = language.gameTopics.FirstOrDefault(t => IsImported(t) && t.topicName == topicName);
        if (topic is null) return false;
        string path = Path.Combine(FolderOf(dataFolder, language.languageName), topic.version + ".json");
        if (topic.version.Length > 0 && topic.version.All(Uri.IsHexDigit) && File.Exists(path)) AtomicFile.Delete(path);
        language.gameTopics = [.. language.gameTopics.Where(t => t != topic)];
        return true;
    }

    static bool Writable(Alphabet alphabet, string word)
    {
        try
        {
            return alphabet.CreateWord(word).Length > 0;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>The language's alphabet, made without changing the running game's culture.</summary>
    static Alphabet AlphabetOf(WSGameLanguage language)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        var uiCulture = System.Globalization.CultureInfo.CurrentUICulture;
        try
        {
            return Alphabet.ForLanguage(language.languageName);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
            System.Globalization.CultureInfo.CurrentUICulture = uiCulture;
        }
    }
}
