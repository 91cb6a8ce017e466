using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's keys as the game names them: the arrows and the keypad's digits move the board's cursor
/// (7, 9, 1 and 3 on the diagonals), Space and Enter mark, Tab moves the focus frame, H, W and P take the hints
/// and pause; Escape is the back key; F11, or Enter with Alt held, puts the window in full screen and back. Window
/// key codes are the window library's (raylib's own numbers).</summary>
public static class DesktopKeys
{
    /// <summary>The game's name of a window key, or <see cref="KeyCode.None"/> for a key the game does not use.</summary>
    public static KeyCode GameKey(int windowKey, bool alt = false) => (KeyboardKey)windowKey switch
    {
        KeyboardKey.Escape => KeyCode.Escape,
        KeyboardKey.F11 => KeyCode.FullScreen,
        KeyboardKey.Enter or KeyboardKey.KpEnter when alt => KeyCode.FullScreen,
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

    /// <summary>Whether a held key presses again as it repeats: the cursor's moves and Tab do, marking, the hints,
    /// pausing and the back key do not.</summary>
    public static bool Repeats(KeyCode key) => key is KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow
        or KeyCode.UpLeft or KeyCode.UpRight or KeyCode.DownLeft or KeyCode.DownRight or KeyCode.Tab;

    /// <summary>What a key press adds to the typed text: '\b' for Backspace (repeating while held), '\n' for
    /// Enter (but Alt+Enter, which is the full-screen key), else nothing.</summary>
    public static char? Typed(int windowKey, bool repeat, bool alt = false) => (KeyboardKey)windowKey switch
    {
        KeyboardKey.Backspace => '\b',
        KeyboardKey.Enter or KeyboardKey.KpEnter when !repeat && !alt => '\n',
        _ => null,
    };
}
