namespace quendal.wordsearch.platform.desktop;

/// <summary>A glyph rendered at one size in pixels: where its image sits in the cache's texture, and where the image
/// goes relative to the pen at that size (offsetY down from the top of the line).</summary>
public readonly record struct CachedGlyph(int x, int y, int width, int height, int offsetX, int offsetY)
{
    public bool hasInk => width > 0 && height > 0;
}
