/*
 * Holds the key table as test data and runs each pair through DesktopKeys.GameKey. The left side
 * is Raylib's key, the right side the game's own, and several window keys may lead to the same
 * game key. A change to the mapping in DesktopKeys has to be made here too.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using Raylib_cs;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>Every key the README gives the game, as the window names it and as the game reads it.</summary>
public class DesktopKeysTests
{
    /// <summary>
    /// The keypad works as a compass around Kp5: 8, 2, 4 and 6 give the same codes as the arrow
    /// keys, the corners give the diagonals, and the middle gives None.
    /// </summary>
    public static TheoryData<KeyboardKey, KeyCode> Mapping => new()
    {
        { KeyboardKey.Up, KeyCode.UpArrow }, { KeyboardKey.Down, KeyCode.DownArrow },
        { KeyboardKey.Left, KeyCode.LeftArrow }, { KeyboardKey.Right, KeyCode.RightArrow },
        { KeyboardKey.Kp8, KeyCode.UpArrow }, { KeyboardKey.Kp2, KeyCode.DownArrow },
        { KeyboardKey.Kp4, KeyCode.LeftArrow }, { KeyboardKey.Kp6, KeyCode.RightArrow },
        { KeyboardKey.Kp7, KeyCode.UpLeft }, { KeyboardKey.Kp9, KeyCode.UpRight },
        { KeyboardKey.Kp1, KeyCode.DownLeft }, { KeyboardKey.Kp3, KeyCode.DownRight },
        { KeyboardKey.Space, KeyCode.Space }, { KeyboardKey.Enter, KeyCode.Return }, { KeyboardKey.KpEnter, KeyCode.Return },
        { KeyboardKey.Tab, KeyCode.Tab }, { KeyboardKey.Escape, KeyCode.Escape },
        { KeyboardKey.H, KeyCode.H }, { KeyboardKey.W, KeyCode.W }, { KeyboardKey.P, KeyCode.P },
        { KeyboardKey.F11, KeyCode.FullScreen },
        // keys the game leaves alone
        { KeyboardKey.Kp5, KeyCode.None }, { KeyboardKey.A, KeyCode.None }, { KeyboardKey.Seven, KeyCode.None },
        { KeyboardKey.LeftShift, KeyCode.None }, { KeyboardKey.Backspace, KeyCode.None },
    };

    /// <summary>
    /// GameKey takes the key as a plain number, hence the cast.
    /// </summary>
    [Theory]
    [MemberData(nameof(Mapping))]
    public void A_window_key_is_the_game_key_the_README_gives_it(KeyboardKey key, KeyCode expected) =>
        Assert.Equal(expected, DesktopKeys.GameKey((int)key));
}
