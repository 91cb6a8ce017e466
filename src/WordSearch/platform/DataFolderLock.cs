using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform;

/// <summary>One copy of the game per data folder: wordsearch.lock in the folder, opened for the life of the
/// process so that nobody else may open it (an exclusive lock the operating system holds, and drops when the
/// process ends, however it ends). A process that already holds a folder's lock gets the same one again, so a
/// scene built anew takes nothing. A lock lives as long as its file: when the folder is removed while the game
/// runs, <see cref="KeepHeld"/> makes it again and takes the new lock, so a second copy started afterwards is
/// still turned away.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wordsearch.lock";

    // the error when another process holds the lock: a sharing violation on Windows, "would block" (the
    // system's error number) from flock on Linux and macOS
    static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == 32 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    static readonly Dictionary<string, DataFolderLock> held = new(StringComparer.Ordinal);

    /// <summary>How often the lock files are looked at (one look is a single system call): a second copy started
    /// within this time of the folder's removal could still slip in.</summary>
    const long checkMilliseconds = 100;
    static long nextCheck;

    FileStream stream;
    bool takenElsewhere;

    DataFolderLock(string folder, FileStream stream)
    {
        this.folder = folder;
        this.stream = stream;
    }

    public string folder { get; }

    /// <summary>The folder's lock, or null when another copy of the game holds it. A folder that cannot be
    /// made or written is an <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>.</summary>
    public static DataFolderLock? TryTake(string dataFolder)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));
        lock (held)
        {
            if (held.TryGetValue(folder, out DataFolderLock? mine)) return mine;
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            if (FileKinds.Of(path) is FileKind.Link or FileKind.Special) AtomicFile.SetAside(path);
            FileStream stream;
            try
            {
                stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException e) when (HeldElsewhere(e))
            {
                return null;
            }
            var taken = new DataFolderLock(folder, stream);
            held[folder] = taken;
            return taken;
        }
    }

    /// <summary>After a frame: every lock whose file is gone (its folder removed or emptied) is made and taken
    /// again; one that another copy took in the meantime is said once in the log.</summary>
    public static void KeepHeld()
    {
        long now = Environment.TickCount64;
        if (now < nextCheck) return;
        nextCheck = now + checkMilliseconds;
        lock (held)
            foreach (DataFolderLock taken in held.Values) taken.TakeAgainIfGone();
    }

    void TakeAgainIfGone()
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            if (FileKinds.Of(path) != FileKind.Missing) return;
            Directory.CreateDirectory(folder);
            var again = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.Dispose();
            stream = again;
            takenElsewhere = false;
            Debug.LogWarning($"The data folder {folder} was removed while the game ran: it is made again and kept for this copy of the game");
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            if (!takenElsewhere) Debug.LogWarning($"The data folder {folder} was removed while the game ran, and another copy of the game took it");
            takenElsewhere = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the folder cannot be made now; the next look tries again
        }
    }

    /// <summary>Lets the folder go (the end of the process does the same).</summary>
    public void Dispose()
    {
        lock (held)
        {
            if (held.GetValueOrDefault(folder) == this) held.Remove(folder);
            stream.Dispose();
        }
    }
}
