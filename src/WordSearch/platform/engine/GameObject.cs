using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>An object of the scene: a name, a tag, an active flag, a <see cref="RectTransform"/> that holds its
/// placement and its ordered children (child order is drawing order), and its components.
/// <para>An object made with <c>new GameObject(name)</c> is a root of the scene; one made with a parent is that
/// parent's last child. A template (<see cref="CreateTemplate"/>) is a tree kept outside the scene: it is never
/// updated, drawn or found, and its components get no Awake until they are copied into the scene with
/// Instantiate. To wire fields before Awake runs, build the tree as a template or under an inactive object.</para></summary>
public sealed partial class GameObject : SceneObject
{
    readonly Engine owner;
    string _name;
    string _tag = "Untagged";
    bool _activeSelf = true;
    bool destroying, destroyed;
    internal bool isSceneRoot;
    internal readonly List<Component> components = new(4);

    // what drawing and hit testing look for on every object, kept here so the frame never searches for them
    internal Graphic? graphic;
    internal CanvasGroup? canvasGroup;
    internal RectMask? rectMask;
    internal LayerCache? layerCache;
    internal Outline? outline;

    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Makes an object as the last child of <paramref name="parent"/> (a scene root when null).</summary>
    public GameObject(string name, RectTransform? parent) : this(Engine.current, name)
    {
        if (parent is null) owner.AddRoot(this);
        else if (parent.gameObject.isDestroying) throw new InvalidOperationException($"Cannot make '{name}' under '{parent.name}': that object is destroyed.");
        else parent.AttachChild(transform);
        RefreshActive();
    }

    GameObject(Engine engine, string name)
    {
        owner = engine;
        _name = name;
        transform = new RectTransform();
        Attach(transform);
    }

    /// <summary>An object that belongs to no scene yet (templates, copies being built).</summary>
    internal static GameObject Detached(Engine engine, string name) => new(engine, name);

    /// <summary>Makes the root of a template: a tree outside the scene that Instantiate copies.</summary>
    public static GameObject CreateTemplate(string name) => new(Engine.current, name);

    internal override Engine engine => owner;

    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    public bool CompareTag(string tag) => string.Equals(_tag, tag, StringComparison.Ordinal);

    public RectTransform transform { get; }

    public override bool IsDestroyed => destroyed;

    internal bool isDestroying => destroying || destroyed;

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself, all its parents active, and part of the scene (a template never is).</summary>
    public bool activeInHierarchy { get; private set; }

    public void SetActive(bool value)
    {
        if (isDestroying || _activeSelf == value) return;
        _activeSelf = value;
        transform.parent?.NotifyChildrenChanged();
        RefreshActive();
    }

    /// <summary>Brings activeInHierarchy up to date after a change of the active flag or of the parent,
    /// running Awake/OnEnable or OnDisable on the way, and carries the change down to the children.</summary>
    internal void RefreshActive()
    {
        var parent = transform.parent;
        bool parentActive = parent is null ? isSceneRoot : parent.gameObject.activeInHierarchy;
        bool now = _activeSelf && parentActive && !isDestroying;
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now) Activated();
        else Deactivated();
        transform.ForEachChildSnapshot(static child => child.gameObject.RefreshActive());
    }

    void Activated()
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (!activeInHierarchy) return;   // an Awake or OnEnable switched the object off again
            var c = components[i];
            if (c.isDestroying) continue;
            if (!c.awoken)
            {
                c.awoken = true;
                c.CallAwake();
                if (!activeInHierarchy) return;
            }
            c.RefreshLive();
        }
    }

    void Deactivated()
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            c.RefreshLive();
            c.StopAllCoroutines();
        }
    }

    internal void DestroyNow()
    {
        if (isDestroying) return;
        destroying = true;
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        if (wasActive) Deactivated();
        transform.ForEachChildSnapshot(static child => child.gameObject.DestroyNow());
        for (int i = components.Count - 1; i >= 0; i--)
            components[i].FinishDestroy();
        var parent = transform.parent;
        if (parent is not null) parent.DetachChild(transform);
        else if (isSceneRoot) owner.RemoveRoot(this);
        transform.CancelMove();
        destroyed = true;
    }
}
