namespace quendal.wordsearch.tests.Rules;

/// <summary>The level's clock runs only while a level is in play, nothing holds it and its board can be played; no
/// order of panels opening and closing starts it otherwise.</summary>
public class LevelClockTests
{
    // one letter per step: b begins a level, r readies the board, e ends it, P/S/F/M hold the pause, the settings,
    // the free hints, the menu, and p/s/f/m release them
    public static TheoryData<string, bool, bool> Steps => new()
    {
        { "", false, false },
        { "b", true, false },
        { "br", true, true },
        { "brS", false, false },
        { "brSs", true, true },
        { "brSPs", false, false },
        { "brSPsp", true, true },
        { "brSFsf", true, true },
        { "brSFs", false, false },
        { "bre", false, false },
        { "brespfmr", false, false },
        { "breb", true, false },
        { "Mbr", false, false },
        { "Mbrm", true, true },
        { "brMPmp", true, true },
        { "brMPm", false, false },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_clock_runs_only_while_in_play_held_by_nothing_and_the_board_ready(string steps, bool started, bool runs)
    {
        var clock = new LevelClock();
        foreach (char step in steps)
        {
            switch (step)
            {
                case 'b': clock.LevelBegins(); break;
                case 'r': clock.BoardReady(); break;
                case 'e': clock.LevelEnds(); break;
                default:
                    var stop = char.ToLowerInvariant(step) switch { 'p' => ClockStop.paused, 's' => ClockStop.settings, 'f' => ClockStop.freeHints, _ => ClockStop.menu };
                    if (char.IsUpper(step)) clock.Hold(stop);
                    else clock.Release(stop);
                    break;
            }
        }
        Assert.Equal((started, runs), (clock.started, clock.runs));
    }

    [Fact]
    public void A_level_ends_and_scores_once_and_a_discard_never_undoes_its_end()
    {
        var level = new LevelState();
        Assert.False(level.TryEnd());
        level.Begin();
        Assert.True(level.inPlay);
        Assert.True(level.TryEnd());
        Assert.True(level.awaitingScorePanel);
        Assert.False(level.TryEnd());
        level.Discard();
        Assert.Equal(LevelState.Phase.ended, level.phase);
        level.ScorePanelShown();
        Assert.False(level.awaitingScorePanel);

        level.Begin();
        level.Discard();
        Assert.Equal((LevelState.Phase.none, false), (level.phase, level.TryEnd()));
    }
}
