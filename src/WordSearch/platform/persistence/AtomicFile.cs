using System.Globalization;
using System.Text;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Whole-file reads and writes of the game's own files. A write either replaces the file completely or
/// leaves it as it was: the new content goes to a new temporary file with a random name beside the target
/// (created, never opened through a link someone left there), is flushed to the disk, and is then renamed over
/// the target, which replaces a link in the target's place rather than writing where it points. A read looks at
/// what the path is before opening it, refuses links, pipes and devices, and stops at a size limit.</summary>
public static class AtomicFile
{
    /// <summary>Text is written as UTF-8 without a byte-order mark.</summary>
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>What a temporary file's name adds to its target's, before the random part.</summary>
    public const string TempMarker = ".tmp-";

    /// <summary>What an unusable file's name is extended with when it is moved aside, before its time stamp.</summary>
    public const string BadFileSuffix = ".bad";

    /// <summary>How many moved-aside copies of one file are kept; older ones are removed.</summary>
    public const int KeptBadCopies = 5;

    /// <summary>The size limit of the preferences and the saved game: a few megabytes, hundreds of times
    /// the size of a real one.</summary>
    public const long DefaultLimit = 4 << 20;

    /// <summary>Called with the path after every change that a kill could come after (a file replaced, deleted or
    /// moved aside), under one lock, so no other change is made until it returns: a test stops the world there
    /// to see what a kill at that moment would leave.</summary>
    internal static Action<string>? changed;
    static readonly Lock changeGate = new();

    static void Change(string path, Action change)
    {
        if (changed is null)
        {
            change();
            return;
        }
        lock (changeGate)
        {
            change();
            changed?.Invoke(path);
        }
    }

    // the paths whose leftover temporary files this process already cleared
    static readonly HashSet<string> swept = [];

