namespace quendal.wordsearch.platform.persistence;

/// <summary>The game's files in its persistent data folder (the save file, the local records of the game
/// services). The host picks the folder; every write replaces its file atomically.</summary>
public sealed class FileStore
{
    /// <summary>Creates the folder when it does not exist yet; a folder that cannot be created is an error
    /// for the host to report.</summary>
    public FileStore(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        persistentDataPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        Directory.CreateDirectory(persistentDataPath);
    }

    /// <summary>The data folder as an absolute path without a trailing separator, so that the game can
    /// append "/save_data.json" to it.</summary>
    public string persistentDataPath { get; }

    /// <summary>A relative path is taken inside the data folder; an absolute one is used as it stands.</summary>
    public string PathOf(string path) => Path.Combine(persistentDataPath, path);

    public bool Exists(string path) => AtomicFile.Exists(PathOf(path));

    public string ReadAllText(string path) => AtomicFile.ReadAllText(PathOf(path));

    public void WriteAllText(string path, string text) => AtomicFile.WriteAllText(PathOf(path), text);

    public void Delete(string path) => AtomicFile.Delete(PathOf(path));
}
