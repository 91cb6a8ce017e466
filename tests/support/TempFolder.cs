namespace quendal.wordsearch.tests.support;

/// <summary>A fresh, empty folder for one test under the system's temporary folder, removed with everything in
/// it afterwards; tests never touch the player's data.</summary>
public sealed class TempFolder : IDisposable
{
    public string path { get; } = Directory.CreateTempSubdirectory("wordsearch-tests-").FullName;

    public string File(string name) => Path.Combine(path, name);

    /// <summary>The names of everything in the folder, sorted.</summary>
    public string[] Entries() =>
        Directory.EnumerateFileSystemEntries(path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
