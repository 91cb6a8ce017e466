using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real game ended in the middle of a level (killed outright, terminated, or its window closed),
/// started again and continued: the same board comes back with the same two words found.</summary>
[Collection(WindowCollection.name)]
public class SaveWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(802, 1920 - 570);
    static readonly Vector2 continueButton = new(540, 1920 - 955);
    // the board of the default difficulty: 11 × 12 cells of 94 units, centred on the board panel
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    static readonly Vector2 boardLowerLeft = new(60, 1920 - 1620), boardUpperRight = new(1020, 1920 - 550);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;

    [DisplayFact]
    public void A_level_killed_outright_after_two_finds_continues_with_the_same_board() => EndAndContinue(g => g.Signal(PosixSignal.SIGKILL));

    [DisplayFact]
    public void A_level_whose_game_is_terminated_continues_with_the_same_board() => EndAndContinue(g => Assert.Equal(0, g.Signal(PosixSignal.SIGTERM)));

    [DisplayFact]
    public void A_level_whose_window_is_closed_continues_with_the_same_board() => EndAndContinue(g => Assert.Equal(0, g.Close()));

    static void EndAndContinue(Action<GameWindow> end)
    {
        using var folder = new TempFolder();
        // the outlined marker: its colour is the theme's, where a filled mark's is drawn at random
        File.WriteAllText(folder.File("prefs.json"), """{ "drawLineType": 1 }""");
        string saveFile = folder.File("save_data.json");
        Screenshot before;
        using (var game = GameWindow.StartIn(folder.path, "--seed", "11", "--log-answers"))
        {
            var (mx, my) = game.ToScreen(menuBackground);
            game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
            game.Click(firstTopic);
            game.WaitForScreen(s => BoardShare(game, s) > 0.9, "the board");
            // the game screen's slide and the level's name banner come to rest
            game.WaitForStillScreen("the board");

            var answers = Regex.Matches(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)").Take(2).ToList();
            Assert.True(answers.Count == 2, "the level wrote where its words are hidden:\n" + game.log);
            foreach (Match answer in answers)
            {
                int Group(int i) => int.Parse(answer.Groups[i].Value, CultureInfo.InvariantCulture);
                game.Drag(CellCentre(Group(2), Group(3)), CellCentre(Group(4), Group(5)));
            }
            var words = answers.Select(a => a.Groups[1].Value).ToList();
            game.WaitUntil(() => NotSaved(saveFile, words).Count == 0, $"{string.Join(" and ", words)} among the found words of save_data.json",
                () => "not saved: " + string.Join(", ", NotSaved(saveFile, words)));
            // the found word's note over the board fades first
            Thread.Sleep(2500);
            before = game.WaitForStillScreen("the board with its two finds");
            end(game);
        }
        Assert.Equal(2, FoundInFile(saveFile));

        using var again = GameWindow.StartIn(folder.path);
        var (x, y) = again.ToScreen(menuBackground);
        again.WaitForScreen(s => s.IsNear(x, y, Constants.backBlue), "the menu with the continue offer");
        again.Click(continueButton);
        again.WaitUntil(() => again.log.Contains("The saved game is restored: ", StringComparison.Ordinal), "the restore");
        Assert.Matches(@"The saved game is restored: [^\n]*, 2 of \d+ words found", again.log);
        again.WaitForScreen(s => Alike(again, before, s) > 0.995, "the same board, lines and letters as before the end");
        Assert.Equal(0, again.Close());
    }

    /// <summary>The words not (yet) among the found words of the save file.</summary>
    static List<string> NotSaved(string path, List<string> words)
    {
        var found = new HashSet<string>();
        try
        {
            foreach (var w in JsonNode.Parse(File.ReadAllText(path))?["foundwords"]?.AsArray() ?? []) found.Add(w?.GetValue<string>() ?? "");
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            // not written yet, or caught halfway: nothing found so far
        }
        return words.Where(w => !found.Contains(w)).ToList();
    }

    static int FoundInFile(string path)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(path))?["foundwords"]?.AsArray().Count ?? 0;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException)
        {
            return 0;
        }
    }

    static Vector2 CellCentre(int x, int y) =>
        boardCentre + new Vector2((x - (boardColumns - 1) / 2f) * cell, (y - (boardRows - 1) / 2f) * cell);

    /// <summary>The share of the board's pixels (every other one) that are the same in two screenshots.</summary>
    static double Alike(GameWindow game, Screenshot a, Screenshot b)
    {
        var (x0, y1) = game.ToScreen(boardLowerLeft);
        var (x1, y0) = game.ToScreen(boardUpperRight);
        int same = 0, all = 0;
        for (int y = y0; y <= y1; y += 2)
            for (int x = x0; x <= x1; x += 2, all++)
                if (a.Pixel(x, y) == b.Pixel(x, y)) same++;
        return same / (double)all;
    }

    /// <summary>The share of the board's area in the board's light colour or its dark letters.</summary>
    static double BoardShare(GameWindow game, Screenshot shot)
    {
        var (x0, y1) = game.ToScreen(boardLowerLeft);
        var (x1, y0) = game.ToScreen(boardUpperRight);
        int hits = 0, all = 0;
        for (int y = y0; y <= y1; y += 2)
            for (int x = x0; x <= x1; x += 2, all++)
            {
                var p = shot.Pixel(x, y);
                if ((p.r >= 205 && p.g >= 205 && p.b >= 205) || (p.r <= 110 && p.g <= 110 && p.b <= 110)) hits++;
            }
        return hits / (double)all;
    }
}
