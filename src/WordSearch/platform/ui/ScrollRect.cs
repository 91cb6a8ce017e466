using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>A scroll view: its <see cref="content"/> (a child of the viewport) moves inside the
/// <see cref="viewport"/> (this object unless set) by dragging and by the wheel, and never beyond its edges.
/// The viewport clips what it shows (a <see cref="RectMask"/> is added to it when missing). A drag that starts
/// on a button inside scrolls and does not click.
/// <para>The normalised position runs 0..1 per axis: x 0 shows the content's left edge and 1 its right edge;
/// y 0 its bottom and 1 its top. Content smaller than the viewport on an axis stays put, aligned by its
/// pivot.</para></summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content { get; set; }

    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; } = true;

    public bool vertical { get; set; } = true;

    /// <summary>Canvas units per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 120f;

    [NotCopied] bool dragging;
    [NotCopied] Vector2 pointerStart, contentStart;

    RectTransform view => viewport is { } v && !v.gameObject.isDestroying ? v : transform;

    RectTransform? liveContent => content is { } c && !c.gameObject.isDestroying ? c : null;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Scrolls at once, without animation, so <paramref name="item"/>'s centre comes as near the centre
    /// of the viewport as the content's edges allow. Pending layout is done first, so items placed this frame
    /// are where they will be drawn.</summary>
    public void CenterOn(RectTransform item)
    {
        if (liveContent is not { } c || item.gameObject.isDestroying) return;
        gameObject.engine.layout.Run();
        var itemRect = item.rect;
        var centre = new Vector2(itemRect.center.X, itemRect.center.Y);
        var inView = ViewLocal(Vector2.Transform(centre, item.LocalToCanvas2D()));
        Bounds(c, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float hidden = Get(contentMax, axis) - Get(contentMin, axis) - (Get(viewMax, axis) - Get(viewMin, axis));
            if (hidden <= 0f) continue;
            float shift = (Get(viewMin, axis) + Get(viewMax, axis)) / 2f - Get(inView, axis);
            float newContentMin = Get(contentMin, axis) + shift;
            SetNormalized((Get(viewMin, axis) - newContentMin) / hidden, axis);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || liveContent is not { } c) return;
        dragging = true;
        pointerStart = ViewLocal(eventData.position);
        contentStart = c.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || liveContent is not { } c) return;
        var target = contentStart + ViewLocal(eventData.position) - pointerStart;
        var now = c.anchoredPosition;
        c.anchoredPosition = new Vector2(horizontal ? target.X : now.X, vertical ? target.Y : now.Y);
        KeepInBounds();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    /// <summary>A wheel step away from the user shows what lies above (or, scrolling sideways only, to the left).</summary>
    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || liveContent is not { } c) return;
        float steps = eventData.scrollDelta.Y;
        var p = c.anchoredPosition;
        if (vertical) p.Y -= steps * scrollSensitivity;
        else if (horizontal) p.X += steps * scrollSensitivity;
        c.anchoredPosition = p;
        KeepInBounds();
    }

    /// <summary>Moves the content back inside the viewport's edges (after drags, wheel steps and layout).</summary>
    internal void KeepInBounds()
    {
        if (liveContent is not { } c) return;
        Bounds(c, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        var offset = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis)) continue;
            float o = 0f;
            if (Get(contentMin, axis) > Get(viewMin, axis)) o = Get(viewMin, axis) - Get(contentMin, axis);
            else if (Get(contentMax, axis) < Get(viewMax, axis)) o = Get(viewMax, axis) - Get(contentMax, axis);
            offset = VectorAxis.With(offset, axis, o);
        }
        if (offset != Vector2.Zero) c.anchoredPosition += offset;
    }

    float GetNormalized(int axis)
    {
        if (liveContent is not { } c) return 0f;
        Bounds(c, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        float hidden = Get(contentMax, axis) - Get(contentMin, axis) - (Get(viewMax, axis) - Get(viewMin, axis));
        if (hidden <= 0.001f) return Get(viewMin, axis) > Get(contentMin, axis) ? 1f : 0f;
        return (Get(viewMin, axis) - Get(contentMin, axis)) / hidden;
    }

    void SetNormalized(float value, int axis)
    {
        if (liveContent is not { } c) return;
        value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        Bounds(c, out var viewMin, out var viewMax, out var contentMin, out var contentMax);
        float hidden = Get(contentMax, axis) - Get(contentMin, axis) - (Get(viewMax, axis) - Get(viewMin, axis));
        if (hidden <= 0f) return;
        float wantedMin = Get(viewMin, axis) - value * hidden;
        float shift = wantedMin - Get(contentMin, axis);
        c.anchoredPosition = VectorAxis.With(c.anchoredPosition, axis, Get(c.anchoredPosition, axis) + shift);
    }

    bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;

    static float Get(Vector2 v, int axis) => VectorAxis.Get(v, axis);

    Vector2 ViewLocal(Vector2 canvasPoint) => view.TryCanvasToLocal(canvasPoint, out var local) ? local : Vector2.Zero;

    /// <summary>The viewport's and the content's boxes in viewport space. On an axis where the content is smaller
    /// than the viewport its box is widened to the viewport's size around its pivot, so it cannot scroll there.</summary>
    void Bounds(RectTransform c, out Vector2 viewMin, out Vector2 viewMax, out Vector2 contentMin, out Vector2 contentMax)
    {
        var v = view;
        var vr = v.rect;
        viewMin = new Vector2(vr.x, vr.y);
        viewMax = new Vector2(vr.xMax, vr.yMax);
        if (!Matrix3x2.Invert(v.LocalToCanvas2D(), out var canvasToView)) canvasToView = Matrix3x2.Identity;
        var box = CanvasBounds.Transform(c.LocalToCanvas2D() * canvasToView, c.rect);
        contentMin = new Vector2(box.x, box.y);
        contentMax = new Vector2(box.xMax, box.yMax);
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = Get(viewMax, axis) - Get(viewMin, axis) - (Get(contentMax, axis) - Get(contentMin, axis));
            if (excess <= 0f) continue;
            float p = Get(c.pivot, axis);
            contentMin = VectorAxis.With(contentMin, axis, Get(contentMin, axis) - excess * p);
            contentMax = VectorAxis.With(contentMax, axis, Get(contentMax, axis) + excess * (1f - p));
        }
    }

    internal override void OnEnableInternal()
    {
        if (view.gameObject.rectMask is null) view.gameObject.AddComponent<RectMask>();
        gameObject.engine.scrollViews.Add(this);
    }

    internal override void OnDisableInternal()
    {
        dragging = false;
        gameObject.engine.scrollViews.Remove(this);
    }
}
