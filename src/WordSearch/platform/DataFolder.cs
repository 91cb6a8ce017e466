using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform;

/// <summary>Where the game keeps its files: --data-dir, else $WORDSEARCH_DATA_DIR, else the user's data folder.
/// A variable that starts with a ~ nothing expanded is an <see cref="ArgumentException"/>.</summary>
public static class DataFolder
{
    public const string environmentVariable = "WORDSEARCH_DATA_DIR";

    public static string Resolve(string? dataDirOption, Func<string, string?> environment) =>
        Resolve(dataDirOption, environment, CurrentPlatform());

    internal static string Resolve(string? dataDirOption, Func<string, string?> environment, OSPlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        string? fromEnvironment = environment(environmentVariable);
        // a quoted "~" reaches the game as it stands and would make a folder named ~ here; it is refused, as
        // --data-dir refuses it, rather than guessed at
        if (fromEnvironment?.TrimStart().StartsWith('~') == true)
            throw new ArgumentException($"{environmentVariable} needs the folder's full path: \"{fromEnvironment}\" starts with a ~ that nothing expanded");
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);

        if (platform == OSPlatform.Windows)
        {
            string local = NonEmpty(environment("LOCALAPPDATA"))
                           ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(local, "WordSearch");
        }
        string home = NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (platform == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", "WordSearch");
        // the base directory rules: a relative XDG_DATA_HOME is to be ignored
        string? dataHome = NonEmpty(environment("XDG_DATA_HOME"));
        if (dataHome != null && Path.IsPathRooted(dataHome)) return Path.Combine(dataHome, "wordsearch");
        return Path.Combine(home, ".local", "share", "wordsearch");
    }

    /// <summary>
    /// Blank becomes null so that ?? reaches the fallback.
    /// </summary>
    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;

    /// <summary>
    /// Any system but Windows and macOS takes the Linux rules.
    /// </summary>
    static OSPlatform CurrentPlatform() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
