using System.Numerics;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.layout;

/// <summary>Where a tall screen's boxes stand in a wide window, worked out from where the builders put them: a
/// box keeps its size and moves, or a block of boxes is set in columns. Numbers from the parent's top-left
/// corner, y downwards, as the builders give them.</summary>
static class WidePlacements
{
    /// <summary>The box's corner and size as built, when it hangs from its parent's top-left corner.</summary>
    public static (float x, float yTop, Vector2 size, float scale)? Corner(RectTransform box)
    {
        if (box.anchorMin != new Vector2(0f, 1f) || box.anchorMax != box.anchorMin) return null;
        float scale = box.localScale.X;
        var size = box.sizeDelta * scale;
        return (box.anchoredPosition.X - box.pivot.X * size.X, -box.anchoredPosition.Y - (1f - box.pivot.Y) * size.Y, box.sizeDelta, scale);
    }

    /// <summary>The box drawn at <paramref name="scale"/> of its tall size, its corner at (x·scale + dx, y·scale + dy).</summary>
    public static Placement Moved(RectTransform box, float dx, float dy, float scale = 1f)
    {
        var (x, yTop, size, was) = Corner(box) ?? throw new ArgumentException($"{box.gameObject.name} does not hang from its parent's corner");
        return Placement.FromTop(x * scale + dx, yTop * scale + dy, size.X, size.Y, was * scale);
    }

    /// <summary>The box at a new corner, its size and scale as built.</summary>
    public static Placement At(RectTransform box, float x, float yTop)
    {
        var (_, _, size, scale) = Corner(box)!.Value;
        return Placement.FromTop(x, yTop, size.X, size.Y, scale);
    }

    /// <summary>A tall block of boxes set in two columns: the children of <paramref name="parent"/> from
    /// <paramref name="top"/> down, those above <paramref name="split"/> in the left column, the others in the
    /// right one <paramref name="rightShift"/> further, both starting at <paramref name="wideTop"/> and drawn at
    /// <paramref name="scale"/>. Children that fill their parent stay as they are. Gives the height the columns take.</summary>
    public static float Columns(RectTransform parent, float top, float split, float wideTop, float rightShift, float scale,
        Action<RectTransform, Placement> place, params string[] except) => Columns(parent, top, split, wideTop, 0f, rightShift, scale, place, except);

    /// <summary>As the other, the left column <paramref name="leftShift"/> right of where it was built.</summary>
    public static float Columns(RectTransform parent, float top, float split, float wideTop, float leftShift, float rightShift, float scale,
        Action<RectTransform, Placement> place, params string[] except)
    {
        float bottom = wideTop;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (except.Contains(child.gameObject.name) || Corner(child) is not { } corner || corner.yTop < top) continue;
            bool right = corner.yTop >= split;
            float from = right ? split : top;
            var there = Moved(child, right ? rightShift : leftShift, wideTop - from * scale, scale);
            place(child, there);
            bottom = MathF.Max(bottom, -there.anchoredPosition.Y + there.sizeDelta.Y * there.scale / 2f);
        }
        return bottom - wideTop;
    }

    /// <summary>The children named <paramref name="prefix"/>0, 1, … of <paramref name="parent"/> in a grid of
    /// <paramref name="columns"/>, each at <paramref name="scale"/> of its size, from <paramref name="top"/> down and
    /// <paramref name="left"/> across.</summary>
    public static void Tiles(RectTransform parent, string prefix, int columns, float top, Vector2 gap, float scale, Action<RectTransform, Placement> place, float left = 0f)
    {
        for (int i = 0; parent.Find(prefix + i) is { } tile; i++)
        {
            var size = tile.sizeDelta;
            place(tile, Placement.FromTop(left + i % columns * (size.X * scale + gap.X), top + i / columns * (size.Y * scale + gap.Y), size.X, size.Y, scale));
        }
    }

    /// <summary>The top of the child named <paramref name="name"/> as built.</summary>
    public static float TopOf(RectTransform parent, string name) => Corner(parent.Find(name)!)!.Value.yTop;
}
