using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Renders glyphs of a face at a size in pixels (the font loader on the desktop, a stand-in in tests).</summary>
public interface IGlyphRasteriser
{
    /// <returns>one image for each code point, in their order; an image without ink for a blank one</returns>
    GlyphBitmap[] Rasterise(FontFace face, ReadOnlySpan<int> codepoints, int pixelSize);
}
