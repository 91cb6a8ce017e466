/*
 * Builds one ring-shaped box under the given root and hands it to a FocusRing component.
 */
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
        // Both anchors share the point (0.5, 0.5), so the ring keeps its own size when the root's
        // changes.
        t.anchorMin = t.anchorMax = new System.Numerics.Vector2(0.5f);
        Paint(t, Style.focusRing, ShapeKind.Ring, catches: false).thickness = Style.focusRingWidth;
        t.gameObject.AddComponent<FocusRing>();
    }
}
