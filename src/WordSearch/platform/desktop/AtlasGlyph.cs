namespace quendal.wordsearch.platform.desktop;

/// <summary>One glyph in the atlas, in pixels of the base size: where its image sits in the atlas, where the image
/// goes relative to the pen (offsetY down from the top of the line) and how far the pen then moves. The image itself
/// (imageWidth × imageHeight atlas pixels) may be smaller than its size at the base size, for a glyph rendered smaller.</summary>
public readonly record struct AtlasGlyph(int atlasX, int atlasY, int width, int height, int offsetX, int offsetY, float advance,
    int imageWidth, int imageHeight)
{
    public bool hasInk => width > 0 && height > 0;
}
