using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real program in a real window, driven with xdotool: what a player sees and clicks.</summary>
[Collection(WindowCollection.name)]
public class WindowTests
{
    // canvas units, y up: the menu's background left of the logo, the first topic card, and the inside of the
    // board panel (1040 × 1150, 510 to 1660 from the top)
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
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
        game.WaitForScreen(s => BoardShare(game, s) is var (b, l) && b + l > 0.9 && l > 0.01, "the board");
        // the picture to compare with is taken once the game screen has come to rest
        Screenshot before = game.WaitForStillScreen("the board");

        var answer = Regex.Match(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)");
        Assert.True(answer.Success, "the level wrote where its words are hidden:\n" + game.log);
        string word = answer.Groups[1].Value;
        int Group(int i) => int.Parse(answer.Groups[i].Value, CultureInfo.InvariantCulture);
        var (first, last) = ((Group(2), Group(3)), (Group(4), Group(5)));
        game.Drag(CellCentre(first.Item1, first.Item2), CellCentre(last.Item1, last.Item2));

        // the game itself says it took that word on those cells
        string found = $"found {word} ({first.Item1},{first.Item2}) → ({last.Item1},{last.Item2})";
        game.WaitForLogLine(l => l == found, $"the line \"{found}\" in log.txt");

        // the counter shows another text than before the find, and an answer line of one of the palette's
        // colours lies over the word's cells (the points between its letters, where no glyph is drawn)
        var between = Between(first, last).Select(p => game.ToScreen(p)).ToList();
        var palette = LineColours();
        game.WaitForScreen(s => Differs(game, before, s, counterLowerLeft, counterUpperRight)
            && between.All(p => OverLine(before.Pixel(p.x, p.y), s.Pixel(p.x, p.y), palette)),
            $"the counter moved on and {word} marked with its answer line");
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

    /// <summary>The canvas points halfway between consecutive cells of a straight line of cells.</summary>
    static IEnumerable<Vector2> Between((int x, int y) first, (int x, int y) last)
    {
        int steps = Math.Max(Math.Abs(last.x - first.x), Math.Abs(last.y - first.y));
        var step = new Vector2(Math.Sign(last.x - first.x), Math.Sign(last.y - first.y));
        for (int i = 0; i < steps; i++)
            yield return CellCentre(first.x, first.y) + (i + 0.5f) * step * cell;
    }

