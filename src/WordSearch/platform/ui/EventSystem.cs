using System.Numerics;
using quendal.wordsearch.platform.input;

namespace quendal.wordsearch.platform.ui;

/// <summary>Turns the frame's pointer into events for components, once per frame before Update:
/// hover (enter/exit along the objects between the old and the new topmost hit), press (down to the nearest
/// handler from the hit upwards), drag (once the pointer moves <see cref="dragThreshold"/> from the press; a
/// drag cancels the press: the pressed object gets its up and no click follows), release (up to the object
/// that took the down; a click when the release is over the same click handler as the press, or has not moved
/// from the press and is over what holds the pressed control), and the wheel.</summary>
public sealed class EventSystem
{
    readonly Engine engine;
    readonly PointerEventData data = new();
    GameObject? hovered;
    GameObject? pressHandler, clickHandler, dragHandler;
    bool pressActive, pressCancelled, dragging;
    Vector2 lastPosition;
    bool hasLastPosition;

    static readonly Action<IPointerDownHandler, PointerEventData> down = static (h, e) => h.OnPointerDown(e);
    static readonly Action<IPointerUpHandler, PointerEventData> up = static (h, e) => h.OnPointerUp(e);
    static readonly Action<IPointerClickHandler, PointerEventData> click = static (h, e) => h.OnPointerClick(e);
    static readonly Action<IPointerEnterHandler, PointerEventData> enter = static (h, e) => h.OnPointerEnter(e);
    static readonly Action<IPointerExitHandler, PointerEventData> exit = static (h, e) => h.OnPointerExit(e);
    static readonly Action<IBeginDragHandler, PointerEventData> beginDrag = static (h, e) => h.OnBeginDrag(e);
    static readonly Action<IDragHandler, PointerEventData> drag = static (h, e) => h.OnDrag(e);
    static readonly Action<IEndDragHandler, PointerEventData> endDrag = static (h, e) => h.OnEndDrag(e);
    static readonly Action<IScrollHandler, PointerEventData> scroll = static (h, e) => h.OnScroll(e);

    internal EventSystem(Engine engine) => this.engine = engine;

    /// <summary>How far (canvas units) a press must move before it becomes a drag: 20, about 10 pixels in the
    /// default window.</summary>
    public float dragThreshold { get; set; } = 20f;

    /// <summary>The topmost raycast target under the pointer in the last frame.</summary>
    public GameObject? hoveredObject => hovered;

    internal void Process(in InputFrame frame)
    {
        var position = frame.pointerPosition;
        data.delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;
        data.position = position;
        data.scrollDelta = new Vector2(0f, frame.wheel);

        var hit = engine.Raycast(position);
        if (!ReferenceEquals(hit, hovered) || (hovered is not null && hovered.isDestroying)) ChangeHover(hit);
        data.pointerEnter = hit;

        if (frame.pointerDown) Press(hit);
        if (pressActive && (frame.pointerHeld || frame.pointerUp)) DragStep(position);
        if (pressActive && frame.pointerUp) Release(hit);
        if (frame.wheel != 0f) ExecuteHierarchy(hit, scroll);
    }

    void ChangeHover(GameObject? hit)
    {
        var old = hovered is { isDestroying: false } h ? h : null;
        var common = CommonAncestor(old, hit);
        for (var g = old; g is not null && !ReferenceEquals(g, common); g = Parent(g)) Execute(g, exit);
        for (var g = hit; g is not null && !ReferenceEquals(g, common); g = Parent(g)) Execute(g, enter);
        hovered = hit;
    }

    void Press(GameObject? hit)
    {
        if (pressActive) Release(hit);   // a release went missing; end that press first
        pressActive = true;
        pressCancelled = dragging = false;
        data.pressPosition = data.position;
        data.eligibleForClick = true;
        data.dragging = false;
        pressHandler = ExecuteHierarchy(hit, down);
        clickHandler = FindHandler<IPointerClickHandler>(hit);
        dragHandler = FindHandler<IDragHandler>(hit);
        data.pointerPress = pressHandler ?? clickHandler;
        data.pointerDrag = dragHandler;
    }

    void DragStep(Vector2 position)
    {
        if (dragHandler is null || dragHandler.isDestroying) return;
        if (!dragging && Vector2.Distance(position, data.pressPosition) >= dragThreshold)
        {
            dragging = true;
            data.dragging = true;
            data.eligibleForClick = false;
            if (!ReferenceEquals(data.pointerPress, dragHandler))
            {
                // the press turns into a scroll: let the pressed control go back to rest
                if (data.pointerPress is { isDestroying: false } pressed) Execute(pressed, up);
                pressCancelled = true;
            }
            Execute(dragHandler, beginDrag);
        }
        if (dragging && data.delta != Vector2.Zero) Execute(dragHandler, drag);
    }

    void Release(GameObject? hit)
    {
        if (!pressCancelled && data.pointerPress is { isDestroying: false } pressed) Execute(pressed, up);
        // A tap that stays where it was pressed clicks what it pressed even when the control is no longer under
        // it: a button shrinks while pressed, and a press near its edge is then released over what holds it.
        // Something else that came over the spot meanwhile (a panel, an advertisement) takes the tap away.
        bool tapInPlace = Vector2.Distance(data.position, data.pressPosition) < dragThreshold;
        if (data.eligibleForClick && clickHandler is { isDestroying: false } target
            && (ReferenceEquals(FindHandler<IPointerClickHandler>(hit), target) || (tapInPlace && Holds(hit, target))))
            Execute(target, click);
        if (dragging && dragHandler is { isDestroying: false } dragged) Execute(dragged, endDrag);
        pressActive = dragging = false;
        pressHandler = clickHandler = dragHandler = null;
        data.pointerPress = data.pointerDrag = null;
        data.dragging = false;
        data.eligibleForClick = false;
    }

    /// <summary>Calls every running T on the nearest object from <paramref name="start"/> upwards that has one;
    /// returns that object.</summary>
    GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T, PointerEventData> call) where T : class
    {
        for (var g = start; g is not null; g = Parent(g))
            if (Execute(g, call)) return g;
        return null;
    }

    bool Execute<T>(GameObject go, Action<T, PointerEventData> call) where T : class
    {
        bool handled = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !c.isLive) continue;
            handled = true;
            try { call(handler, data); }
            catch (Exception e) { c.Report(typeof(T).Name, e); }
        }
        return handled;
    }

    static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var g = start; g is not null; g = Parent(g))
        {
            var comps = g.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isLive) return g;
        }
        return null;
    }

    static GameObject? Parent(GameObject g) => g.transform.parent?.gameObject;

    /// <summary>Whether <paramref name="outer"/> is <paramref name="inner"/> or one of the objects it lies in, or
    /// nothing at all (then nothing came over the spot either).</summary>
    static bool Holds(GameObject? outer, GameObject inner)
    {
        if (outer is null) return true;
        for (var g = inner; g is not null; g = Parent(g))
            if (ReferenceEquals(g, outer)) return true;
        return false;
    }

    static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var x = a; x is not null; x = Parent(x))
            for (var y = b; y is not null; y = Parent(y))
                if (ReferenceEquals(x, y)) return x;
        return null;
    }
}
