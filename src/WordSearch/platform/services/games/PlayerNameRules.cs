using System.Globalization;

namespace quendal.wordsearch.platform.services;

/// <summary>What a player's chosen name may be: 1 to 24 characters (as a reader counts them, so an accented
/// letter made of two code points is one), no control characters, and no spaces at either end.</summary>
public static class PlayerNameRules
{
    public const int MaxLength = 24;

    public static bool IsValid(string? name) =>
        name != null && name.Length > 0 && name.Trim().Length == name.Length
        && !name.Any(char.IsControl) && Length(name) <= MaxLength && !HasLoneSurrogate(name);

    /// <summary>The name a player typed, made valid where that is plain: spaces at the ends trimmed. Null when
    /// nothing valid is left.</summary>
    public static string? Clean(string? typed)
    {
        string? trimmed = typed?.Trim();
        return IsValid(trimmed) ? trimmed : null;
    }

    /// <summary>Characters as a reader counts them.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }
}