    /// <summary>The answer lines' palette, as authored in settings.json.</summary>
    static List<Color32> LineColours()
    {
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(RepoPaths.contentFolder, "settings.json")));
        return settings.RootElement.GetProperty("lineColors").EnumerateArray()
            .Select(c => new Color32(c[0].GetByte(), c[1].GetByte(), c[2].GetByte(), c[3].GetByte())).ToList();
    }

    /// <summary>Whether a pixel shows one of the translucent line colours laid over what was there before.</summary>
    static bool OverLine(Color32 under, Color32 now, List<Color32> palette) => palette.Any(c =>
    {
        float a = c.a / 255f;
        static bool Near(float expected, byte actual) => Math.Abs(expected - actual) <= 16;
        return Near(c.r * a + under.r * (1 - a), now.r) && Near(c.g * a + under.g * (1 - a), now.g) && Near(c.b * a + under.b * (1 - a), now.b);
    });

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
    public void A_window_made_wide_lies_the_canvas_on_its_side_with_the_menu_as_a_column()
    {
        using var game = GameWindow.Start("--window", "600x900");
        Assert.Equal((600, 900), (game.geometry.width, game.geometry.height));
        game.Resize(900, 700);
        var g = game.geometry;
        Assert.Equal((900, 700), (g.width, g.height));

        // the wide canvas (1920 × 1080) is 900 / 1920 of its size: bars of about 97 pixels above and below it;
        // beside the menu's column the backdrop shows, and nothing of the game screen parked to the right
        var (lx, ly) = game.ToScreen(new Vector2(40, 540));
        var (rx, ry) = game.ToScreen(new Vector2(1880, 540));
        Screenshot shot = game.WaitForScreen(s => s.IsNear(lx, ly, Constants.backBlue) && s.IsNear(rx, ry, Constants.backBlue)
            && s.IsNear(g.x + 450, g.y + 20, RaylibWindow.barColor) && s.IsNear(g.x + 450, g.y + 680, RaylibWindow.barColor),
            "the menu drawn at the new size");
        // the bars run the whole width, about 97 pixels tall, and the canvas begins and ends where they stop
        foreach (int y in new[] { 5, 90, 610, 695 })
            foreach (int x in new[] { 5, 450, 895 })
                Assert.True(shot.IsNear(g.x + x, g.y + y, RaylibWindow.barColor), $"the bar at ({x}, {y}) is {shot.Pixel(g.x + x, g.y + y)}");
        Assert.False(shot.IsNear(g.x + 5, g.y + 105, RaylibWindow.barColor), "the canvas begins below the upper bar");
        Assert.False(shot.IsNear(g.x + 5, g.y + 595, RaylibWindow.barColor), "the canvas ends above the lower bar");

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

    // the menu's tabs, the debug control of the game screen's bottom bar and the score panel's menu button
    static Vector2 MenuTab(int index) => new(135 + 270 * index, 1920 - 1685);
    static readonly Vector2 finishLevel = new(320, 1920 - 1715), scorePanelMenu = new(447, 1920 - 1520); // the score card is 1346 tall, centred
    // the first row of the top list under the player's own place (the own row in gold) and the total of the profile page
    static readonly Vector2 firstRowLowerLeft = new(30, 1920 - 688), firstRowUpperRight = new(1050, 1920 - 592);
    static readonly Vector2 firstScoreLowerLeft = new(700, 1920 - 688);
    static readonly Vector2 totalLowerLeft = new(540, 1920 - 740), totalUpperRight = new(1040, 1920 - 610);
    static readonly platform.Color32 white = new(255, 255, 255);
    // the banner's strip under the tab row, left of its text
    static readonly Vector2 bannerStrip = new(600, 124);
    static readonly platform.Color32 bannerGrey = new(240, 240, 240);

    [DisplayFact]
    public void A_finished_level_shows_its_score_on_the_top_list_and_the_profile()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers", "--debug");
        var (mx, my) = game.ToScreen(menuBackground);
        var menu = game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        var (cx, cy) = game.ToScreen(firstTopic);
        // the tab row takes no clicks until the menu has its banner, a second or two after the first frame
        var (bx, by) = game.ToScreen(bannerStrip);
        game.WaitForScreen(s => s.IsNear(bx, by, bannerGrey), "the menu's banner");
        game.Click(MenuTab(2));
        Settled(game);
        var zero = game.WaitForScreen(s => InkWidth(game, s, totalLowerLeft, totalUpperRight, white) > 0, "the profile's total of 0");
        int zeroWidth = InkWidth(game, zero, totalLowerLeft, totalUpperRight, white);
        game.Click(MenuTab(1));
        Settled(game);
        var (rx, ry) = game.ToScreen(firstRowLowerLeft + new Vector2(8, 22));
        // the top list, not the profile left on view by a lost click: no total there, and no row in gold
        game.WaitForScreen(s => InkWidth(game, s, totalLowerLeft, totalUpperRight, white) == 0 && !s.IsNear(rx, ry, Constants.goldYellow),
            "the top list with nobody on it yet");

        game.Click(MenuTab(0));
        game.WaitForScreen(s => s.Pixel(cx, cy) == menu.Pixel(cx, cy), "the topic cards back");
        Settled(game);
        game.Click(firstTopic);
        game.WaitForScreen(s => BoardShare(game, s) is var (b, l) && b + l > 0.9 && l > 0.01, "the board");
        var answer = Regex.Match(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)");
        Assert.True(answer.Success, "the level wrote where its words are hidden:\n" + game.log);
        int Group(int i) => int.Parse(answer.Groups[i].Value, CultureInfo.InvariantCulture);
        game.Drag(CellCentre(Group(2), Group(3)), CellCentre(Group(4), Group(5)));
        Settled(game);
        game.Click(finishLevel);
        var (px, py) = game.ToScreen(new Vector2(130, 1920 - 400));
        game.WaitForScreen(s => s.IsNear(px, py, white), "the score panel");
        Settled(game);
        game.Click(scorePanelMenu);
        game.WaitForScreen(s => s.Pixel(cx, cy) == menu.Pixel(cx, cy), "the menu's topic cards again");
        Settled(game);

        game.Click(MenuTab(1));
        // a score of two digits or more (ten points a word at least), in dark letters on the own row's gold
        game.WaitForScreen(s => s.IsNear(rx, ry, Constants.goldYellow) && InkWidth(game, s, firstScoreLowerLeft, firstRowUpperRight, Constants.darkBrown) > 14,
            "the player's own row, with the total, at the top of the list");
        game.Click(MenuTab(2));
        game.WaitForScreen(s => InkWidth(game, s, totalLowerLeft, totalUpperRight, white) > zeroWidth * 3 / 2, "a total wider than the 0 shown before");
        Assert.Equal(0, game.Close());
    }

    /// <summary>Waits until two screenshots in a row show the window alike: the pages have stopped sliding.</summary>
    static void Settled(GameWindow game)
    {
        Screenshot? last = null;
        game.WaitForScreen(s =>
        {
            bool same = last != null && Enumerable.Range(0, 40).All(i => Enumerable.Range(0, 40).All(j =>
            {
                var (x, y) = game.ToScreen(new Vector2(13 + 27 * i, 24 + 48 * j));
                return s.Pixel(x, y) == last.Pixel(x, y);
            }));
            last = s;
            return same;
        }, "the screen at rest");
    }

    /// <summary>The width in pixels from the first to the last column of a canvas rectangle with text of the
    /// colour in it.</summary>
    static int InkWidth(GameWindow game, Screenshot shot, Vector2 lowerLeft, Vector2 upperRight, platform.Color32 ink)
    {
        var (x0, y1) = game.ToScreen(lowerLeft);
        var (x1, y0) = game.ToScreen(upperRight);
        int first = -1, last = -1;
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
                if (shot.IsNear(x, y, ink, 30))
                {
                    if (first < 0) first = x;
                    last = x;
                    break;
                }
        return first < 0 ? 0 : last - first + 1;
    }
}
