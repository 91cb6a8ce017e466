using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>Reading and writing one axis (0 = x, 1 = y) of a vector, as the layout code works axis by axis.</summary>
internal static class VectorAxis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
