using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Window;

/// <summary>Input faster than a frame reaches the real game: drags back to back with no rest between them, and
/// clicks whose press and release come at once, several inside one frame.</summary>
[Collection(WindowCollection.name)]
public class FastInputWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    // the board of the default difficulty: 11 × 12 cells of 94 units, centred on the board panel
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;

    [DisplayFact]
    public void Two_drags_back_to_back_with_no_rest_find_both_words()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var answers = OpenBoard(game).Take(2).ToList();
        game.DragsAtOnce(answers.Select(a => (CellCentre(a.first), CellCentre(a.last))));
        WaitForFinds(game, answers);
        Assert.Equal(0, game.Close());
    }

    [DisplayFact]
    public void Ten_instant_clicks_find_five_words_by_their_first_and_last_letters()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var answers = OpenBoard(game).Take(5).ToList();
        Assert.True(answers.Count == 5, "the level hides five words or more:\n" + game.log);
        game.ClicksAtOnce(answers.SelectMany(a => new[] { CellCentre(a.first), CellCentre(a.last) }));
        WaitForFinds(game, answers);
        Assert.Equal(0, game.Close());
    }

    static List<(string word, (int x, int y) first, (int x, int y) last)> OpenBoard(GameWindow game)
    {
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        game.Click(firstTopic);
        game.WaitForLogLine(l => l.StartsWith("answer ", StringComparison.Ordinal), "the level's answers in log.txt");
        game.WaitForStillScreen("the board");
        var answers = new List<(string, (int, int), (int, int))>();
        foreach (Match m in Regex.Matches(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)"))
        {
            int G(int i) => int.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
            answers.Add((m.Groups[1].Value, (G(2), G(3)), (G(4), G(5))));
        }
        return answers;
    }

    /// <summary>Waits until the game has said it found each word on its cells; a failure names those it did not.</summary>
    static void WaitForFinds(GameWindow game, List<(string word, (int x, int y) first, (int x, int y) last)> answers)
    {
        var lines = answers.Select(a => $"found {a.word} ({a.first.x},{a.first.y}) → ({a.last.x},{a.last.y})").ToList();
        List<string> Missing()
        {
            var log = game.log.Split('\n').Select(l => l.TrimEnd('\r')).ToHashSet();
            return lines.Where(l => !log.Contains(l)).ToList();
        }
        game.WaitUntil(() => Missing().Count == 0, $"{lines.Count} finds in log.txt", () => "not found: " + string.Join("; ", Missing()));
    }

    static Vector2 CellCentre((int x, int y) p) =>
        boardCentre + new Vector2((p.x - (boardColumns - 1) / 2f) * cell, (p.y - (boardRows - 1) / 2f) * cell);
}
