using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real window played without dragging: one word by two real clicks, one by real key presses.</summary>
[Collection(WindowCollection.name)]
public class PlayYourWayWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 firstTopic = new(278, 1920 - 570);
    // the board of the default difficulty: 11 × 12 cells of 94 units, centred on the board panel
    static readonly Vector2 boardCentre = new(540, 1920 - 1085);
    const int boardColumns = 11, boardRows = 12;
    const float cell = 94f;
    // a spot of the top bar between its controls, where the pointer rests while keys are pressed
    static readonly Vector2 restingPointer = new(300, 1920 - 75);

    static Vector2 CellCentre((int x, int y) p) =>
        boardCentre + new Vector2((p.x - (boardColumns - 1) / 2f) * cell, (p.y - (boardRows - 1) / 2f) * cell);

    [DisplayFact]
    public void A_word_is_found_with_two_real_clicks_and_another_with_real_key_presses()
    {
        using var game = GameWindow.Start("--seed", "11", "--log-answers");
        var (mx, my) = game.ToScreen(menuBackground);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");
        game.Click(firstTopic);
        var answers = new List<(string word, (int x, int y) first, (int x, int y) last)>();
        game.WaitForLogLine(l => l.StartsWith("answer ", StringComparison.Ordinal), "the level's answers in log.txt");
        game.WaitForStillScreen("the board");
        foreach (Match m in Regex.Matches(game.log, @"answer (\S+) \((\d+),(\d+)\) → \((\d+),(\d+)\)"))
        {
            int G(int i) => int.Parse(m.Groups[i].Value, CultureInfo.InvariantCulture);
            answers.Add((m.Groups[1].Value, (G(2), G(3)), (G(4), G(5))));
        }
        Assert.True(answers.Count >= 2, "the level wrote where its words are hidden:\n" + game.log);

        // two clicks: the first letter, then the last
        var (word, first, last) = answers[0];
        game.Click(CellCentre(first));
        Thread.Sleep(150);
        game.Click(CellCentre(last));
        string found = $"found {word} ({first.x},{first.y}) → ({last.x},{last.y})";
        game.WaitForLogLine(l => l == found, $"the line \"{found}\" in log.txt");

        // keys: the first arrow shows the cursor in the middle of the board, the keypad's diagonals and the
        // arrows walk it, Space marks the first letter and Enter the last
        (word, first, last) = answers[1];
        game.PressKey("Left", restingPointer);
        var at = (x: boardColumns / 2, y: boardRows / 2);
        foreach (var target in new[] { first, last })
        {
            for (int guard = 0; guard < 40 && at != target; guard++)
            {
                int dx = Math.Sign(target.x - at.x), dy = Math.Sign(target.y - at.y);
                string key = (dx, dy) switch
                {
                    (-1, 1) => "KP_7", (1, 1) => "KP_9", (-1, -1) => "KP_1", (1, -1) => "KP_3",
                    (-1, 0) => "Left", (1, 0) => "Right", (0, 1) => "Up", _ => "Down",
                };
                game.PressKey(key, restingPointer);
                Thread.Sleep(40);
                at = (at.x + dx, at.y + dy);
            }
            game.PressKey(target == first ? "space" : "Return", restingPointer);
            Thread.Sleep(40);
        }
        found = $"found {word} ({first.x},{first.y}) → ({last.x},{last.y})";
        game.WaitForLogLine(l => l == found, $"the line \"{found}\" in log.txt");
        Assert.Equal(0, game.Close());
    }
}
