using System.Numerics;

namespace quendal.wordsearch.platform.rendering;

/// <summary>An axis-aligned rectangle: x, y of its minimum corner (bottom-left, y up), width and height.</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2f, y + height / 2f);

    public bool Contains(Vector2 p) => p.X >= x && p.X <= xMax && p.Y >= y && p.Y <= yMax;
}
