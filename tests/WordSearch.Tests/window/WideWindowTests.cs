using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;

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
}
