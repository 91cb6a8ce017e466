namespace quendal.wordsearch.platform.services;

/// <summary>The name a player of this computer signs in with: the one configured for the run (by the caller,
/// which cleans it as its service needs), else the WORDSEARCH_PLAYER environment variable, else the OS user
/// name, else "Player". The two from outside must keep the rules of a player's name
/// (<see cref="PlayerNameRules"/>: 1 to 24 characters, no control characters) once trimmed; one that does not is
/// passed over, with a log line for the variable, as a blank one is.</summary>
public static class LocalPlayerName
{
    public const string EnvironmentVariable = "WORDSEARCH_PLAYER";
    public const string Fallback = "Player";

    public static string ForThisMachine(string? configured)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (configured == null && !string.IsNullOrWhiteSpace(fromEnvironment) && PlayerNameRules.Clean(fromEnvironment) == null)
            Debug.LogWarning($"{EnvironmentVariable} is not used as the player's name: a name is 1 to {PlayerNameRules.MaxLength} characters without control characters");
        return Resolve(configured, fromEnvironment, Environment.UserName);
    }

    /// <summary>The configured name trimmed when it is not blank, else the first of the other two that is a
    /// valid name once trimmed.</summary>
    public static string Resolve(string? configured, string? fromEnvironment, string? osUserName)
    {
        if (!string.IsNullOrWhiteSpace(configured)) return configured.Trim();
        foreach (string? candidate in (ReadOnlySpan<string?>)[fromEnvironment, osUserName])
            if (PlayerNameRules.Clean(candidate) is { } name) return name;
        return Fallback;
    }
}
