/*
 * Drives the real game through four runs on one data folder, checking what each run leaves for the
 * next. Restart closes the current window and returns a new one, so game must be reassigned each
 * time. Sizes read in the first run are the yardstick for later ones.
 */
using System.Numerics;

namespace quendal.wordsearch.tests.Window;

/// <summary>Full screen and the window's place kept from one run of the real game to the next.</summary>
[Collection(WindowCollection.name)]
public class FullScreenWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);

    [DisplayFact]
    public void Full_screen_and_the_window_place_come_back_at_the_next_start_and_window_wins()
    {
        // Not a using declaration, because a using variable could not be reassigned after Restart.
        var game = GameWindow.Start();
        try
        {
            // The shot is of the root window, so its size is the screen's.
            var screen = game.Screenshot();
            var windowed = game.geometry;
            game.PressKey("F11", menuBackground);
            game.WaitForLogLine(l => l == "full screen", "full screen after F11");
            // geometry is only a stored reading, so each poll refreshes it before comparing.
            game.WaitUntil(() => { game.RefreshGeometry(); return game.geometry.width == screen.width; }, "the window as wide as the screen");
            Assert.Equal((0, 0, screen.width, screen.height), game.geometry);

            game = game.Restart();
            game.WaitUntil(() => { game.RefreshGeometry(); return game.geometry.width == screen.width; }, "full screen again at the next start");
            game.PressKey("alt+Return", new Vector2(200, 200));
            game.WaitForLogLine(l => l == "windowed", "the window back after Alt+Enter");
            game.WaitUntil(() => { game.RefreshGeometry(); return game.geometry == windowed; }, $"the window as it was, {windowed}, not {game.geometry}");

            // moved off every monitor, it comes back on the screen at the next start, its size kept
            game.MoveWindow(screen.width + 400, screen.height + 300);
            game = game.Restart();
            var back = game.geometry;
            Assert.True(back.x >= 0 && back.y >= 0 && back.x + back.width <= screen.width && back.y + back.height <= screen.height,
                $"the window {back} on the screen of {screen.width} × {screen.height}");
            Assert.Equal((windowed.width, windowed.height), (back.width, back.height));

            // The argument must win over the size kept in the data folder; the position is not
            // checked.
            game = game.Restart("--window", "700x500");
            Assert.Equal((700, 500), (game.geometry.width, game.geometry.height));
            Assert.Equal(0, game.Close());
        }
        finally
        {
            // Disposes the latest window, which deletes the folder the earlier ones handed over.
            game.Dispose();
        }
    }
}
