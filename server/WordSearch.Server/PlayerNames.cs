using System.Globalization;
using System.Text;

namespace quendal.wordsearch.server;

/// <summary>What a player may be called: 1 to 24 characters (Unicode scalar values, so an accented or
/// non-Latin name counts as it reads), none of them a control, formatting, separator-line or private-use
/// character, and not blank. The name is kept as sent, less the spaces around it.</summary>
public static class PlayerNames
{
    public const int MaxLength = 24;

    public static bool TryNormalise(string? name, out string normalised)
    {
        normalised = "";
        if (name == null) return false;
        string trimmed = name.Trim();
        if (trimmed.Length == 0 || !IsWellFormed(trimmed)) return false;
        int count = 0;
        foreach (Rune rune in trimmed.EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format
                    or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse)
                return false;
            if (++count > MaxLength) return false;
        }
        normalised = trimmed;
        return true;
    }

    /// <summary>A lone surrogate (text cut in the middle of a character) is not a name.</summary>
    static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return false;
                i++;
            }
            else if (char.IsLowSurrogate(s[i])) return false;
        }
        return true;
    }
}
