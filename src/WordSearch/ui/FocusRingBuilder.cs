/*
 * Frames a box with four thin bars anchored to its edges, so they follow when the box is moved or
 * resized, and puts the FocusRing component on that box.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The keyboard's focus ring, over everything else of the game.</summary>
static class FocusRingBuilder
{
    public static void Build(RectTransform root)
    {
        var t = Box("FocusRing", root, 0f, 0f, 100f, 100f);
        t.anchorMin = t.anchorMax = new Vector2(0.5f);
        // a frame of four bars, square to the controls' own rounded corners
        float w = Style.focusRingWidth;
        Bar("Top", t, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, w));
        Bar("Bottom", t, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, w));
        Bar("Left", t, Vector2.Zero, new Vector2(0f, 1f), new Vector2(w, 0f));
        Bar("Right", t, new Vector2(1f, 0f), Vector2.One, new Vector2(w, 0f));
        t.gameObject.AddComponent<FocusRing>();
    }

    static void Bar(string name, RectTransform ring, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var bar = new GameObject(name, ring).transform;
        bar.anchorMin = anchorMin;
        bar.anchorMax = anchorMax;
        // Where both anchors agree, the pivot takes their value, so the thickness grows inward:
        // Top, anchored at Y 1, gets pivot (0.5, 1) and hangs below the edge.
        bar.pivot = new Vector2(anchorMin.X == anchorMax.X ? anchorMin.X : 0.5f, anchorMin.Y == anchorMax.Y ? anchorMin.Y : 0.5f);
        // Zero on the stretched axis makes the bar exactly as long as the ring's side.
        bar.sizeDelta = size;
        bar.anchoredPosition = Vector2.Zero;
        // The bars must let the pointer through to the control they frame.
        Paint(bar, Style.focusRing, ShapeKind.Rect, catches: false);
    }
}
