using System.Numerics;
using quendal.wordsearch.platform.input;

namespace quendal.wordsearch.platform;

/// <summary>The primary pointer, the back key, the game's other keys and the wheel for the current frame, read from the host's
/// input source at the start of the frame. Positions are canvas units (1080 × 1920, y up). Button 0 is the
/// primary pointer; other buttons never report.</summary>
public static class Input
{
    static ref readonly InputFrame frame => ref Engine.current.inputFrame;

    /// <summary>The pointer in canvas units, z = 0.</summary>
    public static Vector3 mousePosition => new(frame.pointerPosition, 0f);

    public static bool GetMouseButtonDown(int button) => button == 0 && frame.pointerDown;

    public static bool GetMouseButton(int button) => button == 0 && frame.pointerHeld;

    public static bool GetMouseButtonUp(int button) => button == 0 && frame.pointerUp;

    public static bool GetKeyDown(KeyCode key) => key == KeyCode.Escape ? frame.backPressed : frame.keys.Has(key);

    /// <summary>Whether a key is held; only Shift reports.</summary>
    public static bool GetKey(KeyCode key) => key == KeyCode.LeftShift && frame.keys.Has(key);

    /// <summary>Whether any of the game's keys other than Escape was pressed this frame.</summary>
    public static bool anyKeyDown => !frame.keys.isEmpty && frame.keys != KeySet.none.With(KeyCode.LeftShift);

    /// <summary>The text typed this frame: characters in order, '\b' for a backspace, '\n' for Enter.</summary>
    public static string inputString => frame.typed ?? "";

    /// <summary>Wheel steps this frame in y, positive away from the user.</summary>
    public static Vector2 mouseScrollDelta => new(0f, frame.wheel);
}
