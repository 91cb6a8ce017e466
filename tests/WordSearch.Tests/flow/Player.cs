using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Rules;

/// <summary>Plays the whole game as a person does: taps on the controls where they are, drags across words where
/// the board hides them, and the back key. Each action runs the frames it takes and no more, so a test can act
/// in the moments between (the 0.4 s before the score panel, the 2 s of a time's-up note).</summary>
public sealed class Player(TestGame game)
{
    readonly BoardScript script = new(game);
    GridController grid => game.grid;

    public static NativeAlerts alerts => Application.services.Alerts;

    /// <summary>A control of the scene by its object's name (the first of that name, switched on or not).</summary>
    public GameObject Control(string name)
    {
        foreach (var t in game.scene.root.GetComponentsInChildren<RectTransform>(includeInactive: true))
            if (t.name == name) return t.gameObject;
        throw new InvalidOperationException("no control " + name);
    }

    public void Tap(string control) => Tap(Control(control));

    public void Tap(GameObject control)
    {
        game.host.Tap(control);
        game.host.Step();
    }

    public void Back()
    {
        game.host.PressBack();
        game.host.Step();
    }

    public void Wait(float seconds) => game.host.StepSeconds(seconds);

    /// <summary>Drags across a remaining word where it hides (false when none is left or it is not on the board).</summary>
    public bool FindNext()
    {
        var words = grid.currentGameMode == quendal.wordsearch.content.WSLevel.gameModes.marathon ? grid.insertedwords : grid.remainingwords;
        if (words.Count == 0 || grid.stringGrid is null || Locate(words[0]) is not { } cells) return false;
        script.Drag(cells[0], cells[^1]);
        game.host.Step();
        return true;
    }

    /// <summary>Finds every remaining word by dragging; the level ends with the last.</summary>
    public void FindAll()
    {
        for (int i = 0; i < 60 && grid.remainingwords.Count > 0; i++)
            if (!FindNext()) break;
    }

    List<GridPoint>? Locate(GridWord word)
    {
        var one = new WordDictionary(game.game.gameSettings.gameAlphabet);
        one.Add(word);
        var letters = grid.stringGrid!;
        for (int i = 0; i < letters.Count; i++)
            if (one.CheckWordAt(letters, letters.PointAt(i)) is { Count: > 0 } cells) return cells;
        return null;
    }

    /// <summary>The save file as the disk has it once every save on its way is written; null when there is none.</summary>
    public string? SavedText()
    {
        grid.saveFile.Flush();
        return File.Exists(game.savePath) ? File.ReadAllText(game.savePath) : null;
    }

    /// <summary>The mode button lit gold on the topic page, and the board size ticked on the settings page.</summary>
    public (int mode, int size) SelectorShows()
    {
        var setter = game.scene.root.GetComponentInChildren<GameModeSetter>(includeInactive: true)!;
        int mode = Array.FindIndex(setter.gameModes, m => m.modeTitle.color == (Color)quendal.wordsearch.content.Constants.goldYellow);
        var sizes = game.scene.root.GetComponentInChildren<GridSizeScript>(includeInactive: true)!;
        int size = Array.FindIndex(sizes.checkBoxes, box => box.activeSelf);
        return (mode, size);
    }

    public static long Total => LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores);
}
