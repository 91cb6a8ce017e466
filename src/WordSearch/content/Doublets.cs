using System.Text.Json;

namespace quendal.wordsearch.content;

/// <summary>The groups of words, per language, that must not share a level: words of one meaning (autumn, fall)
/// or of one stem (sail, sailor, sailing), which make a board of near-repeats. Kept in
/// doublets/&lt;Language&gt;.json beside the language files, each a JSON array of groups, a group an array of at
/// least two words. A language without its file has no groups.</summary>
public sealed class Doublets
{
    public const string folderName = "doublets";

    public static readonly Doublets none = new([]);

    readonly Dictionary<string, string[][]> byLanguage;

    Doublets(Dictionary<string, string[][]> byLanguage) => this.byLanguage = byLanguage;

    /// <summary>"doublets/German.json": the file of a language, as faults name it.</summary>
    public static string FileOf(string languageName) => $"{folderName}/{languageName}.json";

    /// <summary>The groups of a language, compared by exact name; none for a language without a file.</summary>
    public IReadOnlyList<string[]> For(string? languageName) =>
        languageName is not null && byLanguage.TryGetValue(languageName, out var groups) ? groups : [];

    /// <summary>Reads the file of each of the languages from the folder's doublets/ folder.</summary>
    public static Doublets Load(string folder, IEnumerable<string> languageNames)
    {
        var lists = new Dictionary<string, string[][]>(StringComparer.Ordinal);
        foreach (string language in languageNames)
            if (WordFiles.Read(folder, FileOf(language)) is { } json) lists.Add(language, Parse(json, FileOf(language)));
        return new Doublets(lists);
    }

    /// <summary>One language's file: an array of groups of at least two non-empty words.</summary>
    public static string[][] Parse(string json, string fileName)
    {
        string[][]? groups;
        try
        {
            groups = JsonSerializer.Deserialize<string[][]>(json, ContentJson.options);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(fileName, $"must be an array of groups, each an array of words: {e.Message}", e);
        }
        if (groups is null) throw new ContentLoadException(fileName, "holds null instead of the groups");
        var faults = new List<string>();
        for (int i = 0; i < groups.Length; i++)
        {
            if (groups[i] is not { Length: >= 2 } group) faults.Add($"[{i}] is not a group of two words or more");
            else if (Array.Exists(group, string.IsNullOrEmpty)) faults.Add($"[{i}] holds an empty word");
        }
        if (faults.Count > 0) throw new ContentLoadException(fileName, faults);
        return groups;
    }
}
