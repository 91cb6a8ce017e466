using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

public sealed partial class Engine
{
    /// <summary>Runs one frame of <paramref name="unscaledDeltaTime"/> real seconds:
    /// read input; Start for new components; pointer events (down, up, click, hover, drag, wheel) to the
    /// topmost hit object, bubbling up; Start for components those events brought in; Update; routines;
    /// tweens and animation players; OnGUI; end-of-frame destroys; layout where something changed; drawing.
    /// Start runs before the pointer events too, so no handler ever meets a component that has not started.</summary>
    public void Frame(float unscaledDeltaTime)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        _current = this;
        clock.Advance(unscaledDeltaTime);
        inputFrame = input.Poll();
        RunPendingStarts();
        events.Process(inputFrame);
        RunPendingStarts();
        RunUpdates();
        routines.Tick();
        tweens.Tick(clock.unscaledDeltaTime);
        RunAnimators();
        RunGUIs();
        destroys.EndOfFrame(clock.time);
        layout.Run();
        AfterLayout();
        if (renderer is not null) Draw(renderer);
    }

    /// <summary>Walks the canvas depth-first in child order and hands every visible graphic to the backend.</summary>
    public void Draw(IRenderBackend backend) => sceneRenderer.Draw(canvas, backend);

    /// <summary>The object whose graphic is topmost at a canvas point, or null.</summary>
    public GameObject? Raycast(System.Numerics.Vector2 canvasPoint) => Raycaster.Hit(canvas.transform, canvasPoint);

    void RunPendingStarts()
    {
        // components brought in by a Start start in the same pass
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c is null) continue;
            pendingStarts.Remove(c);
            c.started = true;
            c.CallStart();
            if (c.isLive) RegisterStarted(c);
        }
        pendingStarts.Compact();
    }

    void RunUpdates()
    {
        int n = updates.Count;
        for (int i = 0; i < n; i++) updates[i]?.CallUpdate();
        updates.Compact();
    }

    void RunGUIs()
    {
        int n = guis.Count;
        for (int i = 0; i < n; i++) guis[i]?.CallOnGUI();
        guis.Compact();
    }

    void RunAnimators()
    {
        int n = animators.Count;
        for (int i = 0; i < n; i++)
            if (animators[i] is Animator a) a.Tick(clock.deltaTime, clock.unscaledDeltaTime);
        animators.Compact();
    }

    void AfterLayout()
    {
        int n = scrollViews.Count;
        for (int i = 0; i < n; i++)
            if (scrollViews[i] is ScrollRect s) s.KeepInBounds();
        scrollViews.Compact();
    }
}
