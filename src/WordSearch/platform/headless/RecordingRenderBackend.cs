using System.Numerics;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform.headless;

/// <summary>Keeps what one drawing pass handed over, so tests can look at what is on screen: each shape and
/// text with its canvas-space box. The headless host clears it before every frame.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    /// <summary>One call; <see cref="text"/> is null for shapes, <see cref="bounds"/> the canvas box drawn into.</summary>
    public readonly record struct DrawCall(ShapeKind? shape, string? text, RectF bounds, Color color, FontFace face, float size);

    readonly List<DrawCall> calls = new();
    readonly List<RectF> clipRects = new();

    public IReadOnlyList<DrawCall> drawn => calls;

    /// <summary>The canvas rectangles drawing was clipped to, in the order they were pushed.</summary>
    public IReadOnlyList<RectF> clips => clipRects;

    public void Clear()
    {
        calls.Clear();
        clipRects.Clear();
    }

    /// <summary>The texts drawn, in drawing order.</summary>
    public IEnumerable<string> texts => calls.Where(c => c.text is not null).Select(c => c.text!);

    public void DrawShape(in Matrix3x2 world, in RectF rect, ShapeKind shape, Color color, float cornerRadius, float thickness) =>
        calls.Add(new DrawCall(shape, null, CanvasBounds.Transform(world, rect), color, default, 0f));

    public void DrawText(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, Color color, TextAlign align) =>
        calls.Add(new DrawCall(null, text, CanvasBounds.Transform(world, rect), color, face, size));

    /// <summary>Recorded like a text of one glyph, with the shape Glyph.</summary>
    public void DrawGlyph(in Matrix3x2 world, in RectF rect, string glyph, Color color) =>
        calls.Add(new DrawCall(ShapeKind.Glyph, glyph, CanvasBounds.Transform(world, rect), color, FontFace.Regular, Math.Min(rect.width, rect.height)));

    public bool BeginLayer(object key, in RectF canvasRect, int version) => true;

    public void EndLayer() { }

    public void PushClip(in RectF canvasRect) => clipRects.Add(canvasRect);

    public void PopClip() { }

}
