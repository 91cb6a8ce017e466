using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The outlines of the filled shapes as closed loops of points, counter-clockwise in local space (y up).
/// The renderer fans them out from the shape's centre, so a shape costs as many triangles as it has points.</summary>
public static class ShapeOutline
{
    /// <summary>The most points any outline has (four corners of the most segments).</summary>
    public const int maxPoints = 4 * (64 + 1);

    // the unit quarter circle from 0° to 90° for each number of pieces, worked out once
    static readonly Vector2[]?[] quarterArcs = new Vector2[65][];

    static Vector2[] QuarterArc(int segments)
    {
        var arc = quarterArcs[segments];
        if (arc != null) return arc;
        arc = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = i * (MathF.PI / 2f) / segments;
            arc[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return quarterArcs[segments] = arc;
    }

    /// <summary>A rectangle with round corners of the radius (clamped to half the short side; half the short side
    /// makes a capsule), each corner in the given number of straight pieces. Returns the number of points.</summary>
    public static int RoundedRect(in RectF rect, float radius, int segmentsPerCorner, Span<Vector2> points)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(rect.width, rect.height) / 2f);
        int segments = Math.Clamp(segmentsPerCorner, 1, 64);
        // corner centres, starting bottom-right and going round counter-clockwise
        Span<Vector2> centres =
        [
            new(rect.xMax - r, rect.y + r),
            new(rect.xMax - r, rect.yMax - r),
            new(rect.x + r, rect.yMax - r),
            new(rect.x + r, rect.y + r),
        ];
        Vector2[] arc = QuarterArc(segments);
        int n = 0;
        for (int corner = 0; corner < 4; corner++)
        for (int i = 0; i <= segments; i++)
        {
            // the bottom-right corner sweeps from −90° to 0°, each next one a quarter turn further
            Vector2 u = arc[i];
            Vector2 turned = corner switch
            {
                0 => new Vector2(u.Y, -u.X),
                1 => u,
                2 => new Vector2(-u.Y, u.X),
                _ => -u,
            };
            points[n++] = centres[corner] + r * turned;
        }
        return n;
    }

    /// <summary>The ellipse that fills the rectangle, in the given number of straight pieces (made even, as the
    /// renderer's fans need). Returns the number of points.</summary>
    public static int Ellipse(in RectF rect, int segments, Span<Vector2> points)
    {
        int count = Math.Clamp(segments + (segments & 1), 4, maxPoints);
        Vector2 centre = rect.center, radii = new(rect.width / 2f, rect.height / 2f);
        for (int i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            points[i] = centre + radii * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return count;
    }
}
