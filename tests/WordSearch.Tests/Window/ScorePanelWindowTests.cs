using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real window's score panel after a level played perfectly and after one the clock ended with
/// words left: its texts from log.txt and its stars from the screen.</summary>
[Collection(WindowCollection.name)]
public class ScorePanelWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    // the first topic card, right of the daily tile
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;
    // the panel's three stars, centred over its score
    static readonly Vector2 menuButton = new(447, 1920 - 1520), blitzMode = new(936, 1920 - 305);
    static readonly Vector2[] stars = [new(428, 1920 - 495), new(540, 1920 - 495), new(652, 1920 - 495)];

    static Vector2 CellCentre((int x, int y) p) =>
        boardCentre + new Vector2((p.x - (boardColumns - 1) / 2f) * cell, (p.y - (boardRows - 1) / 2f) * cell);

    /// <summary>Opens the first topic and reads where the level's words are hidden from the lines it adds to the log.</summary>
    static List<(string word, (int x, int y) first, (int x, int y) last)> OpenLevel(GameWindow game)
    {
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        int before = game.log.Length;
        game.Click(firstTopic);
        game.WaitUntil(() => game.log.IndexOf("answer ", Math.Min(before, game.log.Length), StringComparison.Ordinal) >= 0, "the level's answers in log.txt");
        game.WaitForStillScreen("the board");
        var answers = new List<(string, (int, int), (int, int))>();
        foreach (Match m in Regex.Matches(game.log[before..], @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)"))
        {
            int G(int i) => int.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
            answers.Add((m.Groups[1].Value, (G(2), G(3)), (G(4), G(5))));
        }
        Assert.True(answers.Count >= 2, "the level wrote where its words are hidden:\n" + game.log);
        return answers;
    }

    static void Find(GameWindow game, (string word, (int x, int y) first, (int x, int y) last) answer)
    {
        var (word, first, last) = answer;
        game.Click(CellCentre(first));
        Thread.Sleep(150);
        game.Click(CellCentre(last));
        string found = $"found {word} ({first.x},{first.y}) → ({last.x},{last.y})";
        game.WaitForLogLine(l => l == found, $"the line \"{found}\" in log.txt");
        Thread.Sleep(150);
    }

    static List<string> PanelLines(GameWindow game) =>
        game.log.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.StartsWith("score panel: ", StringComparison.Ordinal)).ToList();

    static int GoldStars(GameWindow game, Screenshot shot) =>
        stars.Count(s => game.ToScreen(s) is var (x, y) && shot.IsNear(x, y, Constants.goldYellow, 24));

    [DisplayFact]
    public void A_perfect_level_earns_three_stars_and_a_level_the_clock_ends_one_with_its_missed_words()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var answers = OpenLevel(game);
        foreach (var answer in answers) Find(game, answer);
        int all = answers.Count;
        string line = game.WaitForLogLine(l => l.StartsWith("score panel: ", StringComparison.Ordinal), "the score panel's line in log.txt");
        Assert.Matches($@"^score panel: {all}/{all} words, \d\d:\d\d, 0 hints, 3 stars, \d+ points$", line);
        var shot = game.WaitForStillScreen("the score panel after its burst");
        Assert.Equal(3, GoldStars(game, shot));

        // back to the menu, blitz chosen, and the topic's next level: one word found, and the clock runs out on the others
        int panels = PanelLines(game).Count;
        game.Click(menuButton);
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu game");
        game.WaitForStillScreen("the menu at rest");
        game.Click(blitzMode);
        game.WaitForStillScreen("blitz chosen");
        answers = OpenLevel(game);
        Find(game, answers[0]);
        // blitz gives 15 s and 15 s more for the word, longer than one wait of the window's commands
        for (var until = DateTime.UtcNow.AddSeconds(90); PanelLines(game).Count <= panels; Thread.Sleep(200))
            if (DateTime.UtcNow > until) throw game.Failure("the second score panel's line in log.txt");
        line = PanelLines(game)[^1];
        Assert.Equal($"score panel: 1/{answers.Count} words, 00:00, 0 hints, 1 stars", string.Join(", ", line.Split(", ").Take(4)));
        string missed = line[(line.IndexOf(", missed ", StringComparison.Ordinal) + ", missed ".Length)..];
        Assert.Equal(answers.Skip(1).Select(a => a.word).Order(), missed.Split(' ').Order());
        shot = game.WaitForStillScreen("the second score panel");
        Assert.Equal(1, GoldStars(game, shot));
        Assert.True(shot.IsNear(game.ToScreen(stars[0]).x, game.ToScreen(stars[0]).y, Constants.goldYellow, 24), "the first star is the gold one");
        Assert.Equal(0, game.Close());
    }
}
