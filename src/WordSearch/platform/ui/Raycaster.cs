using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>Finds the topmost raycast target at a canvas point: the last one drawn, so children before their
/// parent and later siblings before earlier ones. Masks cut off what lies outside them.</summary>
internal static class Raycaster
{
    public static GameObject? Hit(RectTransform t, Vector2 canvasPoint)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return null;
        if (go.rectMask is { isLive: true } && !(t.TryCanvasToLocal(canvasPoint, out var local) && t.rect.Contains(local))) return null;
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Hit(t.GetChild(i), canvasPoint);
            if (hit is not null) return hit;
        }
        var g = go.graphic;
        return g is { isLive: true, raycastTarget: true } && g.ContainsCanvasPoint(canvasPoint) ? go : null;
    }
}
