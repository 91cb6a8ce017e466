/*
 * Drives the readability choices through taps on the settings page and reads the result from three
 * places: the page's check marks, the cells of the live board and the stored preferences. A second
 * game on the same folder then shows what was kept. Two shorter tests skip the page: one sets the
 * palette flag and draws colours directly, the other starts from a stored value that is out of
 * range.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The choices that make the board easier to read: each is shown on the settings page, stored when made,
/// applied to the running board at once and kept by the next run.</summary>
[Collection(SceneCollection.Name)]
public class ReadabilityTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Gives one flag per check mark in button order, so [false, false, true] means that the third
    /// choice is the marked one.
    /// </summary>
    static bool[] Marks(GameObject[] checks) => checks.Select(c => c.activeSelf).ToArray();

    /// <summary>
    /// Looks the cell up anew on each call, so it follows the current game and board. A topic must
    /// have been played first, as the grid is null before that.
    /// </summary>
    static SimpleLetterCell AnyCell(TestGame game) => game.board.grid!.values[0];

    [Fact]
    public void Letter_size_high_contrast_and_the_safe_palette_change_the_running_board_and_outlive_the_run()
    {
        // Not a using declaration, because the variable is given a second game below; the finally
        // block disposes whichever is current, and a repeated Dispose does nothing.
        var game = new TestGame(folder.path);
        try
        {
            game.PlayTopic(0);
            var readable = game.page().GetComponentInChildren<ReadabilityScript>()!;
            Assert.Equal([true, false], Marks(readable.paletteChecks));
            Assert.Equal([true, false], Marks(readable.contrastChecks));
            Assert.Equal([true, false, false], Marks(readable.sizeChecks));
            // Kept for the check after the change, which thereby also shows that the cell did not
            // grow with its letter. A side of 100 gives a font size of 55 here and 80 at the
            // largest setting.
            float side = AnyCell(game).dimensions.X;
            Assert.Equal(MathF.Round(side * 0.55f), AnyCell(game).letterText!.fontSize);
            var regularFont = AnyCell(game).GridLetterFont;

            // The level stays loaded behind the menu, so AnyCell still reaches its board while the
            // settings page is open.
            game.BackToMenu();
            game.OpenSettingsPage();
            game.TapControl(game.page(), "LetterSize2");
            game.TapControl(game.page(), "Contrast1");
            game.TapControl(game.page(), "Palette1");

            Assert.Equal([false, false, true], Marks(readable.sizeChecks));
            var cell = AnyCell(game);
            Assert.Equal(MathF.Round(side * 0.8f), cell.letterText!.fontSize);
            Assert.True(cell.letterText.fontSize < side, "the largest letters stay inside their cells");
            Assert.Equal(FontFace.Bold, cell.GridLetterFont);
            Assert.Equal(Color.black, (Color)cell.textColor);
            Assert.Equal(Color.white, game.grid.gridPanel.color);
            Assert.Equal(2, Application.preferences.GetInt("letterSize"));
            Assert.True(Application.preferences.GetBool("highContrast"));
            Assert.True(Application.preferences.GetBool("colourBlindLines"));

            // the dark theme in high contrast is white on black
            game.settings.light = false;
            // The theme field was set directly, without the page's toggle, so the repaint is asked
            // for here.
            game.grid.changeColor();
            Assert.Equal(Color.white, (Color)AnyCell(game).textColor);
            Assert.Equal(Color.black, game.grid.gridPanel.color);
            game.settings.light = true;
            game.grid.changeColor();

            // the next run starts a fresh level rather than continuing this one
            game.Dispose();
            // Must come after Dispose, since closing the game saves the level in progress.
            File.Delete(game.savePath);
            game = new TestGame(folder.path);
            // The earlier script belongs to the scene just disposed, so it is looked up again in
            // the new one.
            readable = game.page().GetComponentInChildren<ReadabilityScript>()!;
            Assert.Equal([false, true], Marks(readable.paletteChecks));
            Assert.Equal([false, true], Marks(readable.contrastChecks));
            Assert.Equal([false, false, true], Marks(readable.sizeChecks));
            game.PlayTopic(0);
            Assert.Equal(FontFace.Bold, AnyCell(game).GridLetterFont);
            Assert.Equal(MathF.Round(AnyCell(game).dimensions.X * 0.8f), AnyCell(game).letterText!.fontSize);

            // back to standard: the chosen letter font and the theme's colours return
            game.BackToMenu();
            game.OpenSettingsPage();
            game.TapControl(game.page(), "Contrast0");
            game.TapControl(game.page(), "LetterSize0");
            // The font was read in the first run, so this also shows that high contrast did not
            // overwrite the stored choice of font.
            Assert.Equal(regularFont, AnyCell(game).GridLetterFont);
            Assert.Equal((Color)Constants.darkBrown, (Color)AnyCell(game).textColor);
            Assert.Equal((Color)Constants.light, game.grid.gridPanel.color);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Marks_drawn_in_the_safe_palette_take_only_its_colours()
    {
        using var game = new TestGame(folder.path);
        game.settings.colourBlindSafe = true;
        // A fixed seed makes the forty draws the same on each run, so a failure can be repeated.
        var random = new wordsearch.generation.GameRandom(3);
        var safe = LinePalette.colourBlindSafe.Select(c => (Color)c).ToHashSet();
        Color last = Color.white;
        for (int i = 0; i < 40; i++)
        {
            // The previous colour is passed for both colour arguments, and the draw must differ
            // from it; the first round does this with white.
            var next = DrawLine.PaletteColor(game.settings, random, last, last);
            Assert.Contains(next, safe);
            Assert.NotEqual(last, next);
            last = next;
        }
    }

    [Fact]
    public void A_stored_letter_size_out_of_range_falls_back_to_one_that_exists()
    {
        File.WriteAllText(Path.Combine(folder.path, "prefs.json"), """{ "letterSize": 9 }""");
        using var game = new TestGame(folder.path);
        // Accepts whichever valid index the game falls back to. InRange includes its upper bound,
        // hence the length minus one.
        Assert.InRange(game.settings.letterSize, 0, WSRectGrid.letterScales.Length - 1);
        // Building a board shows that the corrected index really yields a letter size that fits
        // the cell.
        game.PlayTopic(0);
        Assert.True(AnyCell(game).letterText!.fontSize < AnyCell(game).dimensions.X);
    }
}
