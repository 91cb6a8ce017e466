using System.Globalization;
using System.Text;

namespace quendal.wordsearch.contracts;

/// <summary>What a player may be called, the one rule of the game and the scores server: 1 to 24 characters
/// as a reader counts them (so an accented letter made of two code points is one), no spaces at either end,
/// no control, formatting, line-separator, private-use or unassigned character, no lone surrogate, and at
/// least one character that shows: a name of fillers, braille blanks or combining marks alone looks blank.</summary>
public static class PlayerNames
{
    public const int MaxLength = 24;

    /// <summary>Letters and symbols that draw nothing, though their category says they are seen.</summary>
    static readonly HashSet<int> blanks = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Trim().Length != name.Length || HasLoneSurrogate(name)) return false;
        bool shows = false;
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (!IsAllowed(rune)) return false;
            shows |= Shows(rune);
        }
        return shows && Length(name) <= MaxLength;
    }

    /// <summary>The name as typed or sent, less the spaces around it; null when that is not a valid name.</summary>
    public static string? Normalise(string? typed)
    {
        string? trimmed = typed?.Trim();
        return IsValid(trimmed) ? trimmed : null;
    }

    /// <summary>A name made from any text (a computer's user name): the characters no name may hold left out,
    /// the spaces around it trimmed, cut to 24 characters; null when nothing valid is left.</summary>
    public static string? Clean(string text)
    {
        var kept = new StringBuilder();
        foreach (Rune rune in text.Trim().EnumerateRunes())
            if (IsAllowed(rune)) kept.Append(rune.ToString());
        var elements = StringInfo.GetTextElementEnumerator(kept.ToString().Trim());
        var cut = new StringBuilder();
        for (int count = 0; count < MaxLength && elements.MoveNext(); count++) cut.Append(elements.GetTextElement());
        return Normalise(cut.ToString());
    }

    /// <summary>Characters as a reader counts them.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    static bool IsAllowed(Rune rune) =>
        !Rune.IsControl(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate);

    static bool Shows(Rune rune) =>
        !blanks.Contains(rune.Value) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.SpaceSeparator
            or UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark);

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
