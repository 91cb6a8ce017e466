using System.Numerics;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.tests.Desktop;

public class ShapeOutlineTests
{
    [Theory]
    [InlineData(0, 0, 100, 60, 12, 3)]
    [InlineData(10, 20, 300, 40, 20, 8)]   // a capsule: the radius is half the short side
    [InlineData(10, 20, 40, 300, 99, 8)]   // too big a radius is cut to half the short side
    [InlineData(-5, -5, 10, 10, 0, 1)]     // no radius: the corners are points
    public void A_rounded_rectangle_runs_counter_clockwise_round_the_right_area(float x, float y, float w, float h, float radius, int segments)
    {
        var rect = new RectF(x, y, w, h);
        var points = new Vector2[ShapeOutline.maxPoints];
        int n = ShapeOutline.RoundedRect(rect, radius, segments, points);
        Assert.Equal(4 * (segments + 1), n);

        float r = MathF.Min(radius, MathF.Min(w, h) / 2f);
        foreach (Vector2 p in points[..n])
            Assert.True(p.X >= x - 1e-3f && p.X <= x + w + 1e-3f && p.Y >= y - 1e-3f && p.Y <= y + h + 1e-3f, $"{p} is outside");
        // inscribed in the arcs, each piece cuts off the sliver between its chord and the arc
        float trueArea = w * h - (4 - MathF.PI) * r * r;
        float angle = MathF.PI / 2 / segments;
        float slivers = 4 * segments * r * r / 2 * (angle - MathF.Sin(angle));
        Assert.Equal(trueArea - slivers, SignedArea(points[..n]), 1);
    }

    [Theory]
    [InlineData(100, 100, 64)]
    [InlineData(280, 140, 33)] // an odd count is made even
    public void An_ellipse_fills_its_rectangle_with_an_even_number_of_points(float w, float h, int segments)
    {
        var points = new Vector2[ShapeOutline.maxPoints];
        int n = ShapeOutline.Ellipse(new RectF(0, 0, w, h), segments, points);
        Assert.Equal(0, n % 2);
        Assert.True(n >= segments);
        Assert.InRange(SignedArea(points[..n]), MathF.PI * w * h / 4 * 0.98f, MathF.PI * w * h / 4);
        Assert.All(points[..n], p => Assert.Equal(1f, MathF.Pow((p.X - w / 2) / (w / 2), 2) + MathF.Pow((p.Y - h / 2) / (h / 2), 2), 3));
    }

    static float SignedArea(ReadOnlySpan<Vector2> loop)
    {
        float twice = 0;
        for (int i = 0; i < loop.Length; i++)
        {
            Vector2 a = loop[i], b = loop[(i + 1) % loop.Length];
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice / 2f;
    }
}
