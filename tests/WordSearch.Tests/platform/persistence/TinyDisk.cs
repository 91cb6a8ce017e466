using System.Diagnostics;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>A data folder on a disk of its own, 256 KB of memory (tmpfs), that a test can fill to the last
/// byte as a full disk is; unmounted afterwards. Mounting needs root, which the tests and CI run as.</summary>
public sealed class TinyDisk : IDisposable
{
    readonly string filler;

    public TinyDisk()
    {
        path = Path.Combine(Path.GetTempPath(), "wordsearch-tinydisk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path);
        filler = System.IO.Path.Combine(path, "filler");
    }

    public string path { get; }

    public string File(string name) => System.IO.Path.Combine(path, name);

    /// <summary>Takes every free byte, as another program filling the disk would.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None);
        var block = new byte[4096];
        try
        {
            for (int i = 0; i < 1024; i++)
            {
                stream.Write(block);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (IOException)
        {
            return; // full
        }
        throw new InvalidOperationException("the tiny disk did not fill up");
    }

    /// <summary>Gives the space back.</summary>
    public void Free() => System.IO.File.Delete(filler);

    /// <summary>Makes the whole disk read-only, as a folder on a read-only file system is, or writable again.</summary>
    public void ReadOnly(bool readOnly = true) => Run("mount", "-o", readOnly ? "remount,ro" : "remount,rw", path);

    public void Dispose()
    {
        Run("umount", path);
        Directory.Delete(path);
    }

    static void Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        string error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000) || process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
    }
}
