namespace quendal.wordsearch.platform.desktop;

/// <summary>The texture the glyph cache keeps its images in, one byte of coverage a pixel.</summary>
public interface IGlyphTexture
{
    /// <summary>A new, empty texture of this size in place of the old one, the white patch in its top rows.</summary>
    void Recreate(int width, int height);

    /// <summary>Copies an image's coverage to a place in the texture.</summary>
    void Write(int x, int y, GlyphBitmap image);

    /// <summary>Draws what is batched so far, before images it may show are written over.</summary>
    void Flush();
}
