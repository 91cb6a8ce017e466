using System.Text;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Whole-file reads and writes where a write either replaces the file completely or leaves it as it
/// was: the new content goes to a temporary file beside the target, is flushed to the disk, and is then renamed
/// over the target. A crash at any point leaves the old file or the new one, never half of either.</summary>
public static class AtomicFile
{
    /// <summary>Text is written as UTF-8 without a byte-order mark.</summary>
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The temporary file a write of <paramref name="path"/> goes through. The name is fixed, so a
    /// temporary file left by a killed process is simply overwritten by the next write.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, utf8.GetBytes(text));

    /// <summary>A file only its owner may read or write, such as the player's token for the scores server.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>As <see cref="WriteAllText(string, string)"/>, with the file's permissions set (on Linux and
    /// macOS) before a byte of the text is written, so a secret is never readable by others even for a moment.</summary>
    public static void WriteAllText(string path, string text, UnixFileMode unixMode) =>
        Write(path, stream => stream.Write(utf8.GetBytes(text)), unixMode);

    public static void WriteAllBytes(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Replaces the file with whatever <paramref name="writeContent"/> writes into the stream. If it
    /// throws, or the file cannot be flushed or renamed, the exception goes to the caller, the target is left
    /// untouched and the temporary file is removed.</summary>
    public static void Write(string path, Action<Stream> writeContent, UnixFileMode? unixMode = null)
    {
        string temp = TempPathFor(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                // a temporary file left by an earlier run keeps its old permissions through the truncation
                if (unixMode is UnixFileMode mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, mode);
                writeContent(stream);
                // the bytes must be on the disk before the rename makes them the file, or a power cut right
                // after the rename could leave an empty file in place of the old one
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Deleting a file that is not there is not an error.</summary>
    public static void Delete(string path) => File.Delete(path);

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // the write's own failure is the one worth reporting
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    /// <summary>What an unusable file's name is extended with when it is moved aside.</summary>
    public const string BadFileSuffix = ".bad";

    /// <summary>Moves an unusable file aside to its name plus ".bad" (replacing an older one), so nothing is
    /// silently destroyed; returns the phrase for the log line that says what became of it.</summary>
    public static string SetAside(string path)
    {
        try
        {
            File.Move(path, path + BadFileSuffix, overwrite: true);
            return $"kept as {Path.GetFileName(path)}{BadFileSuffix}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }
}
