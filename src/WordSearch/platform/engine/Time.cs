namespace quendal.wordsearch.platform;

/// <summary>The current engine's clock, as game code reads it.</summary>
public static class Time
{
    static FrameClock clock => Engine.current.clock;

    /// <summary>Seconds of game time this frame took (real time × timeScale).</summary>
    public static float deltaTime => clock.deltaTime;

    /// <summary>Real seconds this frame took, whatever timeScale is.</summary>
    public static float unscaledDeltaTime => clock.unscaledDeltaTime;

    /// <summary>How fast game time runs: 1 normal, 0 stands still. Negative values read as 0.</summary>
    public static float timeScale
    {
        get => clock.timeScale;
        set => clock.timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Game time since the engine started, in seconds.</summary>
    public static float time => (float)clock.time;

    /// <summary>Real time since the engine started, in seconds.</summary>
    public static float unscaledTime => (float)clock.unscaledTime;

    /// <summary>The number of the current frame; the first frame is 1.</summary>
    public static int frameCount => clock.frameCount;
}
