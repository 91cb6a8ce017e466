using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>One rendered glyph copied out of the font loader: its coverage, cropped to nothing when it has no ink
/// (the space), and its placement.</summary>
public sealed class GlyphBitmap(byte[] coverage, int width, int height, int offsetX, int offsetY, float advance)
{
    public byte[] coverage { get; } = coverage;
    public int width { get; } = width;
    public int height { get; } = height;
    public int offsetX { get; } = offsetX;
    public int offsetY { get; } = offsetY;
    public float advance { get; } = advance;

    public static unsafe GlyphBitmap From(in GlyphInfo glyph)
    {
        int w = glyph.Image.Width, h = glyph.Image.Height;
        var coverage = new byte[Math.Max(0, w * h)];
        if (glyph.Image.Data != null && coverage.Length > 0)
            new ReadOnlySpan<byte>(glyph.Image.Data, coverage.Length).CopyTo(coverage);
        float advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : w;
        if (Array.TrueForAll(coverage, c => c == 0)) return new GlyphBitmap([], 0, 0, glyph.OffsetX, glyph.OffsetY, advance);
        return new GlyphBitmap(coverage, w, h, glyph.OffsetX, glyph.OffsetY, advance);
    }
}
