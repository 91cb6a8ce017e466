using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The glyph cache's texture on the graphics side: one byte a pixel, read as the alpha of white, with
/// bilinear filtering and no mipmaps (glyphs are drawn at the size they were rendered at). A 4 × 4 white patch
/// at its top-left corner is what shapes are drawn with.</summary>
public sealed unsafe class GlyphTexture : IGlyphTexture, IDisposable
{
    public const int whitePatch = 4;

    public Texture2D texture { get; private set; }

    /// <summary>The middle of the white patch in texture coordinates: bilinear filtering there mixes only white.</summary>
    public System.Numerics.Vector2 whiteUv => texture.Width == 0 ? default
        : new(whitePatch / 2f / texture.Width, whitePatch / 2f / texture.Height);

    public void Recreate(int width, int height)
    {
        Release();
        var zeros = new byte[width * height];
        for (int row = 0; row < whitePatch; row++)
            zeros.AsSpan(row * width, whitePatch).Fill(255);
        fixed (byte* data = zeros)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            Texture2D made = Raylib.LoadTextureFromImage(image);
            CoverageTexture.ReadAsAlpha(made.Id);
            Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
            texture = made;
        }
    }

    public void Write(int x, int y, GlyphBitmap image)
    {
        fixed (byte* data = image.coverage)
            Raylib.UpdateTextureRec(texture, new Rectangle(x, y, image.width, image.height), data);
    }

    public void Flush() => Rlgl.DrawRenderBatchActive();

    void Release()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }

    public void Dispose() => Release();
}
