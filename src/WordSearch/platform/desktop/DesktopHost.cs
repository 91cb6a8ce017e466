using System.Diagnostics;
using Raylib_cs;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Runs the game in a window: the engine on the window's input, fonts, sound and renderer, the app's
/// services on the data folder, the scene the game builds, then frames until the window closes or the game
/// quits. Losing and regaining the window's focus pauses and resumes the game (the saved game is written on
/// pause), and closing the window or a SIGTERM, SIGINT or SIGHUP tells every component (the game is saved) before
/// the stores are flushed.
/// <para>Every frame reads input and runs the engine on the host's own clock; the window is drawn only when the
/// <see cref="DrawDecision"/> says so, which keeps a still screen from costing the processor anything.</para></summary>
public static class DesktopHost
{
    /// <summary>The frame rate the engine runs at.</summary>
    const double frameSeconds = 1.0 / 60.0;

    /// <returns>the process exit code</returns>
    /// <param name="restorePlacement">whether the window takes the size, place and full screen it had when the game last closed</param>
    public static int Run(int windowWidth, int windowHeight, bool restorePlacement, string dataFolder, ServicesOptions services, Action buildScene,
        FrameStats? stats = null, IEnumerable<int>? sharpIcons = null, RedrawCheck? check = null)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(windowWidth, windowHeight, Environment.GetEnvironmentVariable, sharpIcons);
        }
        catch (StartupProblem problem)
        {
            Debug.LogError(problem.Message);
            return 1;
        }
        using (window)
        {
            using var engine = new Engine(window.input, window.fonts, window.audio) { window = window };
            using var signals = new QuitSignals();
            var clock = Stopwatch.StartNew();
            Application.StartServices(dataFolder, services, () => clock.Elapsed.TotalSeconds,
                new WindowClipboard(SystemClipboard.ForThisMachine()), engine.RequestQuit);
            if (restorePlacement && WindowPlacement.Read(Application.preferences) is { } saved) window.Restore(saved);
            // a window wide from the start has the wide canvas before the screens are built
            engine.FitCanvas(window.wide);
            buildScene();
            RunFrames(window, engine, clock, stats, signals, check);
            if (signals.requested) Debug.Log(signals.signalName + " received: the game saves and quits");
            stats?.Report(window);
            check?.Report();
            engine.Quit();
            window.placement.Write(Application.preferences);
            Application.preferences.Save();
        }
        return 0;
    }

    /// <summary>Draws what the decision found changed into the kept picture (all of it, some parts, or nothing
    /// when only the kept picture is to be shown again), then shows it.</summary>
    static void Draw(RaylibWindow window, DrawDecision decision, RedrawCheck? check)
    {
        DirtyRegion region = decision.region;
        if (region.full)
        {
            decision.Draw(window.BeginFrame());
            window.EndFrame();
        }
        else
            foreach (var area in region.rectangles)
            {
                decision.Draw(window.BeginFrame(area));
                window.EndFrame();
            }
        check?.After(window, decision);
        window.Present();
    }

    static void RunFrames(RaylibWindow window, Engine engine, Stopwatch clock, FrameStats? stats, QuitSignals signals, RedrawCheck? check)
    {
        var decision = new DrawDecision(window.renderer);
        bool focused = window.focused, hidden = window.hidden, drawnOnce = false;
        var pacing = new StillPacing();
        double lastRun = clock.Elapsed.TotalSeconds;
        while (!window.closeRequested && !engine.quitRequested && !signals.requested)
        {
            double now = clock.Elapsed.TotalSeconds;
            bool windowChanged = window.resized | window.sizeChanged | window.exposed;
            if (window.focused != focused)
            {
                focused = !focused;
                windowChanged = true;
                engine.Pause(!focused);
            }
            if (window.hidden != hidden)
            {
                hidden = !hidden;
                windowChanged = true;
            }
            if (!pacing.RunsEngine(now, windowChanged || window.InputArrived()))
            {
                // a still window sleeps until its next run, and input or a change of the window wakes it at once
                window.WaitForEvents(TimeSpan.FromSeconds(pacing.nextStillRun - clock.Elapsed.TotalSeconds), TimeSpan.FromSeconds(frameSeconds));
                window.PollInput();
                continue;
            }
            float delta = (float)(now - lastRun);
            lastRun = now;
            engine.FitCanvas(window.wide);
            engine.Frame(delta);
            // each press and release of this frame's events gets an engine frame of its own
            while (window.input.stepsPending) engine.Frame(0f);
            Application.EndFrame();
            PointerShape.Follow(engine.events.hoveredObject);
            stats?.Frame();
            // a hidden window shows nothing; coming back counts as a change of the window
            bool draw = !hidden && decision.ShouldDraw(engine, now, windowChanged || !window.pictureFits, window.mapping.windowWidth, window.mapping.windowHeight);
            pacing.Ran(now, draw && !decision.region.isEmpty);
            if (draw)
            {
                long drawStart = Stopwatch.GetTimestamp(), layersBefore = window.renderer.layersRedrawn;
                GlyphCache glyphs = window.renderer.glyphCache;
                long glyphsBefore = glyphs.rendered;
                TimeSpan glyphTimeBefore = glyphs.renderingTime;
                Draw(window, decision, check);
                stats?.Drawn(Stopwatch.GetElapsedTime(drawStart), window.renderer.layersRedrawn != layersBefore,
                    glyphs.rendered - glyphsBefore, glyphs.renderingTime - glyphTimeBefore);
                if (!drawnOnce)
                {
                    Debug.Log("ready");
                    // what start-up left behind (the glyphs rendered to measure the faces, the content files)
                    // goes back to the system instead of staying reserved for a heap that will not need it
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    NativeHeap.Trim();
                }
                drawnOnce = true;
            }
            else window.PollInput();
            // a still window's next frame waits for its next run or for input, however long that is
            if (!pacing.IsStill(now)) Rest(clock, now);
        }
    }

    /// <summary>Waits out the rest of the frame that started then.</summary>
    static void Rest(Stopwatch clock, double frameStart)
    {
        double rest = frameStart + frameSeconds - clock.Elapsed.TotalSeconds;
        if (rest > 0) Thread.Sleep(TimeSpan.FromSeconds(rest));
    }
}
