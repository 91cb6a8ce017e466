using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>A coloured shape filling its rectangle: a rectangle, a rounded rectangle, a capsule, an ellipse,
/// a ring (the outline of a capsule or ellipse), or a glyph of the interface font scaled to the rectangle (icons).</summary>
public sealed class Image : Graphic
{
    public ShapeKind shape { get; set; } = ShapeKind.Rect;

    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float cornerRadius { get; set; } = 24f;

    /// <summary>Line thickness of a ring, in local units.</summary>
    public float thickness { get; set; } = 6f;

    /// <summary>The icon drawn when the shape is <see cref="ShapeKind.Glyph"/>.</summary>
    public string glyph { get; set; } = "";

    internal override void Draw(IRenderBackend backend, float alpha)
    {
        var c = DrawColor(alpha);
        if (c.a <= 0f) return;
        var t = transform;
        ref readonly var world = ref t.LocalToCanvas2D();
        var r = t.rect;
        if (shape == ShapeKind.Glyph)
        {
            if (glyph.Length > 0) backend.DrawGlyph(world, r, glyph, c);
            return;
        }
        if (gameObject.outline is { isLive: true } outline) outline.DrawBehind(backend, world, r, this, alpha);
        backend.DrawShape(world, r, shape, c, cornerRadius, thickness);
    }
}
