using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.input;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's mouse, Escape key, the game's other keys and typed text as one frame of input, the pointer mapped into canvas
/// units.</summary>
public sealed class RaylibInput(Func<CanvasMapping> mapping) : IInputSource, IDisposable
{
    // the window reports its own centre as the mouse position until the pointer first moves
    Vector2? firstReading;
    bool pointerSeen;
    // The window learns where the pointer is only from its motion, so under a pointer that has not moved since
    // the window opened its reading is wrong. When the wheel turns the screen is asked where the pointer really
    // is, and that place holds until the window's own reading changes.
    Vector2? realPointer;
    Vector2 readingWhenAsked;
    readonly X11Pointer screenPointer = new();

    public InputFrame Poll()
    {
        bool down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();
        Vector2 mouse = Raylib.GetMousePosition();
        firstReading ??= mouse;
        if (down || held || mouse != firstReading) pointerSeen = true;
        if (realPointer is not null && mouse != readingWhenAsked) realPointer = null;
        if (wheel != 0f && PointerOverWindow() is Vector2 real && real != mouse) (realPointer, readingWhenAsked) = (real, mouse);
        // a drag that leaves the window keeps its pointer until the button is let go
        bool present = realPointer is not null || (pointerSeen && (held || up || Raylib.IsCursorOnScreen()));
        Vector2 position = present ? mapping().ToCanvas(realPointer ?? mouse) : InputFrame.noPointer;
        keys = KeySet.none;
        string text = Typed();
        return new InputFrame(position, down, held, up, Raylib.IsKeyPressed(KeyboardKey.Escape), wheel, text, Keys());
    }

    // a frame rarely holds more than a key or two; the bound keeps a stuck queue from holding the frame
    const int maxTypedPerFrame = 64;
    readonly StringBuilder typed = new();

    /// <summary>The characters typed this frame, then a '\b' per backspace (held keys repeat) and a '\n' for
    /// Enter; "" on most frames, without allocating. Keys are read from the queue of presses, not from the
    /// key's state, so a key pressed and let go within one frame still counts.</summary>
    string Typed()
    {
        typed.Clear();
        for (int i = 0; i < maxTypedPerFrame; i++)
        {
            int c = Raylib.GetCharPressed();
            if (c <= 0) break;
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        }
        for (int i = 0; i < maxTypedPerFrame; i++)
        {
            var key = (KeyboardKey)Raylib.GetKeyPressed();
            if (key == KeyboardKey.Null) break;
            KeyCode game = GameKey(key, altHeld: Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
            keys = keys.With(game);
            if (game == KeyCode.FullScreen) continue;
            if (key == KeyboardKey.Backspace) typed.Append('\b');
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) typed.Append('\n');
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        return typed.Length == 0 ? "" : typed.ToString();
    }

    KeySet keys;

    /// <summary>The game's keys pressed this frame, taken from the queue of presses as <see cref="Typed"/> reads
    /// it, with the arrows repeating while held, and Shift while held.</summary>
    KeySet Keys()
    {
        foreach (var key in repeating)
            if (Raylib.IsKeyPressedRepeat(key)) keys = keys.With(GameKey(key, altHeld: false));
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) keys = keys.With(KeyCode.LeftShift);
        return keys;
    }

    static readonly KeyboardKey[] repeating =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Kp8, KeyboardKey.Kp2,
        KeyboardKey.Kp4, KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp9, KeyboardKey.Kp1, KeyboardKey.Kp3, KeyboardKey.Tab,
    ];

    /// <summary>The game's name of a window key; the keypad's digits move as the arrows and diagonals do, and
    /// Enter with Alt held is the full-screen key (no Enter for the game).</summary>
    internal static KeyCode GameKey(KeyboardKey key, bool altHeld) => key switch
    {
        KeyboardKey.F11 => KeyCode.FullScreen,
        KeyboardKey.Enter or KeyboardKey.KpEnter when altHeld => KeyCode.FullScreen,
        KeyboardKey.Up or KeyboardKey.Kp8 => KeyCode.UpArrow,
        KeyboardKey.Down or KeyboardKey.Kp2 => KeyCode.DownArrow,
        KeyboardKey.Left or KeyboardKey.Kp4 => KeyCode.LeftArrow,
        KeyboardKey.Right or KeyboardKey.Kp6 => KeyCode.RightArrow,
        KeyboardKey.Kp7 => KeyCode.UpLeft,
        KeyboardKey.Kp9 => KeyCode.UpRight,
        KeyboardKey.Kp1 => KeyCode.DownLeft,
        KeyboardKey.Kp3 => KeyCode.DownRight,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Return,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.H => KeyCode.H,
        KeyboardKey.W => KeyCode.W,
        KeyboardKey.P => KeyCode.P,
        _ => KeyCode.None,
    };

    /// <summary>The pointer in window pixels when it is over the window, from the screen's own reading.</summary>
    Vector2? PointerOverWindow()
    {
        if (screenPointer.ScreenPosition() is not Vector2 screen) return null;
        Vector2 inWindow = screen - Raylib.GetWindowPosition();
        bool over = inWindow.X >= 0f && inWindow.Y >= 0f && inWindow.X < Raylib.GetScreenWidth() && inWindow.Y < Raylib.GetScreenHeight();
        return over ? inWindow : null;
    }

    public void Dispose() => screenPointer.Dispose();
}
