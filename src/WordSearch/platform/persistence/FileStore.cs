namespace quendal.wordsearch.platform.persistence;

/// <summary>The game's files in its persistent data folder (the save file, the local records of the game
/// services). The host picks the folder; every write replaces its file atomically, every read is limited to
/// <see cref="AtomicFile.DefaultLimit"/> bytes of a regular file.</summary>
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

    /// <summary>The text of the file; a missing file is a <see cref="FileNotFoundException"/>, one that cannot
    /// be read, or is a link, a pipe, a device or too large, an <see cref="IOException"/>. <see cref="Read"/>
    /// tells these apart.</summary>
    public string ReadAllText(string path) => AtomicFile.ReadAllText(PathOf(path));

    /// <summary>The file's bytes, or why there are none: missing, unreadable for now (keep it, write nothing
    /// over it this run) or unusable (move it aside with <see cref="SetAside"/>).</summary>
    public FileRead Read(string path) => AtomicFile.Read(PathOf(path), AtomicFile.DefaultLimit);

    public void WriteAllText(string path, string text) => AtomicFile.WriteAllText(PathOf(path), text);

    public void WriteAllBytes(string path, byte[] bytes) => AtomicFile.WriteAllBytes(PathOf(path), bytes);

    public void Delete(string path) => AtomicFile.Delete(PathOf(path));

    /// <summary>Moves a corrupt file aside under a time-stamped name (the last five are kept); returns the
    /// phrase for the log line.</summary>
    public string SetAside(string path) => AtomicFile.SetAside(PathOf(path));
}
