namespace quendal.wordsearch.platform.desktop;

/// <summary>One glyph in the atlas, in pixels of the base size: where its image sits in the atlas, where the image
/// goes relative to the pen (offsetY down from the top of the line) and how far the pen then moves.</summary>
public readonly record struct AtlasGlyph(int atlasX, int atlasY, int width, int height, int offsetX, int offsetY, float advance)
{
    public bool hasInk => width > 0 && height > 0;
}
