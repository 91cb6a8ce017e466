using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>A picture of part of the canvas kept in a texture, drawn again from there while its content keeps its
/// version. It covers whole window pixels and is drawn one texture pixel to a window pixel, so it shows exactly as
/// drawn: its round shapes soften their own edges, so drawing it larger and filtering it down would only cost four
/// times the memory and the time.</summary>
public sealed class CachedLayer
{
    public RenderTexture2D target { get; private set; }
    public RectF canvasRect { get; private set; }
    public int version { get; set; }
    /// <summary>The window pixels the picture covers: x, y of the top-left corner, width and height.</summary>
    public (int x, int y, int width, int height) pixels { get; private set; }
    /// <summary>Canvas units → the picture's pixels.</summary>
    public System.Numerics.Matrix3x2 canvasToPicture { get; private set; }
    public long lastUsedFrame { get; set; }
    public bool valid { get; set; }

    /// <summary>Makes the texture fit the window pixels the rectangle covers; keeps it when it already does.</summary>
    public void Fit(in RectF rect, (int x, int y, int width, int height) windowPixels, in System.Numerics.Matrix3x2 toPicture)
    {
        int width = Math.Clamp(windowPixels.width, 1, 8192);
        int height = Math.Clamp(windowPixels.height, 1, 8192);
        canvasRect = rect;
        pixels = (windowPixels.x, windowPixels.y, width, height);
        canvasToPicture = toPicture;
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        Release();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public bool Matches(in RectF rect, in System.Numerics.Matrix3x2 toPicture, int wantedVersion) =>
        valid && target.Id != 0 && version == wantedVersion && canvasRect == rect && canvasToPicture == toPicture;

    public void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        valid = false;
    }
}
