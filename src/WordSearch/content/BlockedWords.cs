using System.Text.Json;

namespace quendal.wordsearch.content;

/// <summary>The list, per language, of offensive words that the filler letters of a board never spell, forwards
/// or backwards. Kept in blocked/&lt;Language&gt;.json beside the language files, each a JSON array of words
/// written as the language spells them (their accents fold with the alphabet, so "cabrón" also stops CABRON). A
/// language without its file blocks nothing.</summary>
public sealed class BlockedWords
{
    public const string folderName = "blocked";

    public static readonly BlockedWords none = new([]);

    readonly Dictionary<string, string[]> byLanguage;

    BlockedWords(Dictionary<string, string[]> byLanguage) => this.byLanguage = byLanguage;

    /// <summary>"blocked/German.json": the file of a language, as faults name it.</summary>
    public static string FileOf(string languageName) => $"{folderName}/{languageName}.json";

    /// <summary>The language names that have a file.</summary>
    public IEnumerable<string> languages => byLanguage.Keys;

    /// <summary>The words of a language, compared by exact name; none for a language without a file.</summary>
    public IReadOnlyList<string> For(string? languageName) =>
        languageName is not null && byLanguage.TryGetValue(languageName, out var words) ? words : [];

    /// <summary>Reads the file of each of the languages from the folder's blocked/ folder.</summary>
    public static BlockedWords Load(string folder, IEnumerable<string> languageNames)
    {
        var lists = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (string language in languageNames)
            if (WordFiles.Read(folder, FileOf(language)) is { } json) lists.Add(language, Parse(json, FileOf(language)));
        return new BlockedWords(lists);
    }

    /// <summary>One language's file: a JSON array of non-empty words.</summary>
    public static string[] Parse(string json, string fileName)
    {
        string[]? words;
        try
        {
            words = JsonSerializer.Deserialize<string[]>(json, ContentJson.options);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(fileName, $"must be an array of words: {e.Message}", e);
        }
        if (words is null) throw new ContentLoadException(fileName, "holds null instead of the words");
        var faults = new List<string>();
        for (int i = 0; i < words.Length; i++)
            if (string.IsNullOrEmpty(words[i])) faults.Add($"[{i}] is an empty word");
        if (faults.Count > 0) throw new ContentLoadException(fileName, faults);
        return words;
    }
}
