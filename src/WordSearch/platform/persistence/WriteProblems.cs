namespace quendal.wordsearch.platform.persistence;

/// <summary>Gathers the failed writes of the game's files (the preferences, the saved game, the scores, the
/// report queue), each writer reporting once per spell of failures and again once it writes, so the screen
/// says it once: a data folder's problem is handed out when its first file starts failing, and not again until
/// every one of its files has been written since. Writers may report from any thread.</summary>
public static class WriteProblems
{
    const int noSpace = 28, quotaExceeded = 122;

    sealed class Folder
    {
        public readonly HashSet<string> failing = new(StringComparer.Ordinal);
        public WriteProblem pending;
    }

    static readonly Dictionary<string, Folder> folders = new(StringComparer.Ordinal);

    /// <summary>A write of <paramref name="file"/> failed with <paramref name="error"/>.</summary>
    public static void Failed(string file, Exception error)
    {
        lock (folders)
        {
            var folder = FolderOf(file);
            if (folder.failing.Add(file) && folder.failing.Count == 1) folder.pending = Of(error);
        }
    }

    /// <summary>A write of <paramref name="file"/> went through.</summary>
    public static void Written(string file)
    {
        lock (folders)
        {
            var folder = FolderOf(file);
            if (folder.failing.Remove(file) && folder.failing.Count == 0) folder.pending = WriteProblem.None;
        }
    }

    /// <summary>The problem of the data folder not shown yet, once; None when there is none. The folder is
    /// written as <see cref="FileStore.persistentDataPath"/> gives it (absolute, no trailing separator), so the
    /// check of every frame makes no new string.</summary>
    public static WriteProblem TakeNew(string dataFolder)
    {
        lock (folders)
        {
            if (!folders.TryGetValue(dataFolder, out var folder)) return WriteProblem.None;
            var taken = folder.pending;
            folder.pending = WriteProblem.None;
            return taken;
        }
    }

    /// <summary>On Linux and macOS the error number is the exception's HResult.</summary>
    public static WriteProblem Of(Exception error) =>
        error is IOException { HResult: noSpace or quotaExceeded } ? WriteProblem.DiskFull : WriteProblem.NotWritable;

    static Folder FolderOf(string file)
    {
        string name = Path.TrimEndingDirectorySeparator(Path.GetDirectoryName(Path.GetFullPath(file)) ?? "");
        if (!folders.TryGetValue(name, out var folder)) folders[name] = folder = new Folder();
        return folder;
    }
}
