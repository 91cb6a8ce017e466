using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>Draws the canvas: depth-first in child order, each object's graphic before its children, group
/// alphas multiplied down, masks clipping their subtree (graphics wholly outside a mask are skipped).</summary>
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
