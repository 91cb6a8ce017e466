using System.Diagnostics;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>Things that stand where one of the game's files should: a link, a pipe, a file another program has
/// locked, a file far too large.</summary>
public static class OddFiles
{
    public static void Link(string path, string target) => File.CreateSymbolicLink(path, target);

    public static void Pipe(string path)
    {
        using var process = Process.Start("mkfifo", [path]);
        if (!process.WaitForExit(10_000) || process.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed");
    }

    /// <summary>A file with a hole: it takes no disk, but says it is this large.</summary>
    public static void Sparse(string path, long length)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.SetLength(length);
    }

    /// <summary>Opens the file as another program would that keeps it to itself: nobody else can open it
    /// while the stream is open.</summary>
    public static FileStream Locked(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
}
