using System.Text;

namespace quendal.wordsearch.platform.services;

/// <summary>What the scores server takes as a name and an id.</summary>
static class OnlineNames
{
    public const int MaxLength = 24;

    /// <summary>The sign-in name made acceptable: control and formatting characters left out, the spaces
    /// around it trimmed, cut to 24 characters; "Player" when nothing is left.</summary>
    public static string Clean(string name)
    {
        var kept = new StringBuilder();
        int count = 0;
        foreach (Rune rune in name.Trim().EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.Format
                    or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator
                    or System.Globalization.UnicodeCategory.PrivateUse)
                continue;
            if (count++ == MaxLength) break;
            kept.Append(rune.ToString());
        }
        string clean = kept.ToString().Trim();
        return clean.Length == 0 ? LocalPlayerName.Fallback : clean;
    }

    public static bool IsPlayerId(string? id) => id is { Length: 32 } && id.All(c => char.IsAsciiDigit(c) || c is >= 'a' and <= 'f');
}
