namespace quendal.wordsearch.platform.desktop;

/// <summary>What one input event of the window is.</summary>
public enum WindowEventKind
{
    /// <summary>The pointer moved to the event's place.</summary>
    Moved,
    /// <summary>The primary button went down, at the event's place.</summary>
    Pressed,
    /// <summary>The primary button came up, at the event's place.</summary>
    Released,
    /// <summary>A key went down (its window key code in <see cref="WindowEvent.code"/>).</summary>
    Key,
    /// <summary>A held key repeated.</summary>
    KeyRepeat,
    /// <summary>A character was typed (its code point in <see cref="WindowEvent.code"/>).</summary>
    Char,
}

/// <summary>One input event as the window system delivered it: pointer places in window pixels, key codes as the
/// window library numbers its keys, and whether Shift or Alt was held when a key went down.</summary>
public readonly record struct WindowEvent(WindowEventKind kind, float x = 0f, float y = 0f, int code = 0, bool shift = false, bool alt = false)
{
    public static WindowEvent Moved(float x, float y) => new(WindowEventKind.Moved, x, y);
    public static WindowEvent Pressed(float x, float y) => new(WindowEventKind.Pressed, x, y);
    public static WindowEvent Released(float x, float y) => new(WindowEventKind.Released, x, y);
    public static WindowEvent Key(int code, bool shift = false, bool alt = false) => new(WindowEventKind.Key, code: code, shift: shift, alt: alt);
    public static WindowEvent KeyRepeat(int code, bool shift = false, bool alt = false) => new(WindowEventKind.KeyRepeat, code: code, shift: shift, alt: alt);
    public static WindowEvent Char(int codePoint) => new(WindowEventKind.Char, code: codePoint);
}
