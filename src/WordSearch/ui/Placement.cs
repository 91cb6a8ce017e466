using System.Numerics;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Where a box stands in one shape of the window: its anchors, pivot, position, size and scale.</summary>
public readonly record struct Placement(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta, float scale)
{
    public static Placement Of(RectTransform t) => new(t.anchorMin, t.anchorMax, t.pivot, t.anchoredPosition, t.sizeDelta, t.localScale.X);

    /// <summary>A box of the given size whose top-left corner is (x, yTop) from the parent's top-left corner,
    /// drawn at <paramref name="scale"/> of that size (about its centre, so the corner is where the scaled box starts).</summary>
    public static Placement FromTop(float x, float yTop, float width, float height, float scale = 1f) =>
        new(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0.5f),
            new Vector2(x + width * scale / 2f, -(yTop + height * scale / 2f)), new Vector2(width, height), scale);

    /// <summary>A box of the given size centred on its parent, drawn at <paramref name="scale"/>.</summary>
    public static Placement Centred(Vector2 size, float scale) =>
        new(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size, scale);

    public void ApplyTo(RectTransform t)
    {
        t.anchorMin = anchorMin;
        t.anchorMax = anchorMax;
        t.pivot = pivot;
        t.sizeDelta = sizeDelta;
        t.anchoredPosition = anchoredPosition;
        t.localScale = new Vector3(scale, scale, 1f);
    }
}
