using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.headless;

/// <summary>Draws nothing and counts the calls: frames without a window (--headless-frames, the frame benchmark).
/// Every layer is drawn afresh, as nothing is kept.</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public long shapes, texts, clips;

    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness) => shapes++;

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align) => texts++;

    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color) => texts++;

    public bool BeginLayer(object key, in RectF canvasRect, int version) => true;

    public void EndLayer() { }

    public void PushClip(in RectF canvasRect) => clips++;

    public void PopClip() { }
}
