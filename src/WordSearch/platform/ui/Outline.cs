using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>A coloured outline around the shape of the <see cref="Image"/> on the same object: the same shape
/// grown by <see cref="thickness"/> on every side, drawn just behind it (a ring gets a band on both sides).
/// Glyph images and texts are not outlined.</summary>
public sealed class Outline : Component
{
    public Color effectColor { get; set; } = Color.black;

    public float thickness { get; set; } = 4f;

    internal override void OnAttachedInternal() => gameObject.outline = this;

    internal override void OnDetachedInternal()
    {
        if (ReferenceEquals(gameObject.outline, this)) gameObject.outline = null;
    }

    internal void DrawBehind(IRenderBackend backend, in Matrix3x2 world, RectF r, Image image, float alpha)
    {
        var c = image.Multiply(effectColor, alpha);
        if (c.a <= 0f || thickness <= 0f) return;
        float t = thickness;
        var grown = new RectF(r.x - t, r.y - t, r.width + 2f * t, r.height + 2f * t);
        float radius = image.shape == ShapeKind.RoundedRect ? image.cornerRadius + t : image.cornerRadius;
        float ring = image.shape == ShapeKind.Ring ? image.thickness + 2f * t : image.thickness;
        backend.DrawShape(world, grown, image.shape, c, radius, ring);
    }
}
