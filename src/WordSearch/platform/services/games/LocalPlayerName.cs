namespace quendal.wordsearch.platform.services;

/// <summary>The name a player of this computer signs in with: the one configured for the run, else the
/// WORDSEARCH_PLAYER environment variable, else the OS user name, else "Player". Each must keep the rules of a
/// player's name (<see cref="PlayerNameRules"/>: 1 to 24 characters, no control characters) once trimmed; one
/// that does not is passed over, with a log line, as a blank one is.</summary>
public static class LocalPlayerName
{
    public const string EnvironmentVariable = "WORDSEARCH_PLAYER";
    public const string Fallback = "Player";

    public static string ForThisMachine(string? configured)
    {
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (configured == null && !string.IsNullOrWhiteSpace(fromEnvironment) && PlayerNameRules.Clean(fromEnvironment) == null)
            Debug.Log($"{EnvironmentVariable} is not used as the player's name: a name is 1 to {PlayerNameRules.MaxLength} characters without control characters");
        return Resolve(configured, fromEnvironment, Environment.UserName);
    }

    /// <summary>The first of the three that is a valid name once trimmed.</summary>
    public static string Resolve(string? configured, string? fromEnvironment, string? osUserName)
    {
        foreach (string? candidate in (ReadOnlySpan<string?>)[configured, fromEnvironment, osUserName])
            if (PlayerNameRules.Clean(candidate) is { } name) return name;
        return Fallback;
    }
}
