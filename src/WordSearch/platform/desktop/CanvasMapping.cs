using System.Numerics;

namespace quendal.wordsearch.platform.desktop;

/// <summary>How the canvas (origin bottom-left, y up) sits in a window of pixels (origin top-left, y down):
/// 1080 × 1920 in a tall window, 1920 × 1080 in one wider than tall, scaled uniformly to fit and centred, with
/// bars on the two sides that are left over.</summary>
public readonly record struct CanvasMapping(float scale, float offsetX, float offsetY, int windowWidth, int windowHeight)
{
    public bool wide => IsWide(windowWidth, windowHeight);
    public float canvasWidth => wide ? Engine.landscapeCanvas.X : Engine.portraitCanvas.X;
    public float canvasHeight => wide ? Engine.landscapeCanvas.Y : Engine.portraitCanvas.Y;

    public static bool IsWide(int windowWidth, int windowHeight) => windowWidth > windowHeight;

    public static CanvasMapping ForWindow(int windowWidth, int windowHeight)
    {
        var canvas = IsWide(windowWidth, windowHeight) ? Engine.landscapeCanvas : Engine.portraitCanvas;
        // a minimised window reports 0 × 0; keep the scale positive so nothing divides by zero
        float scale = MathF.Max(1e-4f, MathF.Min(windowWidth / canvas.X, windowHeight / canvas.Y));
        return new CanvasMapping(scale,
            (windowWidth - canvas.X * scale) / 2f,
            (windowHeight - canvas.Y * scale) / 2f,
            windowWidth, windowHeight);
    }

    /// <summary>Canvas units → window pixels, flipping y.</summary>
    public Matrix3x2 canvasToWindow => new(scale, 0, 0, -scale, offsetX, offsetY + canvasHeight * scale);

    public Vector2 ToWindow(Vector2 canvas) => Vector2.Transform(canvas, canvasToWindow);

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - offsetX) / scale, canvasHeight - (window.Y - offsetY) / scale);
}
