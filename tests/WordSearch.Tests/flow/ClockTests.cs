/*
 * Checks how the level clock moves in each mode, what holds it, how a countdown ends and when the
 * timer's text is rewritten. Tests set levelTimer directly and step the host, so a long level
 * needs just a few simulated seconds. The flags timeStarted and disableSelection are static on
 * GridController and so shared by every game in the process. A test that stops the clock sets them
 * after Start, once the level is under way.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The level clock of each mode, what stops it, running out, and the level timer's text.</summary>
[Collection(SceneCollection.Name)]
public class ClockTests : IDisposable
{
    /// <summary>
    /// Removed after the game is disposed, as the game runs on files in it.
    /// </summary>
    readonly TempFolder folder = new();
    TestGame? game;

    public void Dispose()
    {
        game?.Dispose();
        folder.Dispose();
    }

    TestGame Start(WSLevel.gameModes mode) => game = ModeGame.Start(folder.path, mode);

    [Theory]
    [InlineData(WSLevel.gameModes.classic, 11f)]
    [InlineData(WSLevel.gameModes.brain, 11f)]
    [InlineData(WSLevel.gameModes.marathon, 9f)]
    [InlineData(WSLevel.gameModes.blitz, 9f)]
    public void A_running_clock_counts_up_in_classic_and_brain_and_down_in_marathon_and_blitz(WSLevel.gameModes mode, float after)
    {
        var g = Start(mode);
        g.grid.levelTimer = 10f;
        g.host.StepSeconds(1f);
        Assert.Equal(after, g.grid.levelTimer, 3);
    }

    /// <summary>
    /// Crosses three modes with four ways of stopping, which gives twelve cases. The text names the
    /// stopper in a failure, and the action is run on the started game.
    /// </summary>
    public static TheoryData<WSLevel.gameModes, string, Action<TestGame>> Stoppers()
    {
        var data = new TheoryData<WSLevel.gameModes, string, Action<TestGame>>();
        foreach (var mode in new[] { WSLevel.gameModes.classic, WSLevel.gameModes.marathon, WSLevel.gameModes.blitz })
        {
            data.Add(mode, "the clock stopped", _ => GridController.timeStarted = false);
            data.Add(mode, "selection disabled", _ => GridController.disableSelection = true);
            data.Add(mode, "the in-game settings over the board", g => g.game.showInGameSettings());
            data.Add(mode, "back on the menu", g => g.BackToMenu());
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void The_clock_stands_still_while_it_is_stopped_or_the_board_is_covered_so_nothing_runs_out_behind(
        WSLevel.gameModes mode, string stopper, Action<TestGame> stop)
    {
        var g = Start(mode);
        stop(g);
        // Set after the stop, so no frame can run in between. With 0.1 left, a countdown that
        // still moved would end well within the 2 seconds, and a clock counting up would differ
        // from 0.1.
        g.grid.levelTimer = 0.1f;
        g.host.StepSeconds(2f);
        Assert.True(g.grid.levelTimer == 0.1f, stopper);
        Assert.False(g.game.gameOverFlag, stopper);
    }

    [Theory]
    [InlineData(WSLevel.gameModes.marathon, "buzz")]
    [InlineData(WSLevel.gameModes.blitz, "finish")]
    public void A_countdown_that_runs_out_ends_the_level_once_at_zero_and_marks_the_game_over(WSLevel.gameModes mode, string endSound)
    {
        var g = Start(mode);
        g.host.audio.Clear();
        g.grid.levelTimer = 0.05f;
        // Stepping 0.1 seconds from 0.05 overshoots the end, yet the clock must read exactly 0 and
        // not a negative rest.
        g.host.StepSeconds(0.1f);
        Assert.Equal((0f, true, true, false),
            (g.grid.levelTimer, GridController.disableSelection, g.game.gameOverFlag, GridController.timeStarted));

        // the time's-up note stays on view for its while before the score panel
        g.host.StepSeconds(GridController.timesUpSeconds);
        Assert.Equal(0f, g.grid.levelTimer);
        Assert.True(g.grid.scorePanel.isScorePanelOpened);
        // the last second's tick, then the end
        Assert.Equal(["tick", endSound], g.host.audio.sounds.Select(s => s.clip));
    }

    [Fact]
    public void The_blitz_countdown_reads_zero_once_it_has_run_out()
    {
        var g = Start(WSLevel.gameModes.blitz);
        g.grid.levelTimer = 1.5f;
        g.host.StepSeconds(1f);
        // Half a second is left here and the text drops fractions, so it reads zero already; the
        // next second passes the real end and must not change it.
        Assert.Equal("00:00", g.grid.timer.text);
        g.host.StepSeconds(1f);
        Assert.Equal("00:00", g.grid.timer.text);
    }

    [Theory]
    [InlineData(WSLevel.gameModes.classic)]
    [InlineData(WSLevel.gameModes.blitz)]
    public void The_timer_text_is_made_anew_only_when_its_whole_seconds_change_or_another_text_was_written(WSLevel.gameModes mode)
    {
        var g = Start(mode);
        var grid = g.grid;
        // Stopped so that the timer holds just the values written below.
        GridController.timeStarted = false;
        grid.levelTimer = 75.2f;
        g.host.Step();
        string shown = grid.timer.text;
        Assert.Equal("01:15", shown);

        grid.levelTimer = 75.9f;
        g.host.Step();
        // Same compares the reference, not the characters: 75.2 and 75.9 both read 01:15, and no
        // new string may be made for the second.
        Assert.Same(shown, grid.timer.text);

        // The seconds are unchanged, so this proves that the text on view is checked too, and a
        // foreign text is replaced on the next frame.
        grid.timer.text = "--:--";
        g.host.Step();
        Assert.Equal("01:15", grid.timer.text);

        grid.levelTimer = 76f;
        g.host.Step();
        Assert.Equal("01:16", grid.timer.text);
    }

    [Theory]
    [InlineData(WSLevel.gameModes.classic, "--:--")]
    [InlineData(WSLevel.gameModes.brain, "--:--")]
    [InlineData(WSLevel.gameModes.blitz, "00:12")]
    public void A_hidden_timer_is_left_alone_except_in_blitz_where_the_countdown_always_shows(WSLevel.gameModes mode, string shown)
    {
        var g = Start(mode);
        GridController.timeStarted = false;
        g.grid.showTimer = false;
        // A marker that the clock would never write. It survives where the hidden timer is
        // skipped, while in blitz 12.5 seconds overwrite it with 00:12.
        g.grid.timer.text = "--:--";
        g.grid.levelTimer = 12.5f;
        g.host.Step();
        Assert.Equal(shown, g.grid.timer.text);
    }
}
