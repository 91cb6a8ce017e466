using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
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

    // the board of the default difficulty: 11 × 12 cells of 94 units, centred on the board panel
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;
    // the word counter beside the word strip
    static readonly Vector2 counterLowerLeft = new(930, 1920 - 380), counterUpperRight = new(1050, 1920 - 170);

    [DisplayFact]
    public void Dragging_across_a_hidden_word_marks_it_and_moves_the_word_counter()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        game.Click(firstTopic);
        var before = game.WaitForScreen(s => BoardShare(game, s) is var (b, l) && b + l > 0.9 && l > 0.01, "the board");

        var answer = Regex.Match(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)");
        Assert.True(answer.Success, "the level wrote where its words are hidden:\n" + game.log);
        int Group(int i) => int.Parse(answer.Groups[i].Value, CultureInfo.InvariantCulture);
        game.Drag(CellCentre(Group(2), Group(3)), CellCentre(Group(4), Group(5)));

        game.WaitForScreen(s => Differs(game, before, s, counterLowerLeft, counterUpperRight), $"the counter moved on after finding {answer.Groups[1].Value}");
        Assert.Equal(0, game.Close());
    }

    // a blank spot of the dialog's card, between its message and its buttons
    static readonly Vector2 dialogCard = new(124, 1920 - 1030);

    [DisplayFact]
    public void Escape_leaves_a_running_level_for_the_menu_and_on_the_menu_asks_whether_to_quit()
    {
        using var game = GameWindow.Start("--seed", "5");
        var (mx, my) = game.ToScreen(menuBackground);
        var (dx, dy) = game.ToScreen(dialogCard);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        game.Click(firstTopic);
        game.WaitForScreen(s => BoardShare(game, s) is var (b, l) && b + l > 0.9 && l > 0.01, "the board");

        game.PressEscape(boardCentre);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue) && BoardShare(game, s).board < 0.2, "the menu again, with no dialog over it");

        // the backdrop dims the menu, and the card stands in the theme's panel colour
        platform.Color32 dimmed = new(0, 94, 98, 255);
        game.PressEscape(boardCentre);
        game.WaitForScreen(s => s.IsNear(mx, my, dimmed) && s.IsNear(dx, dy, Constants.backBlue), "the quit dialog over the dimmed menu");

        // a further Escape answers it as its first button: the game goes on
        game.PressEscape(boardCentre);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu without the dialog");
        Assert.Equal(0, game.Close());
    }

    static Vector2 CellCentre(int x, int y) =>
        boardCentre + new Vector2((x - (boardColumns - 1) / 2f) * cell, (y - (boardRows - 1) / 2f) * cell);

    /// <summary>Whether any pixel of a canvas rectangle changed between two screenshots.</summary>
    static bool Differs(GameWindow game, Screenshot a, Screenshot b, Vector2 lowerLeft, Vector2 upperRight)
    {
        var (x0, y1) = game.ToScreen(lowerLeft);
        var (x1, y0) = game.ToScreen(upperRight);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) return true;
        return false;
    }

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
