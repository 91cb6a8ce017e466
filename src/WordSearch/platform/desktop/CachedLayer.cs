using quendal.wordsearch.platform.rendering;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>A picture of part of the canvas kept in a texture, drawn again from there while its content keeps its
/// version. It is drawn at the window's resolution, one texture pixel to a window pixel: its round shapes soften
/// their own edges, so drawing it larger and filtering it down would only cost four times the memory and the time.</summary>
public sealed class CachedLayer
{
    public RenderTexture2D target { get; private set; }
    public RectF canvasRect { get; private set; }
    public int version { get; set; }
    public float pixelsPerUnit { get; private set; }
    public long lastUsedFrame { get; set; }
    public bool valid { get; set; }

    /// <summary>Makes the texture fit the rectangle at this window scale; keeps it when it already does.</summary>
    public void Fit(in RectF rect, float windowScale)
    {
        float perUnit = windowScale;
        int width = Math.Clamp((int)MathF.Ceiling(rect.width * perUnit), 1, 8192);
        int height = Math.Clamp((int)MathF.Ceiling(rect.height * perUnit), 1, 8192);
        canvasRect = rect;
        pixelsPerUnit = perUnit;
        if (target.Id != 0 && target.Texture.Width == width && target.Texture.Height == height) return;
        Release();
        target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public bool Matches(in RectF rect, float windowScale, int wantedVersion) =>
        valid && target.Id != 0 && version == wantedVersion && canvasRect == rect && pixelsPerUnit == windowScale;

    public void Release()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
        valid = false;
    }
}
