/*
 * Checks how RaylibInput.GameKey turns a Raylib key and the state of Alt into the game's key code:
 * F11 gives full screen with or without Alt, while both Enter keys need Alt for it.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using Raylib_cs;

namespace quendal.wordsearch.tests.Desktop;

public class FullScreenKeyTests
{
    [Theory]
    [InlineData(KeyboardKey.F11, false, KeyCode.FullScreen)]
    [InlineData(KeyboardKey.F11, true, KeyCode.FullScreen)]
    [InlineData(KeyboardKey.Enter, true, KeyCode.FullScreen)]     // Alt+Enter is not the game's Enter
    [InlineData(KeyboardKey.KpEnter, true, KeyCode.FullScreen)]
    [InlineData(KeyboardKey.Enter, false, KeyCode.Return)]
    [InlineData(KeyboardKey.Space, true, KeyCode.Space)]          // Alt changes no other key
    public void The_window_keys_name_the_full_screen_key(KeyboardKey key, bool altHeld, KeyCode game) =>
        Assert.Equal(game, RaylibInput.GameKey(key, altHeld));
}
