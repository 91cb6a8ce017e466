using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Axis-aligned boxes of local rectangles in another space.</summary>
internal static class CanvasBounds
{
    /// <summary>The canvas box around a rectangle of <paramref name="t"/>'s local space.</summary>
    public static RectF Of(RectTransform t, RectF r) => Transform(t.LocalToCanvas2D(), r);

    public static RectF Transform(in Matrix3x2 m, RectF r)
    {
        var a = Vector2.Transform(new Vector2(r.x, r.y), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.y), m);
        var c = Vector2.Transform(new Vector2(r.x, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static RectF Intersect(RectF a, RectF b)
    {
        float x0 = Math.Max(a.x, b.x), y0 = Math.Max(a.y, b.y);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        return new RectF(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    /// <summary>True when the boxes share some area (touching edges do not count).</summary>
    public static bool Overlaps(RectF a, RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
