using System.Numerics;

namespace quendal.wordsearch.platform.input;

/// <summary>One frame of raw input, with the pointer already mapped into canvas units
/// (1080 × 1920, origin at the bottom-left corner, y up, as the game's screen positions are). The typed text
/// holds the characters typed this frame in order, with '\b' for each backspace and '\n' for Enter.</summary>
public readonly record struct InputFrame(
    Vector2 pointerPosition,
    bool pointerDown,     // went down this frame
    bool pointerHeld,     // is down this frame
    bool pointerUp,       // was released this frame
    bool backPressed,     // Escape on the desktop
    float wheel,          // wheel steps this frame, positive away from the user
    string typed = "",    // the keyboard's text this frame
    KeySet keys = default) // the game's keys pressed this frame, and Shift while held
{
    /// <summary>The position reported while there is no pointer over the window (before it first moves, or after
    /// it has left): far outside the canvas, so it hits and hovers over nothing.</summary>
    public static readonly Vector2 noPointer = new(-100000f, -100000f);
}

/// <summary>Where a host reads input from: the window's mouse and keyboard, or a test script.</summary>
public interface IInputSource
{
    InputFrame Poll();
}
