using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real window's score panel after a level played perfectly and after one the clock ended with
/// words left: its texts from log.txt, its stars and the topic card's marks from the screen.
/// <para>Every screen is waited for by a point that shows its colour only once the screen has slid into place:
/// a still pair of screenshots alone is no proof, since a game held up on a busy machine draws nothing for a
/// while in the middle of a slide.</para></summary>
[Collection(WindowCollection.name)]
public class ScorePanelWindowTests
{
    // two points of the daily tile, gold only once the menu, coming in from the left, is within a few pixels of
    // its place. The menu's blue is no sign of it: the board a level leaves behind shows the same blue there.
    static readonly Vector2[] dailyTile = [new(520, 1920 - 560), new(40, 1920 - 680)];
    // just inside the left edge of the board's frame, and of the score panel's card (white in the light theme,
    // dark in the dark one): both slide in from the right
    static readonly Vector2 boardEdge = new(24, 1920 - 1085), cardEdge = new(96, 960);
    static readonly Color32 boardFrame = new(240, 240, 240, 255), white = new(255, 255, 255, 255);
    // the first topic card, right of the daily tile
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;
    static readonly Vector2 menuButton = new(447, 1920 - 1520), blitzMode = new(936, 1920 - 305);
    // half the size of a mode's tab, around its centre
    static readonly Vector2 modeTab = new(120, 85);
    // the first topic card's marks of its six levels, each a third of the way wide of three stars, and half of one
    static readonly Vector2 firstMark = new(637, 1920 - 680), markStep = new(66, 0), mark = new(31, 22);
    // the panel's three stars, centred over its score
    static readonly Vector2[] stars = [new(428, 1920 - 495), new(540, 1920 - 495), new(652, 1920 - 495)];

    static Vector2 CellCentre((int x, int y) p) =>
        boardCentre + new Vector2((p.x - (boardColumns - 1) / 2f) * cell, (p.y - (boardRows - 1) / 2f) * cell);

    /// <summary>Opens the first topic and reads where the level's words are hidden from the lines it adds to the log.</summary>
    static List<(string word, (int x, int y) first, (int x, int y) last)> OpenLevel(GameWindow game)
    {
        WaitForMenu(game);
        int before = game.log.Length;
        game.Click(firstTopic);
        game.WaitUntil(() => game.log.IndexOf("answer ", Math.Min(before, game.log.Length), StringComparison.Ordinal) >= 0, "the level's answers in log.txt");
        WaitForPlace(game, s => game.ToScreen(boardEdge) is var (x, y) && s.IsNear(x, y, boardFrame), "the board in its place");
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

    static bool MenuShown(GameWindow game, Screenshot shot) =>
        dailyTile.All(p => game.ToScreen(p) is var (x, y) && shot.IsNear(x, y, Constants.goldYellow));

    /// <summary>Waits until the screen is in its place, then until nothing moves on it any more.</summary>
    static Screenshot WaitForPlace(GameWindow game, Func<Screenshot, bool> inPlace, string what)
    {
        game.WaitForScreen(inPlace, what);
        return game.WaitForStillScreen(what);
    }

    static Screenshot WaitForMenu(GameWindow game) => WaitForPlace(game, s => MenuShown(game, s), "the menu's daily tile in its place");

    static Screenshot WaitForPanel(GameWindow game, string what) =>
        WaitForPlace(game, s => game.ToScreen(cardEdge) is var (x, y) && (s.IsNear(x, y, white) || s.IsNear(x, y, Constants.darkBrown)), what);

    /// <summary>The screen pixels in gold inside a box of the canvas (its centre and half its size): the chosen
    /// mode's tab has its outline, icon and title in gold, a solved level's mark its stars.</summary>
    static int GoldIn(GameWindow game, Screenshot shot, Vector2 centre, Vector2 half)
    {
        var (x0, y0) = game.ToScreen(centre - half);
        var (x1, y1) = game.ToScreen(centre + half);
        int gold = 0;
        for (int y = Math.Min(y0, y1); y <= Math.Max(y0, y1); y++)
            for (int x = Math.Min(x0, x1); x <= Math.Max(x0, x1); x++)
                if (shot.IsNear(x, y, Constants.goldYellow, 24)) gold++;
        return gold;
    }

    /// <summary>The gold of each of the first topic card's six level marks on the menu.</summary>
    static int[] CardMarks(GameWindow game, Screenshot shot) =>
        [.. Enumerable.Range(0, 6).Select(i => GoldIn(game, shot, firstMark + i * markStep, mark))];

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
        var shot = WaitForPanel(game, "the score panel after its burst");
        Assert.Equal(3, GoldStars(game, shot));

        // back to the menu, blitz chosen, and the topic's next level: one word found, and the clock runs out on the others
        int panels = PanelLines(game).Count;
        game.Click(menuButton);
        var menu = WaitForMenu(game);
        // the topic's card: the first level marked with its stars, the others hollow
        var marks = CardMarks(game, menu);
        Assert.True(marks[0] > 0 && marks.Skip(1).All(m => m == 0), "the first level's stars only: " + string.Join(", ", marks));
        // a click on the board left behind, before the menu is back, would choose nothing
        game.Click(blitzMode);
        game.WaitForScreen(s => GoldIn(game, s, blitzMode, modeTab) > 100, "blitz chosen, its tab in gold");
        answers = OpenLevel(game);
        Find(game, answers[0]);
        // blitz gives 15 s and 15 s more for the word, longer than one wait of the window's commands
        for (var until = DateTime.UtcNow.AddSeconds(90); PanelLines(game).Count <= panels; Thread.Sleep(200))
            if (DateTime.UtcNow > until) throw game.Failure("the second score panel's line in log.txt");
        line = PanelLines(game)[^1];
        Assert.Equal($"score panel: 1/{answers.Count} words, 00:00, 0 hints, 1 stars", string.Join(", ", line.Split(", ").Take(4)));
        string missed = line[(line.IndexOf(", missed ", StringComparison.Ordinal) + ", missed ".Length)..];
        Assert.Equal(answers.Skip(1).Select(a => a.word).Order(), missed.Split(' ').Order());
        shot = WaitForPanel(game, "the second score panel");
        Assert.Equal(1, GoldStars(game, shot));
        Assert.True(shot.IsNear(game.ToScreen(stars[0]).x, game.ToScreen(stars[0]).y, Constants.goldYellow, 24), "the first star is the gold one");

        // the card again: the second level's one star beside the first one's three
        game.Click(menuButton);
        var again = CardMarks(game, WaitForMenu(game));
        Assert.True(again[0] == marks[0] && again[1] > 0 && again[1] < again[0] / 2 && again.Skip(2).All(m => m == 0),
            "three stars, then one, then none: " + string.Join(", ", again));
        Assert.Equal(0, game.Close());
    }
}
