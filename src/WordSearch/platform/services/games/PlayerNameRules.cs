using quendal.wordsearch.contracts;

namespace quendal.wordsearch.platform.services;

/// <summary>What a player's chosen name may be: the rule the scores server holds names to as well (see
/// <see cref="PlayerNames"/>), so a name the game takes is one the server takes.</summary>
public static class PlayerNameRules
{
    public const int MaxLength = PlayerNames.MaxLength;

    public static bool IsValid(string? name) => PlayerNames.IsValid(name);

    /// <summary>The name a player typed, made valid where that is plain: spaces at the ends trimmed. Null when
    /// nothing valid is left.</summary>
    public static string? Clean(string? typed) => PlayerNames.Normalise(typed);

    /// <summary>Characters as a reader counts them.</summary>
    public static int Length(string text) => PlayerNames.Length(text);
}
