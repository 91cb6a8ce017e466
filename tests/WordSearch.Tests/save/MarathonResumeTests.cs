using quendal.wordsearch.content;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

/// <summary>A marathon word found just before the player leaves for the menu: its next word comes in the run's
/// own mode, whatever the mode selector shows meanwhile.</summary>
[Collection(SceneCollection.Name)]
public class MarathonResumeTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_run_left_in_the_pause_after_a_find_resumes_as_a_marathon_after_the_mode_selector_went_away_and_back()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.marathon);
        var grid = game.grid;
        var script = new BoardScript(game);
        string word = grid.insertedwords[0].text;
        script.Hide(word).Write(word, new GridPoint(0, 0), new GridPoint(1, 0));
        script.Drag(new GridPoint(0, 0), new GridPoint(word.Length - 1, 0));
        Assert.True(grid.marathonWordFound);

        game.BackToMenu();
        var modes = game.scene.root.GetComponentInChildren<GameModeSetter>()!;
        modes.updateGameMode((int)WSLevel.gameModes.classic);
        // the next word comes while the menu is up, with classic on the selector
        game.host.StepSeconds(1f);
        modes.updateGameMode((int)WSLevel.gameModes.marathon);
        game.PlayTopic(0);

        Assert.Equal(WSLevel.gameModes.marathon, grid.currentGameMode);
        Assert.True(grid.isMarathonPanelActive);
        Assert.Single(grid.insertedwords);
        Assert.NotEqual(word, grid.insertedwords[0].text);
        Assert.Equal(grid.insertedwords[0].text.ToUpperInvariant(), grid.marathonNewWord.text);
        Assert.True(GridController.timeStarted);
        float before = grid.levelTimer;
        string shown = grid.marathonTimerText.text;
        game.host.StepSeconds(2f);
        Assert.True(grid.levelTimer < before, "the word's clock runs");
        Assert.NotEqual(shown, grid.marathonTimerText.text);
    }
}
