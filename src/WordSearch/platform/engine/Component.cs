using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>The base of everything that sits on a <see cref="GameObject"/>. The engine calls the lifecycle
/// methods a subclass overrides:
/// <list type="bullet">
/// <item><c>Awake</c> once, when the object is first active in the scene (at AddComponent, or when a copy or
/// an inactive object becomes active); <c>OnEnable</c>/<c>OnDisable</c> whenever the component starts or stops
/// running (enabled and its object active);</item>
/// <item><c>Start</c> once, at the beginning of the first frame it runs in, before any pointer handler or
/// Update of that frame; <c>Update</c> every frame; <c>OnGUI</c> once per frame after all updates, routines and
/// tweens (the interface pass);</item>
/// <item><c>OnDestroy</c> when it or its object is destroyed (only if it had awoken);
/// <c>OnApplicationPause(bool)</c> and <c>OnApplicationQuit</c> when the host reports them.</item>
/// </list>
/// An exception thrown by any of them is written to the log and the frame goes on.</summary>
public abstract partial class Component : SceneObject
{
    GameObject? owner;
    bool _enabled = true;
    internal readonly ComponentTypeInfo typeInfo;
    internal bool awoken, started, isLive;
    bool destroying, destroyed;
    internal RegistrySlots slots = RegistrySlots.None;

    protected Component()
    {
        typeInfo = ComponentTypeInfo.Of(GetType());
    }

    public GameObject gameObject =>
        owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object: make components with AddComponent.");

    public RectTransform transform => gameObject.transform;

    internal override Engine engine => gameObject.engine;

    public override string name
    {
        get => owner?.name ?? GetType().Name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    public override bool IsDestroyed => destroyed || owner is null || owner.IsDestroyed;

    internal bool isDestroying => destroying || destroyed || owner is null || owner.isDestroying;

    /// <summary>A disabled component gets no Start, Update, OnGUI or pointer events and draws nothing;
    /// its routines keep running (they stop when the object is deactivated).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || !canBeDisabled) return;
            _enabled = value;
            if (owner is not null) RefreshLive();
        }
    }

    /// <summary>Enabled, awake and on an object that is active in the scene.</summary>
    public bool isActiveAndEnabled => isLive;

    internal virtual bool canBeDisabled => true;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnGUI() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    // Hooks for the engine's own components, run before the public callbacks so subclasses that
    // override those without calling base cannot break the engine's bookkeeping.
    internal virtual void OnAttachedInternal() { }
    internal virtual void OnDetachedInternal() { }
    internal virtual void OnEnableInternal() { }
    internal virtual void OnDisableInternal() { }
    internal virtual void OnChildrenChangedInternal() { }

    /// <summary>Copies the fields of the original of a copy; see <see cref="FieldCopier"/>.</summary>
    internal virtual void CopyFieldsFrom(Component original, CloneMap map)
    {
        _enabled = original._enabled;
        typeInfo.copier.Copy(original, this, map);
    }

    internal void AttachTo(GameObject go)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{GetType().Name} is already on '{owner.name}'.");
        owner = go;
    }

    /// <summary>Starts or stops running (registration, OnEnable/OnDisable) to match enabled, awake and active.</summary>
    internal void RefreshLive()
    {
        bool live = _enabled && awoken && !isDestroying && gameObject.activeInHierarchy;
        if (live == isLive) return;
        isLive = live;
        var e = gameObject.engine;
        if (live)
        {
            e.Register(this);
            Guard("OnEnable", static c => { c.OnEnableInternal(); c.OnEnable(); });
        }
        else
        {
            e.Unregister(this);
            Guard("OnDisable", static c => { c.OnDisableInternal(); c.OnDisable(); });
        }
    }

    internal void CallAwake() => Guard("Awake", static c => c.Awake());
    internal void CallStart() => Guard("Start", static c => c.Start());

    internal void CallUpdate()
    {
        try { Update(); }
        catch (Exception e) { Report("Update", e); }
    }

    internal void CallOnGUI()
    {
        try { OnGUI(); }
        catch (Exception e) { Report("OnGUI", e); }
    }

    internal void CallPause(bool paused)
    {
        try { OnApplicationPause(paused); }
        catch (Exception e) { Report("OnApplicationPause", e); }
    }

    internal void CallQuit() => Guard("OnApplicationQuit", static c => c.OnApplicationQuit());

    internal void Guard(string what, Action<Component> call)
    {
        try { call(this); }
        catch (Exception e) { Report(what, e); }
    }

    internal void Report(string what, Exception e) =>
        Debug.LogError($"{what} of {GetType().Name} on '{name}' failed: {e}");

    /// <summary>Destroys just this component (Destroy or DestroyImmediate on a component).</summary>
    internal void DestroyNow()
    {
        if (isDestroying) return;
        if (!canBeDisabled)
        {
            Debug.LogError($"The RectTransform of '{name}' cannot be removed; destroy its object instead.");
            return;
        }
        destroying = true;
        RefreshLive();
        StopAllCoroutines();
        FinishDestroy();
        owner?.RemoveComponent(this);
    }

    /// <summary>The last step of destroying, for a component or for every component of a destroyed object.</summary>
    internal void FinishDestroy()
    {
        destroying = true;
        if (awoken) Guard("OnDestroy", static c => c.OnDestroy());
        OnDetachedInternal();
        destroyed = true;
    }
}
