namespace quendal.wordsearch.platform.desktop;

/// <summary>The code points the faces are measured for and drawn with. Anything outside them draws as '?'.</summary>
public static class FontCharset
{
    /// <summary>The icons the interface uses; each must be in the regular face.</summary>
    public const string icons = "☰★☺⚙∞⚡✎?◷❚✦✓✕◀▶↻♪☀☾";

    /// <summary>Text of every face: ASCII, the Latin-1 letters (the accents of French, German, Spanish and Italian
    /// in both cases), œ, the euro sign and typographic quotes, dashes, bullet and ellipsis, and the narrow
    /// no-break space that groups the digits of a French number.</summary>
    public static IEnumerable<int> text()
    {
        for (int c = 0x20; c <= 0x7E; c++) yield return c;
        for (int c = 0xA0; c <= 0xFF; c++) yield return c;
        foreach (int c in new[] { 0x152, 0x153, 0x178, 0x20AC, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x202F })
            yield return c;
    }

    /// <summary>The interface's icons as code points: rendered at the full size, as they are shown large.</summary>
    public static IEnumerable<int> sharpIcons()
    {
        foreach (var rune in icons.EnumerateRunes()) yield return rune.Value;
    }

    /// <summary>Arrows, mathematical and technical signs, geometric shapes, miscellaneous symbols and
    /// dingbats: the pictographs that icons and topic icons are taken from (regular face only).</summary>
    public static IEnumerable<int> symbols()
    {
        for (int c = 0x2190; c <= 0x27BF; c++) yield return c;
    }
}
