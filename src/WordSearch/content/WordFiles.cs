namespace quendal.wordsearch.content;

/// <summary>Reads the per-language word files kept in folders beside the language files.</summary>
static class WordFiles
{
    /// <summary>The text of the file at the path relative to the content folder; null when it is not there.</summary>
    public static string? Read(string folder, string relativePath)
    {
        string path = Path.Combine(folder, relativePath);
        if (!File.Exists(path)) return null;
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(relativePath, $"cannot be read: {e.Message}", e);
        }
    }
}
