namespace quendal.wordsearch.platform.services;

/// <summary>The name a player of this computer signs in with: the one configured for the run, else the
/// WORDSEARCH_PLAYER environment variable, else the OS user name, else "Player".</summary>
public static class LocalPlayerName
{
    public const string EnvironmentVariable = "WORDSEARCH_PLAYER";
    public const string Fallback = "Player";

    public static string ForThisMachine(string? configured) =>
        Resolve(configured, Environment.GetEnvironmentVariable(EnvironmentVariable), Environment.UserName);

    /// <summary>The first of the three that is not blank, trimmed.</summary>
    public static string Resolve(string? configured, string? fromEnvironment, string? osUserName)
    {
        foreach (string? candidate in (ReadOnlySpan<string?>)[configured, fromEnvironment, osUserName])
            if (!string.IsNullOrWhiteSpace(candidate)) return candidate.Trim();
        return Fallback;
    }
}
