using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.headless;

/// <summary>Runs a scene without a window: a fixed frame time, scripted pointer input, fixed font metrics, a
/// recording sound backend and a recording (or null) drawing backend. Every pointer helper runs frames itself:
/// <see cref="Press"/>, <see cref="Move"/> and <see cref="Release"/> one frame each, so a test can hold the
/// pointer and look at the scene mid-drag.</summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(float frameTime = 1f / 60f, bool recordDrawing = true)
    {
        if (!(frameTime > 0f)) throw new ArgumentOutOfRangeException(nameof(frameTime), frameTime, "The frame time must be positive.");
        this.frameTime = frameTime;
        drawing = recordDrawing ? new RecordingRenderBackend() : null;
        IRenderBackend backend = drawing is null ? new NullRenderBackend() : drawing;
        engine = new Engine(input, new FixedFontMetrics(), audio, backend);
    }

    public Engine engine { get; }

    public float frameTime { get; }

    public ScriptedInput input { get; } = new();

    public RecordingAudioBackend audio { get; } = new();

    /// <summary>What the last frame drew (null when made with recordDrawing off).</summary>
    public RecordingRenderBackend? drawing { get; }

    public GameObject canvas => engine.canvas;

    /// <summary>Runs after every frame, where the program's host lets the services kit move on.</summary>
    public Action? afterFrame { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            drawing?.Clear();
            engine.Frame(frameTime);
            afterFrame?.Invoke();
        }
    }

    /// <summary>Runs as many frames as <paramref name="seconds"/> of real time take (rounded up).</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / frameTime - 1e-4));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still does not after
    /// <paramref name="maxSeconds"/>.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        int limit = (int)Math.Ceiling(maxSeconds / frameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses at a canvas point for one frame.</summary>
    public void Press(Vector2 canvasPoint)
    {
        input.Press(canvasPoint);
        Step();
    }

    /// <summary>Moves the pointer (held or not) for one frame.</summary>
    public void Move(Vector2 canvasPoint)
    {
        input.position = canvasPoint;
        Step();
    }

    /// <summary>Releases the pointer where it is, for one frame.</summary>
    public void Release()
    {
        input.Release();
        Step();
    }

    /// <summary>Presses at the centre of <paramref name="target"/>'s rectangle on the canvas for one frame
    /// and releases the next.</summary>
    public void Tap(GameObject target)
    {
        Press(CentreOf(target));
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="frames"/>
    /// equal steps (one frame each) and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= Math.Max(1, frames); i++) Move(Vector2.Lerp(from, to, i / (float)Math.Max(1, frames)));
        Release();
    }

    /// <summary>The back key for one frame.</summary>
    public void PressBack()
    {
        input.PressBack();
        Step();
    }

    /// <summary>Presses keys together for one frame.</summary>
    public void Key(params KeyCode[] keys)
    {
        input.Key(keys);
        Step();
    }

    /// <summary>Wheel steps (positive away from the user) over the pointer's position for one frame.</summary>
    public void Scroll(float steps)
    {
        input.Scroll(steps);
        Step();
    }

    /// <summary>The canvas point at the centre of an object's rectangle.</summary>
    public static Vector2 CentreOf(GameObject target)
    {
        var t = target.transform;
        var c = t.rect.center;
        var p = t.TransformPoint(new Vector3(c.X, c.Y, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Starts collecting log lines (until the capture is disposed).</summary>
    public static LogCapture CaptureLog() => new();

    public void Dispose() => engine.Dispose();
}
