namespace quendal.wordsearch.platform.desktop;

/// <summary>One glyph's measures at the faces' base size, in pixels of that size: its ink box relative to the pen
/// (offsetY down from the top of the line) and how far the pen then moves. Text is laid out with these alone.</summary>
public readonly record struct GlyphMetrics(int width, int height, int offsetX, int offsetY, float advance)
{
    public bool hasInk => width > 0 && height > 0;
}
