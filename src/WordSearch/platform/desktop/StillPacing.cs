namespace quendal.wordsearch.platform.desktop;

/// <summary>How often the engine runs: every frame while the player acts or the picture moves, and on a window
/// with no input for a while and a picture that did not change in its last frames only five times a second, which is
/// enough for a clock that turns once a second and a banner that steps every few. Between them the host sleeps,
/// and the first sign of input brings the engine back at once, so the still screen costs almost nothing and the
/// player waits for nothing. (A run of the engine on a still board, its pointer test and its picture compared,
/// is most of what a still screen costs: at ten runs a second a still board took about 1 % of a core.)</summary>
public sealed class StillPacing
{
    /// <summary>How long after the last input the engine slows down, in seconds.</summary>
    public const double stillAfter = 0.5;

    /// <summary>How long after the last change of the picture the engine slows down: a moving picture changes
    /// in every frame, a clock that turned once does not hold the engine up for long.</summary>
    public const double movingFor = 0.1;

    /// <summary>The time between the engine's runs on a still window, in seconds.</summary>
    public const double stillFrameSeconds = 0.2;

    double lastInput = double.NegativeInfinity, lastChange = double.NegativeInfinity, lastRun = double.NegativeInfinity;

    /// <summary>Whether this frame runs the engine.</summary>
    /// <param name="now">the host's clock, in seconds</param>
    /// <param name="inputArrived">input, or a change of the window, read since the last frame</param>
    public bool RunsEngine(double now, bool inputArrived)
    {
        if (inputArrived) lastInput = now;
        bool run = now - lastInput < stillAfter || now - lastChange < movingFor || now >= nextStillRun;
        if (run) lastRun = now;
        return run;
    }

    /// <summary>When a still window runs the engine next (a hair of slack, so a run meant for a frame is not put off
    /// to the next by the timer's jitter); until then the host may sleep, waking only for input.</summary>
    public double nextStillRun => lastRun + stillFrameSeconds - 0.002;

    /// <summary>Whether the window is still: the engine runs only at <see cref="nextStillRun"/>, and the host need
    /// not wake before it unless input comes.</summary>
    public bool IsStill(double now) => now - lastInput >= stillAfter && now - lastChange >= movingFor;

    /// <summary>After a run of the engine: a picture that changed keeps the engine running every frame for a moment.</summary>
    public void Ran(double now, bool pictureChanged)
    {
        if (pictureChanged) lastChange = now;
    }
}
