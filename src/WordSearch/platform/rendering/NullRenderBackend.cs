/*
 * Accepts every drawing call and discards it, holding no state, so the scene walk runs in full
 * without a window.
 */
using System.Numerics;

namespace quendal.wordsearch.platform.rendering;

/// <summary>Draws nothing: frames run without a window (--headless-frames).</summary>
public sealed class NullRenderBackend : IRenderBackend
{
    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness) { }

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align) { }

    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color) { }

    /// <summary>
    /// True makes the caller walk the layer's content and then call EndLayer; false would claim a
    /// kept picture and skip that content.
    /// </summary>
    public bool BeginLayer(object key, in RectF canvasRect, int version) => true;

    public void EndLayer() { }

    public void PushClip(in RectF canvasRect) { }

    public void PopClip() { }
}
