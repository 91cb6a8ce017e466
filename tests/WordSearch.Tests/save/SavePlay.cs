using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Save;

/// <summary>Plays a generated level as a player would (drags across words where they are hidden, the two hint
/// controls) and describes everything of it that a restore must bring back, one line per fact.</summary>
sealed class SavePlay(TestGame game)
{
    readonly BoardScript script = new(game);
    GridController grid => game.grid;

    /// <summary>Drags across a word where the board hides it, and lets its line be drawn.</summary>
    public void DragFind(GridWord word)
    {
        var cells = Locate(word);
        script.Drag(cells[0], cells[^1]);
        game.host.Step();
    }

    List<GridPoint> Locate(GridWord word)
    {
        var one = new WordDictionary(game.game.gameSettings.gameAlphabet);
        one.Add(word);
        var letters = grid.stringGrid!;
        for (int i = 0; i < letters.Count; i++)
            if (one.CheckWordAt(letters, letters.PointAt(i)) is { Count: > 0 } cells) return cells;
        throw new InvalidOperationException($"{word} is not on the board");
    }

    public void LetterHint() => Tap("LetterHintButton");

    public void WordHint() => Tap("WordHintButton");

    void Tap(string control)
    {
        game.host.Tap(FindNamed(grid.puzzlePanel.transform, control));
        game.host.Step();
    }

    static GameObject FindNamed(RectTransform under, string name)
    {
        foreach (var t in under.gameObject.GetComponentsInChildren<RectTransform>(includeInactive: true))
            if (t.name == name) return t.gameObject;
        throw new InvalidOperationException("no control " + name);
    }

    /// <summary>The level as the player sees and plays it: settings, board, lists, strip, lines and mode state
    /// (the clock moves on with every frame, so it is left to the caller). Filled marks get a palette colour of their own on every restore, so only that they have one counts.</summary>
    public static List<string> Describe(TestGame game)
    {
        var g = game.grid;
        var s = game.settings;
        var facts = new List<string>
        {
            $"language {s.language}, mode {s.gameMode}/{g.currentGameMode}, difficulty {s.difficulty}/{g.gameDifficulty}",
            $"topic {g.currentTopic?.topicName} level {g.currentLevel?.levelName} shown {g.levelName.text}",
            $"count {g.wordCount.text}",
            $"inserted {string.Join(",", g.insertedwords)}",
            $"remaining {string.Join(",", g.remainingwords)}",
            $"found {string.Join(",", g.foundwords)}",
            $"hint index {g.botWordIndex}",
            $"board {string.Join("", game.board.grid!.values.Select(c => c.text))}",
            $"letters {string.Join("", g.stringGrid!.values)}",
            $"in play {g.levelInProgress}, clock {GridController.timeStarted}",
        };
        if (g.currentGameMode == WSLevel.gameModes.marathon)
            facts.Add($"marathon {g.marathonScore} {g.marathonWordCount} {g.marathonTimeLimit} {g.marathonIndex} {g.marathonCount.text} " +
                $"{g.marathonTimerText.text} x{g.marathonScoreMultiplier} {g.isMarathonPanelActive} {g.timePanelLength} {g.marathonNewWord.text} {g.marathonWordFound}");
        foreach (var item in g.wlTextArray)
        {
            var text = item.GetComponent<Text>()!;
            var boxes = item.GetComponent<WordListItemBox>()!.letterList.Select(b =>
            {
                var texts = b.GetComponentsInChildren<Text>(includeInactive: true);
                return $"{texts[0].text}{(texts[0].enabled ? "+" : "-")}{(texts[1].enabled ? "#" : "")}";
            });
            facts.Add($"item {text.text} {text.color} {string.Join(" ", boxes)}");
        }
        foreach (var holder in new[] { g.answerLineHolder!, g.hintHolder!, g.botHolder! })
            for (int i = 0; i < holder.transform.childCount; i++)
                facts.Add($"{holder.name} {Line(holder.transform.GetChild(i), s)}");
        return facts;
    }

    /// <summary>Fact by fact, so a failure names the one that differs.</summary>
    public static void AssertSame(List<string> expected, List<string> actual)
    {
        for (int i = 0; i < Math.Min(expected.Count, actual.Count); i++) Assert.Equal(expected[i], actual[i]);
        Assert.Equal(expected.Count, actual.Count);
    }

    static string Line(RectTransform t, WSSettings settings)
    {
        string place = $"at {t.localPosition} size {t.sizeDelta} turned {t.rotation}";
        if (t.GetComponent<AnswerLine>() is not { } line) return $"{place} ring {t.GetComponent<Image>()!.color}";
        if (line.ringImage.enabled && !line.circleImage.enabled) return $"{place} ring {line.ringImage.color}";
        bool palette = settings.lineColors.Any(c => (Color)c == line.circleImage.color);
        return $"{place} filled, a palette colour: {palette}, ring shown: {line.ringImage.enabled}";
    }
}
