using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real window drawing only what changed: the game checks each such frame against the whole window
/// drawn anew (--check-redraw) while a player waits on the menu, opens a level, lets the clock run and drags
/// across a word, and nothing stale may stay on the screen.</summary>
[Collection(WindowCollection.name)]
public class RedrawWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;

    static Vector2 CellCentre(int x, int y) =>
        boardCentre + new Vector2((x - (boardColumns - 1) / 2f) * cell, (y - (boardRows - 1) / 2f) * cell);

    [DisplayFact]
    public void The_parts_drawn_for_the_clock_and_a_drag_leave_the_picture_a_whole_redraw_gives()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers", "--check-redraw");
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        // the menu stands still with its banner for a while: its banner's steps are drawn as parts too
        Thread.Sleep(1500);
        game.Click(firstTopic);
        game.WaitUntil(() => game.log.Contains("\nanswer ", StringComparison.Ordinal), "the level's answers in log.txt");
        game.WaitForStillScreen("the board");
        var answer = Regex.Match(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)");
        int Group(int i) => int.Parse(answer.Groups[i].Value, CultureInfo.InvariantCulture);
        game.Drag(CellCentre(Group(2), Group(3)), CellCentre(Group(4), Group(5)));
        game.WaitForLogLine(l => l.StartsWith("found " + answer.Groups[1].Value + " ", StringComparison.Ordinal), "the word found");
        // the clock turns twice more, each turn drawn as a part
        Thread.Sleep(2500);
        Assert.Equal(0, game.Close());

        var report = Regex.Match(game.log, @"redraw check: (\d+) frames drew parts of the window, (\d+) of them left pixels unlike the whole drawn anew");
        Assert.True(report.Success, "the game reported its check:\n" + game.log);
        Assert.True(int.Parse(report.Groups[1].Value, CultureInfo.InvariantCulture) >= 5, "too few frames drew parts: " + report.Value);
        Assert.True(report.Groups[2].Value == "0", report.Value + "\n" + game.log);
    }
}
