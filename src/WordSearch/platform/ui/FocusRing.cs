using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>The keyboard's focus and the ring that shows it. Tab moves the focus to the next control of the
/// screen in reading order (top to bottom, then left to right), Shift+Tab to the one before; Enter or Space
/// presses the focused button. A control takes the focus while it is active, can be pressed, and nothing covers
/// it, so the controls of a panel or dialog on top are the only ones reached while it is open; a control of a
/// scroll list scrolls into view. The ring's object (with the images that draw the ring in or under it) is sized
/// round the focused control and lies over everything.</summary>
public sealed class FocusRing : Component
{
    static GameObject? focusedObject;
    // the frame whose Enter or Space pressed the focused control: that key does nothing more
    static int pressedOnFrame = -1;

    /// <summary>How far the ring stands out round its control.</summary>
    public float margin { get; set; } = 12f;

    // the images the ring is drawn with: the ring's own, or the bars of a frame under it
    Image[] ring = [];
    // what the ring was last placed round, so a still screen leaves the ring's object alone
    Vector3 placedAt;
    Vector2 placedSize;

    /// <summary>The object with the keyboard's focus, or null.</summary>
    public static GameObject? focused => focusedObject;

    public static bool IsFocused(GameObject target) => ReferenceEquals(focusedObject, target);

    public static void Focus(GameObject? target) => focusedObject = target;

    /// <summary>Whether Enter and Space belong to <paramref name="target"/>: it has the focus, or no control has.</summary>
    public static bool BoardTakesConfirm(GameObject target) =>
        pressedOnFrame != Time.frameCount && (focusedObject is null || IsFocused(target) || !Focusable(focusedObject));

    protected override void Awake()
    {
        focusedObject = null;
        pressedOnFrame = -1;
        ring = gameObject.GetComponentsInChildren<Image>(includeInactive: true);
        foreach (var image in ring) image.enabled = false;
    }

    protected override void Update()
    {
        if (focusedObject is not null && !Focusable(focusedObject)) focusedObject = null;
        // a field being typed in keeps its keys: Space is a letter of the name and Enter ends the typing
        if (InputField.focused is null) Keys();
        Place();
    }

    void Keys()
    {
        if (Input.GetKeyDown(KeyCode.Tab)) Move(Input.GetKey(KeyCode.LeftShift) ? -1 : 1);
        else if (focusedObject?.GetComponent<Button>() is { } button
            && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space)))
        {
            pressedOnFrame = Time.frameCount;
            button.onClick.Invoke();
        }
        else if (focusedObject is null || focusedObject.GetComponent<Button>() is not null) ArrowsBetweenControls();
    }

    /// <summary>Where no object of the screen takes the arrows itself, they move the focus as Tab does.</summary>
    void ArrowsBetweenControls()
    {
        int step = Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.DownArrow) ? 1
            : Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.UpArrow) ? -1 : 0;
        if (step == 0) return;
        var order = Order(transform.root.gameObject);
        if (order.Any(g => g.GetComponent<FocusStop>() is not null)) return;
        MoveIn(order, step);
    }

    void Move(int step) => MoveIn(Order(transform.root.gameObject), step);

    static void MoveIn(List<GameObject> order, int step)
    {
        if (order.Count == 0)
        {
            focusedObject = null;
            return;
        }
        int at = focusedObject is null ? -1 : order.IndexOf(focusedObject);
        int next = at < 0 ? (step > 0 ? 0 : order.Count - 1) : ((at + step) % order.Count + order.Count) % order.Count;
        focusedObject = order[next];
        ListOf(focusedObject)?.CenterOn(focusedObject.transform);
    }

    /// <summary>The controls that can take the focus under <paramref name="root"/>, in reading order.</summary>
    public static List<GameObject> Order(GameObject root)
    {
        var found = new List<GameObject>();
        foreach (var b in root.GetComponentsInChildren<Button>())
            if (Focusable(b.gameObject)) found.Add(b.gameObject);
        foreach (var s in root.GetComponentsInChildren<FocusStop>())
            if (Focusable(s.gameObject)) found.Add(s.gameObject);
        // Rows within half a small button's height of each other read as one row. The controls of a scroll list
        // stand where the list stands, in the list's own order, however far it is scrolled.
        var listed = found.Select((g, index) => (g, index, at: Centre(ListOf(g)?.gameObject ?? g))).ToList();
        return listed.OrderByDescending(e => MathF.Round(e.at.Y / 48f)).ThenBy(e => e.at.X).ThenBy(e => e.index)
            .Select(e => e.g).ToList();
    }

    static ScrollRect? ListOf(GameObject g) =>
        g.GetComponentInParent<ScrollRect>() is { content: { } content } list && g.transform.IsChildOf(content) ? list : null;

    /// <summary>Active, pressable, and on top at its centre (or in a scroll list that is on top).</summary>
    public static bool Focusable(GameObject target)
    {
        if (!target.activeInHierarchy) return false;
        if (target.GetComponent<Button>() is { } button && (!button.isActiveAndEnabled || !button.interactable)) return false;
        if (target.GetComponent<Button>() is null && target.GetComponent<FocusStop>() is not { isActiveAndEnabled: true }) return false;
        if (Reaches(target, Centre(target))) return true;
        return ListOf(target) is { } list && Reaches(list.gameObject, Centre(list.gameObject));
    }

    /// <summary>Whether a press at a canvas point lands on <paramref name="target"/> or on something inside it.</summary>
    public static bool Reaches(GameObject target, Vector2 canvasPoint) =>
        Engine.current.Raycast(canvasPoint) is { } hit && hit.transform.IsChildOf(target.transform);

    static Vector2 Centre(GameObject g)
    {
        var t = g.transform;
        var r = t.rect;
        var c = t.TransformPoint(new Vector3(r.x + r.width / 2f, r.y + r.height / 2f, 0f));
        return new Vector2(c.X, c.Y);
    }

    /// <summary>The ring round the focused control, drawn over everything; none round the board, which shows its
    /// own cursor.</summary>
    void Place()
    {
        var target = focusedObject;
        bool show = target is not null && target.GetComponent<FocusStop>() is null;
        foreach (var image in ring)
            if (image.enabled != show) image.enabled = show;
        if (!show) return;
        var t = target!.transform;
        var scale = t.lossyScale;
        var size = new Vector2(t.rect.width * scale.X, t.rect.height * scale.Y) + new Vector2(2f * margin);
        var centre = Centre(target);
        var at = new Vector3(centre, 0f);
        if (at == placedAt && size == placedSize) return;
        (placedAt, placedSize) = (at, size);
        var own = transform;
        if (own.GetSiblingIndex() != (own.parent?.childCount ?? 1) - 1) own.SetAsLastSibling();
        var parentScale = own.parent!.lossyScale;
        own.sizeDelta = size / new Vector2(parentScale.X, parentScale.Y);
        own.position = at;
    }
}
