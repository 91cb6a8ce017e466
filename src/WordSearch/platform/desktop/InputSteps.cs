using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.input;

namespace quendal.wordsearch.platform.desktop;

/// <summary>One engine frame's share of the window's events: the pointer in window pixels (null until the window
/// has learnt where it is), the button's edges and state, the back key, the typed text and the game's keys.</summary>
public readonly record struct InputStep(Vector2? position, bool down, bool held, bool up, bool back, string typed, KeySet keys);

/// <summary>Turns the events a frame delivered into steps the game reads one engine frame each, so nothing is
/// lost to reading states: each press and each release gets a step of its own at the place it happened, so a
/// press and release inside one frame is a click and a release followed by the next press is two gestures. A
/// pointer that moved while held gets a held step where it ended before its release, so a drag is checked where
/// it let go. Keys and text join the step they came in, and a press or release that follows them, or a second
/// press of a key the step already holds, starts the next, so the game meets them in the order they were typed.</summary>
public sealed class InputSteps
{
    readonly Queue<InputStep> ready = new();
    Vector2? position, shown;
    bool held;

    // the step being gathered
    bool down, up, back, shift;
    KeySet keys;
    readonly StringBuilder typed = new();

    /// <summary>Whether steps are waiting to be read.</summary>
    public bool pending => ready.Count > 0;

    /// <summary>Gathers one frame's events, in the order they came, into steps; a frame without any gives one
    /// step of the pointer as it stands.</summary>
    public void Add(IReadOnlyList<WindowEvent> events)
    {
        int before = ready.Count;
        foreach (var e in events)
        {
            switch (e.kind)
            {
                case WindowEventKind.Moved:
                    if (down || up) Push();
                    position = new Vector2(e.x, e.y);
                    break;
                case WindowEventKind.Pressed:
                    if (hasEvents) Push();
                    position = new Vector2(e.x, e.y);
                    down = held = true;
                    break;
                case WindowEventKind.Released:
                    // a release without a press seen (the press began outside, or before the window listened)
                    if (!held) break;
                    if (hasEvents) Push();
                    position = new Vector2(e.x, e.y);
                    if (position != shown) Push();
                    up = true;
                    held = false;
                    break;
                case WindowEventKind.Key or WindowEventKind.KeyRepeat:
                    AddKey(e);
                    break;
                case WindowEventKind.Char:
                    if (Rune.IsValid(e.code)) typed.Append(new Rune(e.code).ToString());
                    break;
            }
        }
        if (ready.Count == before || hasEvents || position != shown) Push();
    }

    /// <summary>The next step; a step of the pointer as it stands when none waits.</summary>
    public InputStep Next()
    {
        if (ready.Count == 0) Push();
        return ready.Dequeue();
    }

    /// <summary>Where the pointer is taken to be when no event has said so (the screen's own reading).</summary>
    public void Place(Vector2 windowPosition)
    {
        if (position is null) position = shown = windowPosition;
    }

    /// <summary>Whether the window has said where the pointer is.</summary>
    public bool placed => position is not null;

    bool hasEvents => down || up || back || !keys.isEmpty || typed.Length > 0;

    void AddKey(WindowEvent e)
    {
        bool repeat = e.kind == WindowEventKind.KeyRepeat;
        var key = DesktopKeys.GameKey(e.code, e.alt);
        // a step holds a key once: a second press of it (two taps, or a held arrow's repeats, in one slow frame)
        // starts the next step, so the cursor moves twice and the game steps back twice
        bool counts = key == KeyCode.Escape ? !repeat : !repeat || DesktopKeys.Repeats(key);
        if (counts && (key == KeyCode.Escape ? back : keys.Has(key))) Push();
        if (key == KeyCode.Escape) back |= !repeat;
        else if (!repeat || DesktopKeys.Repeats(key)) keys = keys.With(key);
        if (DesktopKeys.Typed(e.code, repeat, e.alt) is char c) typed.Append(c);
        shift |= e.shift;
    }

    void Push()
    {
        var k = shift ? keys.With(KeyCode.LeftShift) : keys;
        ready.Enqueue(new InputStep(position, down, held, up, back, typed.Length == 0 ? "" : typed.ToString(), k));
        shown = position;
        down = up = back = shift = false;
        keys = KeySet.none;
        typed.Clear();
    }
}
