using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Draws the canvas: depth-first in child order, each object's graphic before its children, group
/// alphas multiplied down, masks clipping their subtree (graphics wholly outside a mask are skipped), and the
/// subtrees under a <see cref="LayerCache"/> drawn from their kept picture while what they draw stays the same.</summary>
internal sealed class SceneRenderer
{
    public void Draw(GameObject canvas, IRenderBackend backend) => Walk(canvas.transform, 1f, backend, clipped: false, default);

    static void Walk(RectTransform t, float alpha, IRenderBackend backend, bool clipped, RectF clip)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        if (go.canvasGroup is { isLive: true } group)
        {
            alpha *= group.alpha;
            if (alpha <= 0f) return;
        }
        if (go.layerCache is { isLive: true } cache && backend.keepsLayers) DrawKept(t, cache, alpha, backend, clipped, clip);
        else Content(t, alpha, backend, clipped, clip);
    }

    /// <summary>Lists what the subtree would draw; a list unlike the last frame's makes the layer's picture anew
    /// from it, an unchanged one lets the backend show the picture it kept.</summary>
    static void DrawKept(RectTransform t, LayerCache cache, float alpha, IRenderBackend backend, bool clipped, RectF clip)
    {
        var list = cache.current;
        list.Clear();
        Content(t, alpha, list, clipped, clip);
        if (!list.SameAs(cache.previous)) cache.version++;
        (cache.current, cache.previous) = (cache.previous, list);
        if (backend.BeginLayer(cache, CanvasBounds.Of(t, t.rect), cache.version))
        {
            list.PlayInto(backend);
            backend.EndLayer();
        }
    }

    static void Content(RectTransform t, float alpha, IRenderBackend backend, bool clipped, RectF clip)
    {
        var go = t.gameObject;
        if (go.graphic is { isLive: true } g && (!clipped || CanvasBounds.Overlaps(CanvasBounds.Of(t, t.rect), clip)))
            g.Draw(backend, alpha);
        int n = t.childCount;
        if (n == 0) return;
        if (go.rectMask is { isLive: true } mask)
        {
            var r = mask.CanvasRect();
            if (clipped) r = CanvasBounds.Intersect(r, clip);
            backend.PushClip(r);
            for (int i = 0; i < n; i++) Walk(t.GetChild(i), alpha, backend, clipped: true, r);
            backend.PopClip();
            return;
        }
        for (int i = 0; i < n; i++) Walk(t.GetChild(i), alpha, backend, clipped, clip);
    }
}
