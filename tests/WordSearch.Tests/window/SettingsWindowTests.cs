using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.tests.Desktop;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Window;

/// <summary>The settings page in the real window: the dark theme and German chosen with the mouse, seen on the
/// page and on the next board, and still there when the game is started again.</summary>
[Collection(WindowCollection.name)]
public class SettingsWindowTests
{
    // canvas units measured down from the top, as the screen drafts give them
    static Vector2 Down(float x, float y) => new(x, 1920 - y);

    static readonly Vector2 menuBackground = Down(20, 100);
    static readonly Vector2 topicsTab = Down(135, 1685), settingsTab = Down(945, 1685), firstTopic = Down(802, 570);
    static readonly Vector2 settingsSlider = Down(945, 1750);
    // a point of the continue button left of its label, and the new-game control under it
    static readonly Vector2 continueButton = Down(330, 955), newGameButton = Down(540, 1120);
    // the second button of the question asked before a saved game is thrown away
    static readonly Vector2 discardButton = Down(742, 1127);
    // on the page, unscrolled: the theme toggle, the German choice, and the band of the board-size heading
    static readonly Vector2 themeToggle = Down(802, 431), germanChoice = Down(278, 1540);
    static readonly (Vector2, Vector2) headingBand = (Down(20, 844), Down(1060, 800));
    // scrolled to the foot of the page: the share button, and the band of the notice's text
    static readonly Vector2 shareButton = Down(540, 1160);
    static readonly (Vector2, Vector2) noticeBand = (Down(90, 1552), Down(990, 1512));
    static readonly Vector2 boardLowerLeft = Down(60, 1620), boardUpperRight = Down(1020, 550);

    [DisplayFact]
    public void The_dark_theme_and_German_chosen_on_the_page_show_at_once_on_the_next_board_and_after_a_restart()
    {
        var game = GameWindow.Start();
        try
        {
            OpenSettings(game);
            game.WaitForScreen(s => HeadingReads(game, s, "Puzzle Size"), "the English heading of the board sizes");

            game.Click(themeToggle);
            game.WaitUntil(() => game.preferences.Contains("\"lightToggle\":0"), "the dark theme stored in prefs.json");
            game.Click(germanChoice);
            game.WaitUntil(() => game.preferences.Contains("\"language\":\"German\""), "German stored in prefs.json");
            game.WaitForScreen(s => HeadingReads(game, s, "Spielfeldgröße"), "the German heading of the board sizes");

            // share, at the foot of the page: the window's clipboard takes the text and gives it back
            // (eight steps reach the foot; the rest stop there, so a step the window drops changes nothing)
            game.ScrollDown(Down(540, 1000), 16);
            game.Click(shareButton);
            game.WaitForScreen(s => Reads(game, s, "In die Zwischenablage kopiert", noticeBand), "the German notice that the invitation was copied");
            PlayFirstTopic(game);

            game = game.Restart();
            OpenSettings(game);
            game.WaitForScreen(s => HeadingReads(game, s, "Spielfeldgröße"), "the German heading after the restart");
            PlayFirstTopic(game);
            Assert.Equal(0, game.Close());
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Opens menu page 3 with its tab.</summary>
    static void OpenSettings(GameWindow game)
    {
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        // the start-up cover lets taps through after its two seconds: tap until the tab's slider bar is under
        // the settings tab
        var (sx, sy) = game.ToScreen(settingsSlider);
        game.WaitForScreen(s =>
        {
            if (s.IsNear(sx, sy, new Color32(255, 255, 255, 255), 40)) return true;
            game.Click(settingsTab);
            return false;
        }, "the settings page");
        // the page slides in behind the slider bar: its controls are where they belong once it stands still
        game.WaitForStillScreen("the settings page");
    }

    /// <summary>Back on the topic page, once the first German topic's card is in place, taps it.</summary>
    static void PlayFirstTopic(GameWindow game)
    {
        game.Click(topicsTab);
        var card = (Color32)ContentLibrary.Load(RepoPaths.contentFolder).Language("German")!.gameTopics[0].topicColor;
        // two points just inside the card's left and right edges (it spans about 551–1051 across): both show its
        // colour only once the sliding page stands within some 14 units of its place, so the tap cannot land
        // while the page is still on its way
        var (cx, cy) = game.ToScreen(firstTopic + new Vector2(-237, 40));
        var (rx, ry) = game.ToScreen(firstTopic + new Vector2(235, 40));
        // a game saved when the window closed brings the continue offer first: its new-game control leads to the
        // list once the saved game is given up (beside the control there is nothing to hit while no question shows)
        var (ox, oy) = game.ToScreen(continueButton);
        game.WaitForScreen(s =>
        {
            if (s.IsNear(cx, cy, card, 20) && s.IsNear(rx, ry, card, 20)) return true;
            if (s.IsNear(ox, oy, Constants.goldYellow, 20))
            {
                game.Click(newGameButton);
                game.WaitForStillScreen("the question before the saved game goes");
                game.Click(discardButton);
            }
            return false;
        }, "the first German topic's card");
        game.Click(firstTopic);
        game.WaitForScreen(s => DarkBoard(game, s), "a dark board with light letters");
    }

    /// <summary>The heading's drawn width, in pixels, is that of the text in the game's bold face (the game opens
    /// no window without its fonts, so they are there): the English
    /// and the German headings differ by some 30 pixels at the window's default size.</summary>
    static bool HeadingReads(GameWindow game, Screenshot shot, string text) => Reads(game, shot, text, headingBand);

    /// <summary>The white text in a band is as wide as <paramref name="text"/> in the bold face at 32.</summary>
    static bool Reads(GameWindow game, Screenshot shot, string text, (Vector2 lowerLeft, Vector2 upperRight) band)
    {
        float scale = game.geometry.height / 1920f;
        float expected = GameFonts.faces.Measure(text, FontFace.Bold, 32f).X * scale;
        return Math.Abs(WhiteWidth(game, shot, band) - expected) <= 8f;
    }

    /// <summary>From the leftmost to the rightmost white pixel in a band of the canvas; 0 when none.</summary>
    static int WhiteWidth(GameWindow game, Screenshot shot, (Vector2 lowerLeft, Vector2 upperRight) band)
    {
        var (x0, y1) = game.ToScreen(band.lowerLeft);
        var (x1, y0) = game.ToScreen(band.upperRight);
        int left = int.MaxValue, right = -1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = shot.Pixel(x, y);
                if (p.r < 230 || p.g < 230 || p.b < 230) continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        return right < 0 ? 0 : right - left + 1;
    }

    /// <summary>Most of the board's area shows the dark board colour, and some of it the light letters.</summary>
    static bool DarkBoard(GameWindow game, Screenshot shot)
    {
        var (x0, y1) = game.ToScreen(boardLowerLeft);
        var (x1, y0) = game.ToScreen(boardUpperRight);
        int dark = 0, light = 0, all = 0;
        for (int y = y0; y <= y1; y += 2)
            for (int x = x0; x <= x1; x += 2)
            {
                var p = shot.Pixel(x, y);
                all++;
                if (p.r <= 75 && p.g <= 75 && p.b <= 75) dark++;
                else if (p.r >= 200 && p.g >= 200 && p.b >= 200) light++;
            }
        return dark > 0.7 * all && light > 0.01 * all;
    }
}
