using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Window;

/// <summary>A running level while the real window turns wide and back.</summary>
[Collection(WindowCollection.name)]
public class WideWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    // the board of the default difficulty in the tall window: 11 × 12 cells of 94 units
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;

    static Vector2 CellCentre((int x, int y) p) =>
        boardCentre + new Vector2((p.x - (boardColumns - 1) / 2f) * cell, (p.y - (boardRows - 1) / 2f) * cell);

    static readonly Regex answerLine = new(@"^answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)$");

    [DisplayFact]
    public void A_level_turned_wide_shows_every_word_and_turned_back_plays_on_the_same_board()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        game.Click(firstTopic);
        game.WaitUntil(() => game.log.Contains("answer "), "a level's answers in log.txt");
        game.WaitForStillScreen("the board");
        var answers = game.log.Split('\n').Select(l => answerLine.Match(l.TrimEnd('\r'))).Where(m => m.Success).ToList();
        Assert.True(answers.Count >= 2, "the level wrote where its words are hidden:\n" + game.log);
        (int, int) Cell(Match m, int group) =>
            (int.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[group + 1].Value, CultureInfo.InvariantCulture));
        static string Found(Match m) => $"found {m.Groups[1].Value} ({m.Groups[2].Value},{m.Groups[3].Value}) → ({m.Groups[4].Value},{m.Groups[5].Value})";
        int TallLines() => game.log.Split('\n').Count(l => l.TrimEnd('\r') == "layout tall");

        game.Drag(CellCentre(Cell(answers[0], 2)), CellCentre(Cell(answers[0], 4)));
        game.WaitForLogLine(l => l == Found(answers[0]), "the first word found in the tall window");

        // wider than tall, and small enough for any test display
        game.Resize(1200, 700);
        string shown = game.WaitForLogLine(l => l.StartsWith("words in view", StringComparison.Ordinal), "the list laid out wide");
        var inView = shown["words in view".Length..].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(answers.Select(a => a.Groups[1].Value).Order(), inView.Order());

        int tallBefore = TallLines();
        game.Resize(540, 960);
        game.WaitUntil(() => TallLines() > tallBefore, "the tall layout again");
        game.WaitForStillScreen("the tall board");
        // the same level: no new one was made, and another of its words is found where the log said it was
        game.Drag(CellCentre(Cell(answers[1], 2)), CellCentre(Cell(answers[1], 4)));
        game.WaitForLogLine(l => l == Found(answers[1]), "the second word found after the turn");
        Assert.Equal(answers.Count, game.log.Split('\n').Count(l => l.StartsWith("answer ", StringComparison.Ordinal)));
        Assert.Contains(Found(answers[0]), game.log);
        Assert.Equal(0, game.Close());
    }

    static Color32 Dimmed(Color32 c) => new((byte)(c.r * 0.55f), (byte)(c.g * 0.55f), (byte)(c.b * 0.55f), 255);

    static readonly Color32 tabRow = new(0, 140, 148, 255), white = new(255, 255, 255, 255);

    /// <summary>The top scores page with the quit question over it, turned wide and back: the page and the question
    /// stay, the dim covers the whole window in both shapes, and the tab row stands at the foot of each, its slider
    /// under the page on view.</summary>
    [DisplayFact]
    public void A_menu_page_and_a_dialog_turned_wide_and_back_stay_arranged_for_the_window()
    {
        using var game = GameWindow.Start("--seed", "11");
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        // canvas places, y up: the tall tab row is 1600–1770 from the top, its slider under the second tab
        var tallSlider = new Vector2(405, 1920 - 1750);
        var tallRow = new Vector2(20, 1920 - 1620);
        game.Click(new Vector2(405, 1920 - 1685));
        var (sx, sy) = game.ToScreen(tallSlider);
        game.WaitForScreen(s => s.IsNear(sx, sy, white, 40), "the slider under the top scores tab");

        game.PressEscape(new Vector2(540, 100));
        // the dialog's card is 880 × 560 in the middle
        var tallCard = new Vector2(120, 1920 - 700);
        bool TallDialog(Screenshot s) => Is(s, tallCard, Constants.backBlue) && Is(s, menuBackground, Dimmed(Constants.backBlue));
        bool Is(Screenshot s, Vector2 canvas, Color32 c, int tolerance = 16)
        {
            var (x, y) = game.ToScreen(canvas);
            return s.IsNear(x, y, c, tolerance);
        }
        game.WaitForScreen(TallDialog, "the quit question over the dimmed menu");

        // into the corner first, so the wide window stays on the test display's 1280 × 1024 screen
        game.MoveWindow(0, 0);
        game.Resize(1200, 700);
        game.WaitForLogLine(l => l == "layout wide", "the wide layout");
        // the wide canvas is 1920 × 1080: the card in its middle, the dim from edge to edge, the tab row at the
        // foot on the left with the slider (scaled with the row) under the second tab
        var wideCard = new Vector2(540, 1080 - 280);
        var wideSlider = new Vector2(405 * 150f / 170f, 1080 - (930 + 150 * 150f / 170f));
        var wideRow = new Vector2(20, 1080 - 945);
        game.WaitForScreen(s => Is(s, wideCard, Constants.backBlue) && Is(s, new Vector2(4, 540), Dimmed(Constants.backBlue))
            && Is(s, new Vector2(1916, 540), Dimmed(Constants.backBlue)) && Is(s, wideRow, Dimmed(tabRow)) && Is(s, wideSlider, Dimmed(white), 40),
            "the question in the middle of the wide window, dimmed from edge to edge, over the top scores page");

        game.PressEscape(new Vector2(960, 540));
        game.WaitForScreen(s => Is(s, new Vector2(4, 540), Constants.backBlue) && Is(s, wideSlider, white, 40), "the wide top scores page without the question");

        int tallLines = game.log.Split('\n').Count(l => l.TrimEnd('\r') == "layout tall");
        game.Resize(540, 960);
        game.WaitUntil(() => game.log.Split('\n').Count(l => l.TrimEnd('\r') == "layout tall") > tallLines, "the tall layout again");
        game.WaitForScreen(s => Is(s, tallRow, tabRow) && Is(s, tallSlider, white, 40) && Is(s, menuBackground, Constants.backBlue),
            "the tall tab row with the top scores tab chosen");
        Assert.Equal(0, game.Close());
    }
}
