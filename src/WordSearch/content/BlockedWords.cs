using System.Text.Json;

namespace quendal.wordsearch.content;

/// <summary>The short list, per language, of offensive words that the filler letters of a board never spell,
/// forwards or backwards. Kept in blockedWords.json beside the language files: an object with one array of
/// lower-case words per language name. A content folder without the file blocks nothing.</summary>
public sealed class BlockedWords
{
    public const string fileName = "blockedWords.json";

    public static readonly BlockedWords none = new([]);

    readonly Dictionary<string, string[]> byLanguage;

    BlockedWords(Dictionary<string, string[]> byLanguage) => this.byLanguage = byLanguage;

    /// <summary>The language names the file lists.</summary>
    public IEnumerable<string> languages => byLanguage.Keys;

    /// <summary>The words of a language, compared by exact name; none for a language the file does not list.</summary>
    public IReadOnlyList<string> For(string? languageName) =>
        languageName is not null && byLanguage.TryGetValue(languageName, out var words) ? words : [];

    /// <summary>Reads the file in the folder; none when it is not there.</summary>
    public static BlockedWords Load(string folder)
    {
        string path = Path.Combine(folder, fileName);
        if (!File.Exists(path)) return none;
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(fileName, $"cannot be read: {e.Message}", e);
        }
        return Parse(json, fileName);
    }

    public static BlockedWords Parse(string json, string fileName)
    {
        Dictionary<string, string[]>? lists;
        try
        {
            lists = JsonSerializer.Deserialize<Dictionary<string, string[]>>(json, ContentJson.options);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(fileName, $"must be an object of word arrays, one per language: {e.Message}", e);
        }
        if (lists is null) throw new ContentLoadException(fileName, "holds null instead of the word lists");
        var faults = new List<string>();
        foreach (var (language, words) in lists)
        {
            if (words is null) faults.Add($"{language} is null instead of a list of words");
            else if (Array.Exists(words, string.IsNullOrEmpty)) faults.Add($"{language} holds an empty word");
        }
        if (faults.Count > 0) throw new ContentLoadException(fileName, faults);
        return new BlockedWords(new Dictionary<string, string[]>(lists, StringComparer.Ordinal));
    }
}
