namespace quendal.wordsearch.platform;

/// <summary>The keys game code asks about. Escape is the back key; the others play the game without a mouse.</summary>
public enum KeyCode
{
    None = 0,
    Escape = 27,
    UpArrow,
    DownArrow,
    LeftArrow,
    RightArrow,
    /// <summary>The numeric keypad's diagonals: 7 up-left, 9 up-right, 1 down-left, 3 down-right.</summary>
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
    Space,
    Return,
    Tab,
    /// <summary>Held, not pressed: Shift turns Tab backwards.</summary>
    LeftShift,
    H,
    W,
    P,
    /// <summary>F11, or Enter with Alt held: the window goes full screen or back.</summary>
    FullScreen,
}
