/*
 * Drives a timed game frame by frame through the end of its countdown and checks what the player
 * sees and hears. The clock is set by hand just before the moment of interest, then the host is
 * stepped so that the grid reacts in its own updates. Sounds are read from the host's audio
 * record, and the clock face and the note from the grid. Each test starts a game on a temporary
 * folder, and the game is disposed before the folder because it is a local of the test.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The end of a countdown as a player meets it: the warning of the last ten seconds, then the time's-up
/// note over the board with the words that were not found.</summary>
[Collection(SceneCollection.Name)]
public class LastSecondsTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static int Ticks(TestGame game) => game.host.audio.sounds.Count(s => s.clip == "tick");

    /// <summary>
    /// Marathon has a clock face of its own, so the same checks can serve both modes only if the
    /// face is chosen by mode.
    /// </summary>
    static Image Face(TestGame game) =>
        game.grid.currentGameMode == WSLevel.gameModes.marathon ? game.grid.marathonTimerFace : game.grid.timerFace;

    [Theory]
    [InlineData(WSLevel.gameModes.blitz)]
    [InlineData(WSLevel.gameModes.marathon)]
    public void The_last_ten_seconds_turn_the_clock_red_pulse_it_and_tick_each_second_until_time_is_added(WSLevel.gameModes mode)
    {
        using var game = ModeGame.Start(folder.path, mode);
        var face = Face(game);
        // 12 s less the 1.5 s stepped leaves 10.5 s, still above ten, so neither the red face nor
        // a tick may have come.
        game.grid.levelTimer = 12f;
        game.host.audio.Clear();
        game.host.StepSeconds(1.5f);
        Assert.Equal((false, 0), (face.enabled, Ticks(game)));

        game.grid.levelTimer = 9.5f;
        var sizes = new HashSet<float>();
        // 180 frames are three seconds at sixty a second. The size is gathered on every frame
        // because a single sample could fall anywhere in the pulse.
        for (int frame = 0; frame < 180; frame++)
        {
            game.host.Step();
            sizes.Add(face.transform.localScale.X);
        }
        // 9.5 s down to 6.5 s: the seconds 10, 9, 8 and 7 each tick once
        Assert.Equal(4, Ticks(game));
        Assert.True(face.enabled);
        Assert.Equal(GridController.warningColor, face.color);
        Assert.True(sizes.Max() > 1.1f && sizes.Min() < 1.02f, "the clock swells and shrinks back");

        // About 6.5 s plus 15 s is well over ten again, and one frame must be enough to hide the
        // face and put its size back to 1.
        game.grid.levelTimer += 15f;
        game.host.Step();
        Assert.Equal((false, 1f), (face.enabled, face.transform.localScale.X));
    }

    [Fact]
    public void A_level_that_runs_out_shows_the_note_and_rings_the_words_not_found_before_the_score_panel()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.blitz);
        var grid = game.grid;
        // Counted while the level is still running, to be compared with the rings drawn after its
        // end.
        int missed = grid.remainingwords.Count;
        grid.levelTimer = 0.05f;
        game.host.StepSeconds(0.2f);

        Assert.True(grid.timesUpNote.activeInHierarchy);
        Assert.Equal(game.game.gameSettings.currentLanguage.game_timesUp, grid.timesUpText.text);
        var rings = grid.botHolder!.GetComponentsInChildren<AnswerLine>();
        Assert.Equal(missed, rings.Length);
        Assert.All(rings, r => Assert.Equal((Color)Constants.hintFoundLine, r.ringImage.color));

        // The clock ran out about 0.15 s ago, so this step stops some 0.35 s short of the note's
        // full time and the next one passes it.
        game.host.StepSeconds(GridController.timesUpSeconds - 0.5f);
        Assert.False(grid.scorePanel.isScorePanelOpened);
        game.host.StepSeconds(0.5f);
        Assert.True(grid.scorePanel.isScorePanelOpened);
        Assert.False(grid.timesUpNote.activeSelf);
    }

    [Fact]
    public void A_level_finished_in_time_has_no_note_and_its_score_panel_comes_at_once()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.blitz);
        // Every placed word is copied into the found ones, so the level ends with none missed.
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.finishLevel();
        game.host.StepSeconds(0.5f);
        Assert.False(game.grid.timesUpNote.activeSelf);
        Assert.True(game.grid.scorePanel.isScorePanelOpened);
    }
}
