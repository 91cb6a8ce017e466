using System.Numerics;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.input;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>One running scene with everything it needs: the objects, the clock, the frame's input, the
/// per-frame lists and the host's backends. The host makes one and runs <see cref="Frame"/> once per frame;
/// the statics game code uses (Time, Input, GameObject.FindWithTag, new GameObject …) read the current engine,
/// which is the one made or run last. Tests make a fresh engine per test.
/// <para>The canvas (<see cref="canvas"/>) is the root that is drawn and that takes pointer events:
/// 1080 × 1920 units in a tall window and 1920 × 1080 in a wide one, origin at its bottom-left corner, y up.
/// Other scene roots run but are not drawn.</para></summary>
public sealed partial class Engine : IDisposable
{
    /// <summary>The canvas of a tall window; a wide one turns it on its side.</summary>
    public static readonly Vector2 portraitCanvas = new(1080f, 1920f);
    public static readonly Vector2 landscapeCanvas = new(portraitCanvas.Y, portraitCanvas.X);

    static Engine? _current;

    internal readonly FrameClock clock = new();
    internal InputFrame inputFrame;
    internal readonly List<GameObject> roots = new();
    internal readonly ComponentRegistry updates = new(static c => ref c.slots.update);
    internal readonly ComponentRegistry guis = new(static c => ref c.slots.gui);
    internal readonly ComponentRegistry pendingStarts = new(static c => ref c.slots.start);
    internal readonly ComponentRegistry animators = new(static c => ref c.slots.own);
    internal readonly ComponentRegistry scrollViews = new(static c => ref c.slots.own);
    internal readonly RoutineScheduler routines;
    internal readonly DestroyQueue destroys = new();
    internal readonly LayoutQueue layout = new();
    internal readonly TweenRunner tweens = new();
    readonly SceneRenderer sceneRenderer = new();
    bool disposed;

    public Engine(IInputSource input, IFontMetrics fonts, IAudioBackend audio, IRenderBackend? renderer = null)
    {
        this.input = input ?? throw new ArgumentNullException(nameof(input));
        this.fonts = fonts ?? throw new ArgumentNullException(nameof(fonts));
        this.audio = audio ?? throw new ArgumentNullException(nameof(audio));
        this.renderer = renderer;
        routines = new RoutineScheduler(clock);
        events = new EventSystem(this);
        _current = this;
        canvas = new GameObject("Canvas");
        var t = canvas.transform;
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.pivot = new Vector2(0.5f);
        t.sizeDelta = portraitCanvas;
        t.anchoredPosition = portraitCanvas / 2f;
        // screens parked beside the canvas are neither drawn nor hit, and their graphics cost no drawing
        canvas.AddComponent<RectMask>();
    }

    /// <summary>The engine game code talks to. Throws when no engine has been made.</summary>
    public static Engine current =>
        _current ?? throw new InvalidOperationException("No engine is running: the host makes one (new Engine(...)) before the scene is built.");

    public static bool hasCurrent => _current is not null;

    public void MakeCurrent()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        _current = this;
    }

    public IInputSource input { get; }
    public IFontMetrics fonts { get; }
    public IAudioBackend audio { get; }

    /// <summary>The window the game runs in, where there is one (the headless host has none).</summary>
    public IWindowControl? window { get; set; }

    /// <summary>Where <see cref="Frame"/> draws; null draws nothing (the host may call <see cref="Draw"/> itself).</summary>
    public IRenderBackend? renderer { get; set; }

    public EventSystem events { get; }

    /// <summary>The drawn root: 1080 × 1920 or 1920 × 1080, pivot at its centre, placed so canvas space has its
    /// origin at the bottom-left corner.</summary>
    public GameObject canvas { get; }

    public Vector2 canvasSize => canvas.transform.sizeDelta;

    /// <summary>The canvas for a window of this shape: wide when the window is wider than tall. The screens
    /// under it follow in the next layout pass.</summary>
    public void FitCanvas(bool wide)
    {
        var size = wide ? landscapeCanvas : portraitCanvas;
        var t = canvas.transform;
        if (t.sizeDelta == size) return;
        t.sizeDelta = size;
        t.anchoredPosition = size / 2f;
    }

    /// <summary>Set by <see cref="RequestQuit"/>; the host ends its loop when it sees it.</summary>
    public bool quitRequested { get; private set; }

    /// <summary>Game code asks the app to close; the host runs <see cref="Quit"/> and stops.</summary>
    public void RequestQuit() => quitRequested = true;

    internal List<GameObject> SceneRoots() => roots;

    internal void AddRoot(GameObject go)
    {
        go.isSceneRoot = true;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.isSceneRoot = false;
        roots.Remove(go);
    }

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    /// <summary>A component started running: Start first if it has not had it, then the per-frame lists.</summary>
    internal void Register(Component c)
    {
        if (!c.started)
        {
            if (c.typeInfo.needsStart) pendingStarts.Add(c);
            else c.started = true;
            return;
        }
        RegisterStarted(c);
    }

    void RegisterStarted(Component c)
    {
        if (c.typeInfo.hasUpdate) updates.Add(c);
        if (c.typeInfo.hasOnGUI) guis.Add(c);
    }

    internal void Unregister(Component c)
    {
        pendingStarts.Remove(c);
        updates.Remove(c);
        guis.Remove(c);
    }

    /// <summary>Tells every running component that the app was paused or resumed.</summary>
    public void Pause(bool paused)
    {
        MakeCurrent();
        Broadcast(c => c.typeInfo.hasPause, c => c.CallPause(paused));
    }

    /// <summary>Tells every running component that the app is closing. The host calls it once, before Dispose.</summary>
    public void Quit()
    {
        MakeCurrent();
        Broadcast(static c => c.typeInfo.hasQuit, static c => c.CallQuit());
    }

    void Broadcast(Func<Component, bool> wants, Action<Component> call)
    {
        var list = new List<Component>();
        foreach (var root in roots) root.GetComponentsInChildren(false, list, clear: false);
        foreach (var c in list)
            if (c.isLive && wants(c)) call(c);
    }

    /// <summary>Destroys every object (OnDisable and OnDestroy run) and stops being the current engine.</summary>
    public void Dispose()
    {
        if (disposed) return;
        _current = this;
        for (int i = roots.Count - 1; i >= 0; i--)
            if (i < roots.Count) roots[i].DestroyNow();
        disposed = true;
        if (ReferenceEquals(_current, this)) _current = null;
    }
}