    /// <summary>A fresh temporary name for a write of <paramref name="path"/>: nobody can plant a file there in
    /// advance. A new GUID's 122 bits come from the system's secure random source, as the cryptography library's
    /// would, without loading that library and OpenSSL (5 MB) into every game.</summary>
    public static string TempPathFor(string path) => path + TempMarker + Guid.NewGuid().ToString("N");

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
    /// untouched and the temporary file is removed.
    /// <paramref name="onlyOverFile"/> refuses to replace anything but a regular file (or nothing): a path a
    /// player typed may name a device, a pipe or a link, which a rename would replace with the new file.
    /// An error names <paramref name="path"/>, never the temporary file.</summary>
    public static void Write(string path, Action<Stream> writeContent, UnixFileMode? unixMode = null, bool onlyOverFile = false)
    {
        if (onlyOverFile) RefuseAllButAFile(path);
        SweepLeftovers(path);
        string temp = TempPathFor(path);
        try
        {
            // CreateNew fails on anything already there, a link included, so nothing is written through one
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                // a temporary file left by an earlier run keeps its old permissions through the truncation
                if (unixMode is UnixFileMode mode && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, mode);
                writeContent(stream);
                // the bytes must be on the disk before the rename makes them the file, or a power cut right
                // after the rename could leave an empty file in place of the old one
                stream.Flush(flushToDisk: true);
            }
            // checked again at the last moment: what stands there may have changed while the file was written
            if (onlyOverFile) RefuseAllButAFile(path);
            Change(path, () => File.Move(temp, path, overwrite: true));
        }
        catch (Exception e) when (e.Message.Contains(temp, StringComparison.Ordinal) && Renamed(e, temp, path) is { } named)
        {
            TryDelete(temp);
            throw named;
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    static void RefuseAllButAFile(string path)
    {
        string? why = FileKinds.Of(path) switch
        {
            FileKind.Link => "it is a link; name the file itself",
            FileKind.Special => "it is a pipe or a device, not a file",
            FileKind.Directory => "it is a folder",
            _ => null,
        };
        if (why != null) throw new IOException($"{path} is not written: {why}");
    }

    /// <summary>The same error with the path asked for in place of the temporary one, which means nothing to
    /// the player and differs on every write (a full disk would read as a new problem each time); the error
    /// number stays, so a full disk is still told from a read-only one. Null for a kind of error it does not
    /// know, which then goes on as it is.</summary>
    static Exception? Renamed(Exception e, string temp, string path)
    {
        string message = e.Message.Replace(temp, path, StringComparison.Ordinal);
        Exception? named = e switch
        {
            FileNotFoundException => new FileNotFoundException(message, path, e),
            DirectoryNotFoundException => new DirectoryNotFoundException(message, e),
            PathTooLongException => new PathTooLongException(message, e),
            UnauthorizedAccessException => new UnauthorizedAccessException(message, e),
            IOException when e.GetType() == typeof(IOException) => new IOException(message, e),
            _ => null,
        };
        if (named != null) named.HResult = e.HResult;
        return named;
    }

    /// <summary>Reads a whole file of at most <paramref name="limit"/> bytes. Never throws for what is at the
    /// path: the result says whether the bytes are there, the file is missing, cannot be read now, or is
    /// something the game's files cannot be.</summary>
    public static FileRead Read(string path, long limit)
    {
        FileKind kind;
        try
        {
            kind = FileKinds.Of(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Unreadable(e.Message);
        }
        switch (kind)
        {
            case FileKind.Missing: return FileRead.Missing;
            case FileKind.Directory: return FileRead.Unreadable("a folder stands in its place");
            case FileKind.Link: return FileRead.Unusable("it is a link, not a file");
            case FileKind.Special: return FileRead.Unusable("it is a pipe or a device, not a file");
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (stream.Length > limit) return TooLarge(stream.Length, limit);
            // the length a file gives may be wrong (a file still growing): read no more than the limit allows
            var bytes = new byte[(int)Math.Min(stream.Length, limit) + 1];
            int total = 0, got;
            while (total < bytes.Length && (got = stream.Read(bytes, total, bytes.Length - total)) > 0) total += got;
            if (total > limit) return TooLarge(total, limit);
            return FileRead.Of(total == bytes.Length ? bytes : bytes[..total]);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FileRead.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileRead.Unreadable(e.Message.TrimEnd('.'));
        }
    }

    static FileRead TooLarge(long size, long limit) =>
        FileRead.Unusable($"it is {size} bytes, more than the {limit} any real file of its kind needs");

    /// <summary>Reads a whole text file; the exceptions of <see cref="File.ReadAllText(string)"/>, plus an
    /// <see cref="IOException"/> for a link, a pipe, a device or a file over the limit.</summary>
    public static string ReadAllText(string path, long limit = DefaultLimit) => utf8.GetString(ReadAllBytes(path, limit));

    public static byte[] ReadAllBytes(string path, long limit = DefaultLimit)
    {
        FileRead read = Read(path, limit);
        return read.Status switch
        {
            FileReadStatus.Read => read.Bytes,
            FileReadStatus.Missing => throw new FileNotFoundException($"{path} does not exist", path),
            _ => throw new IOException($"{path} cannot be read: {read.Problem}"),
        };
    }

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>Deleting a file that is not there is not an error.</summary>
    public static void Delete(string path) => Change(path, () => File.Delete(path));

    /// <summary>Moves an unusable file aside to its name plus ".bad-" and the time (the link itself, for a
    /// link), keeping the last <see cref="KeptBadCopies"/>, so nothing is silently destroyed; returns the phrase
    /// for the log line that says what became of it.</summary>
    public static string SetAside(string path)
    {
        try
        {
            string aside = AsideName(path);
            Change(path, () => File.Move(path, aside, overwrite: false));
            Prune(path);
            return $"kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be moved aside ({e.Message})";
        }
    }

    /// <summary>Keeps a copy of a file's bytes as read, under the same names as <see cref="SetAside"/>, before
    /// the file is written over; returns the phrase for the log.</summary>
    public static string CopyAside(string path, byte[] bytes)
    {
        try
        {
            string aside = AsideName(path);
            using (var stream = new FileStream(aside, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Prune(path);
            return $"a copy is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no copy could be kept ({e.Message})";
        }
    }

    /// <summary>The moved-aside copies of a file, oldest first.</summary>
    public static string[] AsideCopies(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string prefix = Path.GetFileName(path) + BadFileSuffix + "-";
        if (!Directory.Exists(folder)) return [];
        return Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Where(p => Path.GetFileName(p).StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();
    }

    /// <summary>A name not yet taken: the time to the millisecond, then a counter for copies made within one.</summary>
    static string AsideName(string path)
    {
        string stamped = path + BadFileSuffix + "-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        // a clock stepped back must not give the newest copy a name that sorts before an older one, or pruning
        // would keep the wrong five: such a copy takes the newest one's time and a counter after it
        if (AsideCopies(path) is [.., var newest])
        {
            string newestStamp = Path.Combine(Path.GetDirectoryName(path) ?? "", StampOf(Path.GetFileName(newest)));
            if (string.CompareOrdinal(Path.GetFileName(stamped), Path.GetFileName(newestStamp)) < 0) stamped = newestStamp;
        }
        string name = stamped;
        for (int n = 1; FileKinds.Of(name) != FileKind.Missing; n++) name = stamped + "-" + n.ToString("D3", CultureInfo.InvariantCulture);
        return name;
    }

    /// <summary>A copy's name without the counter that copies made within one millisecond carry.</summary>
    static string StampOf(string copy) =>
        copy.Length > 4 && copy[^4] == '-' && copy[^3..].All(char.IsAsciiDigit) ? copy[..^4] : copy;

    static void Prune(string path)
    {
        string[] copies = AsideCopies(path);
        for (int i = 0; i < copies.Length - KeptBadCopies; i++) TryDelete(copies[i]);
    }

    /// <summary>Temporary files of this target left by a write that was killed: with one copy of the game per
    /// data folder, none of them can be another write's. Cleared once per target and run.</summary>
    static void SweepLeftovers(string path)
    {
        lock (swept)
            if (!swept.Add(path)) return;
        try
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            string prefix = Path.GetFileName(path) + TempMarker;
            if (!Directory.Exists(folder)) return;
            foreach (string leftover in Directory.EnumerateFileSystemEntries(folder, prefix + "*"))
                if (Path.GetFileName(leftover).StartsWith(prefix, StringComparison.Ordinal)) TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // leftovers only cost disk space
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the caller's own outcome is the one worth reporting
        }
    }
}
