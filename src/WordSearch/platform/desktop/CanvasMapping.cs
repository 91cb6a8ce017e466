using System.Numerics;

namespace quendal.wordsearch.platform.desktop;

/// <summary>How the 1080 × 1920 canvas (origin bottom-left, y up) sits in a window of pixels (origin top-left,
/// y down): scaled uniformly to fit and centred, with bars on the two sides that are left over.</summary>
public readonly record struct CanvasMapping(float scale, float offsetX, float offsetY, int windowWidth, int windowHeight)
{
    public const float canvasWidth = 1080f;
    public const float canvasHeight = 1920f;

    public static CanvasMapping ForWindow(int windowWidth, int windowHeight)
    {
        // a minimised window reports 0 × 0; keep the scale positive so nothing divides by zero
        float scale = MathF.Max(1e-4f, MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight));
        return new CanvasMapping(scale,
            (windowWidth - canvasWidth * scale) / 2f,
            (windowHeight - canvasHeight * scale) / 2f,
            windowWidth, windowHeight);
    }

    /// <summary>Canvas units → window pixels, flipping y.</summary>
    public Matrix3x2 canvasToWindow => new(scale, 0, 0, -scale, offsetX, offsetY + canvasHeight * scale);

    public Vector2 ToWindow(Vector2 canvas) => Vector2.Transform(canvas, canvasToWindow);

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - offsetX) / scale, canvasHeight - (window.Y - offsetY) / scale);
}
