using System.Diagnostics;
using System.Text;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.platform;

/// <summary>log.txt in the data folder. Writing a line never throws: a full disk, a removed folder or a file
/// that cannot be opened is reported once on stderr, the game goes on, and the log tries again a few seconds
/// later. At <see cref="RotateAt"/> bytes the file becomes log.1.txt (the one before that log.2.txt; older ones
/// go), so the log never fills the disk by itself. A link, a pipe or a device in the log's place is moved
/// aside rather than written through.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "log.txt";
    public const long RotateAt = 1 << 20;
    public const int KeptOldFiles = 2;
    static readonly TimeSpan retryAfter = TimeSpan.FromSeconds(5);
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly string folder;
    readonly Func<string, Stream> open;
    readonly Action<string> report;
    readonly Stopwatch clock = Stopwatch.StartNew();
    Stream? stream;
    long length;
    bool failing;
    TimeSpan nextTry;

    /// <param name="open">Opens the log file for appending; tests give a stream that fails as a full disk does.</param>
    /// <param name="report">Where the one line about a failing log goes (stderr for the game).</param>
    public LogFile(string dataFolder, Func<string, Stream>? open = null, Action<string>? report = null)
    {
        folder = dataFolder;
        path = Path.Combine(dataFolder, FileName);
        this.open = open ?? OpenForAppend;
        this.report = report ?? (line => Console.Error.WriteLine(line));
    }

    public string path { get; }

    /// <summary>The name of an older log: 1 is the one before the current.</summary>
    public string OldPath(int age) => Path.Combine(folder, $"log.{age}.txt");

    /// <returns>whether the line is in the file; one that is not is the caller's to show elsewhere</returns>
    public bool Append(string line)
    {
        if (failing && clock.Elapsed < nextTry) return false;
        byte[] bytes = utf8.GetBytes(line + "\n");
        try
        {
            if (stream != null && length + bytes.Length > RotateAt && length > 0) Rotate();
            if (stream == null)
            {
                stream = open(path);
                length = stream.Length;
            }
            stream.Write(bytes);
            stream.Flush();
            length += bytes.Length;
            if (failing) report($"WordSearch: the log {path} is written again");
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (!failing) report($"WordSearch: the log {path} cannot be written ({e.Message}); the game goes on, shows its lines here and tries again later");
            failing = true;
            nextTry = clock.Elapsed + retryAfter;
            Close();
            return false;
        }
    }

    void Rotate()
    {
        Close();
        File.Delete(OldPath(KeptOldFiles));
        for (int age = KeptOldFiles - 1; age >= 1; age--)
            if (File.Exists(OldPath(age))) File.Move(OldPath(age), OldPath(age + 1), overwrite: true);
        File.Move(path, OldPath(1), overwrite: true);
    }

    void Close()
    {
        Stream? closing = stream;
        stream = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // its last bytes could not be flushed: the failure was already reported
        }
    }

    public void Dispose() => Close();

    /// <summary>Opens the regular file at the path, or a new one; whatever else stands there is moved aside
    /// first, so the log never writes where a link points.</summary>
    static Stream OpenForAppend(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        FileKind kind = FileKinds.Of(path);
        if (kind is FileKind.Link or FileKind.Special) AtomicFile.SetAside(path);
        FileMode mode = kind == FileKind.Regular ? FileMode.Append : FileMode.CreateNew;
        return new FileStream(path, mode, FileAccess.Write, FileShare.Read);
    }
}
