using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real program in a real window, driven with xdotool: what a player sees and clicks.</summary>
[Collection(WindowCollection.name)]
public class WindowTests
{
    // canvas units, y up: the menu's background left of the logo, the first topic card, and the inside of the
    // board panel (1040 × 1150, 510 to 1660 from the top)
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(278, 1920 - 570);
    static readonly Vector2 boardLowerLeft = new(60, 1920 - 1620), boardUpperRight = new(1020, 1920 - 550);

    [DisplayFact]
    public void The_canvas_is_letterboxed_when_the_window_is_made_wide()
    {
        using var game = GameWindow.Start("--window", "600x900");
        Assert.Equal((600, 900), (game.geometry.width, game.geometry.height));
        game.Resize(900, 700);
        var g = game.geometry;
        Assert.Equal((900, 700), (g.width, g.height));

        var (mx, my) = game.ToScreen(menuBackground);
        Screenshot shot = game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue)
            && s.IsNear(g.x + 20, g.y + 350, RaylibWindow.barColor) && s.IsNear(g.x + 880, g.y + 350, RaylibWindow.barColor),
            "the menu drawn at the new size");
        // the canvas is 700 / 1920 of its size, so bars of about 253 pixels stand on either side; the game
        // screen parked to the right of the canvas must not show in the right bar
        Assert.True(shot.IsNear(g.x + 20, g.y + 350, RaylibWindow.barColor), $"left bar is {shot.Pixel(g.x + 20, g.y + 350)}");
        Assert.True(shot.IsNear(g.x + 880, g.y + 350, RaylibWindow.barColor), $"right bar is {shot.Pixel(g.x + 880, g.y + 350)}");

        Assert.Equal(0, game.Close());
    }

    [DisplayFact]
    public void Clicking_a_topic_brings_in_the_board_with_its_letters()
    {
        using var game = GameWindow.Start();
        var (mx, my) = game.ToScreen(menuBackground);
        Screenshot menu = game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        Assert.True(BoardShare(game, menu).board < 0.2, "the topic cards, not a board, fill that part of the menu");

        game.Click(firstTopic);
        // once the slide is over, nothing but the board and its letters (and their soft edges) shows there
        Screenshot shot = game.WaitForScreen(s => BoardShare(game, s) is var (b, l) && b + l > 0.9 && l > 0.01,
            "the light board with dark letters on it");
        var (_, letters) = BoardShare(game, shot);
        Assert.True(letters < 0.3, $"letters cover {letters:P0} of the board");

        Assert.Equal(0, game.Close());
    }

    /// <summary>The shares of the board's area that show the board's light colour (with its faint grid tiles)
    /// and the dark letters, sampling every other pixel.</summary>
    static (double board, double letters) BoardShare(GameWindow game, Screenshot shot)
    {
        var (x0, y1) = game.ToScreen(boardLowerLeft);
        var (x1, y0) = game.ToScreen(boardUpperRight);
        int board = 0, letters = 0, all = 0;
        for (int y = y0; y <= y1; y += 2)
            for (int x = x0; x <= x1; x += 2)
            {
                var p = shot.Pixel(x, y);
                all++;
                if (p.r >= 205 && p.g >= 205 && p.b >= 205) board++;
                else if (p.r <= 110 && p.g <= 110 && p.b <= 110) letters++;
            }
        return (board / (double)all, letters / (double)all);
    }
}
