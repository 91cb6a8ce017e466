namespace quendal.wordsearch.platform.persistence;

/// <summary>Paths a player types (a word list to import, a PDF to write): only a regular file is read, only a
/// regular file or a new one is written, never a link, a pipe or a device, and never a file inside the game's
/// data folder, whose files are the game's own (its preferences, saves, scores and the player's token). The
/// folder is compared by where it really is, so a link to it or a path through one is caught too.</summary>
public static class PlayerPaths
{
    /// <summary>Why the game will not write <paramref name="path"/>, or null when it may.</summary>
    public static string? WriteRefusal(string path, string dataFolder) => Refusal(path, dataFolder, reading: false);

    /// <summary>Why the game will not read <paramref name="path"/> as the player's file, or null when it may;
    /// a missing file is the reader's to report.</summary>
    public static string? ReadRefusal(string path, string dataFolder) => Refusal(path, dataFolder, reading: true);

    static string? Refusal(string path, string dataFolder, bool reading)
    {
        if (string.IsNullOrWhiteSpace(path)) return "no file is named";
        string full;
        FileKind kind;
        try
        {
            full = Path.GetFullPath(path);
            kind = FileKinds.Of(full);
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException or UnauthorizedAccessException)
        {
            return e.Message;
        }
        switch (kind)
        {
            case FileKind.Link: return "it is a link; name the file itself";
            case FileKind.Special: return "it is a pipe or a device, not a file";
            case FileKind.Directory: return "it is a folder, not a file";
            case FileKind.Missing when reading: return null;
        }
        string data = RealPath(Path.GetFullPath(dataFolder));
        string real = RealPath(full);
        if (Inside(real, data)) return $"it is inside the game's data folder {data}, whose files are the game's own";
        return null;
    }

    static bool Inside(string path, string folder)
    {
        var comparison = OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase;
        string withSeparator = Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar;
        return path.Equals(folder, comparison) || path.StartsWith(withSeparator, comparison);
    }

    /// <summary>The absolute path with every link on the way followed, as far as the path exists; the part that
    /// does not exist yet is appended as it stands. Links that lead round in a circle stop being followed after
    /// as many as the system itself follows.</summary>
    internal static string RealPath(string fullPath, int linksLeft = 40)
    {
        string root = Path.GetPathRoot(fullPath)!;
        string current = root;
        string[] parts = fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < parts.Length; i++)
        {
            string next = Path.Combine(current, parts[i]);
            FileKind kind;
            try
            {
                kind = FileKinds.Of(next);
            }
            catch (IOException)
            {
                kind = FileKind.Missing;
            }
            if (kind == FileKind.Missing) return Path.Combine([current, .. parts[i..]]);
            if (kind == FileKind.Link && linksLeft > 0 && Target(next) is { } target) next = RealPath(target, linksLeft - 1);
            current = next;
        }
        return Path.TrimEndingDirectorySeparator(current);
    }

    static string? Target(string link)
    {
        try
        {
            return new FileInfo(link).ResolveLinkTarget(returnFinalTarget: true) is { } target ? Path.GetFullPath(target.FullName) : null;
        }
        catch (IOException)
        {
            return null; // a circle of links: what it names is no folder
        }
    }
}
