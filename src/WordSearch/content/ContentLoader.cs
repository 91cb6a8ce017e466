using System.Text.Json;

namespace quendal.wordsearch.content;

/// <summary>Reads the authored records: a language file holds one <see cref="WSGameLanguage"/>, settings.json the
/// authored defaults of <see cref="WSSettings"/> (any field it leaves out keeps the value of a new record).
/// A file that cannot be used raises a <see cref="ContentLoadException"/> naming the file and the entry at fault,
/// or the line and position of a JSON error.</summary>
public static class ContentLoader
{
    public static WSGameLanguage LoadLanguage(string path) => ParseLanguage(ReadFile(path), Path.GetFileName(path));

    public static WSSettings LoadSettings(string path) => ParseSettings(ReadFile(path), Path.GetFileName(path));

    /// <param name="json">The file's text.</param>
    /// <param name="fileName">The name that the error messages give the file.</param>
    public static WSGameLanguage ParseLanguage(string json, string fileName)
    {
        var language = Deserialize<WSGameLanguage>(json, fileName, "a language record");
        var faults = ContentValidator.Check(language);
        if (faults.Count > 0) throw new ContentLoadException(fileName, faults);
        return language;
    }

    public static WSSettings ParseSettings(string json, string fileName)
    {
        var settings = Deserialize<WSSettings>(json, fileName, "a settings record");
        var faults = ContentValidator.Check(settings);
        if (faults.Count > 0) throw new ContentLoadException(fileName, faults);
        return settings;
    }

    static T Deserialize<T>(string json, string fileName, string what) where T : class
    {
        T? record;
        try
        {
            record = JsonSerializer.Deserialize<T>(json, ContentJson.options);
        }
        catch (JsonException e)
        {
            throw new ContentLoadException(fileName, Describe(e), e);
        }
        return record ?? throw new ContentLoadException(fileName, $"holds null instead of {what}");
    }

    /// <summary>"line 12, position 5 (gameTopics[0].levels[2]): …" with the parser's own explanation.</summary>
    static string Describe(JsonException e)
    {
        string reason = e.Message;
        int cut = reason.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0) reason = reason[..cut];
        string where = e.LineNumber is long line ? $"line {line + 1}, position {e.BytePositionInLine + 1}" : "somewhere";
        string entry = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" ({e.Path.TrimStart('$', '.')})";
        return $"invalid JSON at {where}{entry}: {reason}";
    }

    static string ReadFile(string path)
    {
        string fileName = Path.GetFileName(path);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new ContentLoadException(fileName, $"not found at {path}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(fileName, $"cannot be read: {e.Message}", e);
        }
    }
}
