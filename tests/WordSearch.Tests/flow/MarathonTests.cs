/*
 * Plays marathon runs on a real board and checks the panel, the clock, the points and the change
 * from one word to the next. The constructor notes the panels' ordinary places, starts a marathon
 * game and wraps it in a script that can write words and drag over them. FindWord then makes a
 * find with a chosen time left, and stepping the host for one second brings the next word. Other
 * tests set the grid's fields directly, to look at one rule without playing up to it.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

/// <summary>A marathon run: the panel in the word list's place, the time of each word and its points, the time
/// bar, and the pause before the next word.</summary>
[Collection(SceneCollection.Name)]
public class MarathonTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestGame game;
    readonly BoardScript script;
    /// <summary>
    /// The places are those of a game with no marathon begun. During a run the two panels are
    /// expected to have swapped them.
    /// </summary>
    readonly Vector3 listPlace, panelPlace;

    public MarathonTests()
    {
        // where the layout puts the two panels, before a marathon level moves them
        using (var plain = new TestGame(folder.path))
            (listPlace, panelPlace) = (plain.grid.wordList.transform.localPosition, plain.grid.marathonPanel.transform.localPosition);
        game = ModeGame.Start(folder.path, WSLevel.gameModes.marathon);
        script = new BoardScript(game);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    GridController grid => game.grid;

    (Vector3 list, Vector3 panel) Places => (grid.wordList.transform.localPosition, grid.marathonPanel.transform.localPosition);

    /// <summary>Finds the current marathon word with the given seconds left, dragging across it as a player does.</summary>
    void FindWord(float secondsLeft)
    {
        string word = grid.insertedwords[0].text;
        // The board's layout is not known beforehand, so the word is taken away and written again
        // from the corner along X. A word of five letters is then dragged from (0, 0) to (4, 0).
        script.Hide(word).Write(word, new GridPoint(0, 0), new GridPoint(1, 0));
        // Set just before the drag, whose frames still run the clock, so the word counts with
        // slightly less than this.
        grid.levelTimer = secondsLeft;
        script.Drag(new GridPoint(0, 0), new GridPoint(word.Length - 1, 0));
        Assert.True(grid.marathonWordFound);
    }

    [Fact]
    public void The_marathon_panel_takes_the_word_lists_place_for_the_whole_run_and_gives_it_back_for_another_mode()
    {
        Assert.True(grid.isMarathonPanelActive);
        // Places gives the list first and the panel second, so the two values in reverse order
        // mean they have swapped.
        Assert.Equal((panelPlace, listPlace), Places);
        Assert.Equal("--:--", grid.timer.text);

        // Neither a next level nor a restart may swap the panels again, which would put them back
        // in the middle of a run.
        grid.initiateLevel(false);
        grid.restartLevel();
        Assert.Equal((panelPlace, listPlace), Places);

        game.BackToMenu();
        game.settings.gameMode = WSLevel.gameModes.classic;
        game.PlayTopicAnew(0);
        Assert.False(grid.isMarathonPanelActive);
        Assert.Equal((listPlace, panelPlace), Places);
        Assert.Equal("00:00", grid.timer.text);
    }

    [Theory]
    [InlineData(0, 40f, 1)]
    [InlineData(4, 40f, 1)]
    [InlineData(5, 20f, 5)]
    [InlineData(12, 20f, 5)]
    public void A_word_gets_forty_seconds_at_one_point_each_while_fewer_than_five_are_found_then_twenty_at_five(int wordsFound, float time, int multiplier)
    {
        // The rows stand on both sides of the change: with 4 found the coming word is the fifth
        // and still gets 40 s, with 5 found it is the sixth and gets 20 s.
        grid.marathonWordCount = wordsFound;
        grid.resetMarathonVariables();
        Assert.Equal((time, time, multiplier), (grid.levelTimer, grid.marathonTimeLimit, grid.marathonScoreMultiplier));
        Assert.Equal((panelPlace, listPlace), Places);

        // With a second left, setting the timer must give the full time back and leave the
        // multiplier alone.
        grid.levelTimer = 1f;
        grid.setMarathonTimer();
        Assert.Equal((time, multiplier), (grid.levelTimer, grid.marathonScoreMultiplier));
    }

    [Fact]
    public void Six_words_score_their_whole_seconds_left_once_each_for_five_then_five_times_for_the_sixth()
    {
        // Whole numbers lose a second to the drag and fractions only their fraction: 30 counts as
        // 29, but 12.9 as 12. The sixth word brings 3 × 5 = 15, so the run comes to 84 + 15 = 99.
        float[] left = [12.9f, 30f, 5f, 39f, 1.5f, 3.2f];
        var limits = new List<float>();
        foreach (float seconds in left)
        {
            // Read before the find, so each entry is the limit the word was played under. The
            // sixth is the first to show 20, as five words have been found by then.
            limits.Add(grid.marathonTimeLimit);
            FindWord(seconds);
            game.host.StepSeconds(1f);
        }
        // the drag's few frames come off the seconds before the word counts
        Assert.Equal(12 + 29 + 4 + 38 + 1 + 3 * 5, grid.marathonScore);
        Assert.Equal([40f, 40f, 40f, 40f, 40f, 20f], limits);
        Assert.Equal("6", grid.marathonCount.text);
        Assert.Equal(20f, grid.levelTimer, 1);
    }

    [Fact]
    public void One_second_after_a_find_the_word_leaves_the_found_words_and_the_topics_next_level_brings_the_next_word()
    {
        var level = grid.currentLevel;
        FindWord(25f);
        // The two steps stand on either side of the one second wait: at 0.9 s the old level is
        // still there, and 0.1 s later the next has replaced it.
        game.host.StepSeconds(0.9f);
        Assert.Same(level, grid.currentLevel);
        Assert.Single(grid.foundwords);

        game.host.StepSeconds(0.1f);
        Assert.NotSame(level, grid.currentLevel);
        Assert.Empty(grid.foundwords);
        Assert.False(grid.marathonWordFound);
        // Compared to one decimal, because the new word's clock may already have run for a frame
        // or so.
        Assert.Equal(40f, grid.levelTimer, 1);
        Assert.Equal(grid.insertedwords[0].text.ToUpperInvariant(), grid.marathonNewWord.text);
        Assert.True(GridController.timeStarted);
        Assert.Equal((panelPlace, listPlace), Places);
    }

    [Fact]
    public void The_clock_holds_while_a_found_word_waits_so_a_find_in_the_last_second_does_not_end_the_run()
    {
        // The wait of one second is longer than the 0.3 s left, so a clock that kept running would
        // reach zero and end the game.
        FindWord(0.3f);
        game.host.StepSeconds(1f);
        Assert.False(game.game.gameOverFlag);
        Assert.Equal(40f, grid.levelTimer, 1);
    }

    [Fact]
    public void A_next_word_made_while_the_game_is_paused_waits_under_the_pause_panel_until_it_goes_on()
    {
        FindWord(25f);
        grid.pauseGame();
        game.host.StepSeconds(1f);
        // The change of word is not held up by the pause, but the clock is. After a further second
        // it still stands at exactly 40, and it runs only once the game continues.
        Assert.False(grid.marathonWordFound);
        Assert.False(GridController.timeStarted);
        game.host.StepSeconds(1f);
        Assert.Equal(40f, grid.levelTimer);

        grid.continueGame();
        game.host.StepSeconds(1f);
        Assert.Equal(39f, grid.levelTimer, 1);
    }

    [Theory]
    [InlineData(40f, 0f, "40")]
    [InlineData(30f, -0.25f, "30")]
    [InlineData(10.4f, -0.74f, "10")]
    [InlineData(0.5f, -0.9875f, "01")]
    public void The_time_bar_shrinks_from_its_right_edge_with_the_seconds_left(float secondsLeft, float offsetShare, string shown)
    {
        // With the clock stopped, the frame stepped below draws the bar for exactly the seconds
        // set.
        GridController.timeStarted = false;
        float full = grid.timeShowPanel.parent!.rect.width;
        Assert.Equal(full, grid.timePanelLength);

        grid.levelTimer = secondsLeft;
        game.host.Step();
        // The offset is the share of the 40 s already used, as a negative part of the full width:
        // 30 s left gives 30 / 40 - 1 = -0.25, and 10.4 s gives -0.74.
        Assert.Equal(offsetShare * full, grid.tickdiff, 2);
        Assert.Equal(new Vector2(grid.tickdiff, 0f), grid.timeShowPanel.offsetMax);
        Assert.Equal(full + grid.tickdiff, grid.timeShowPanel.rect.width, 2);
        Assert.Equal(shown, grid.marathonTimerText.text);
    }

    [Fact]
    public void A_found_word_freezes_the_seconds_and_the_bar_until_the_next_word()
    {
        GridController.timeStarted = false;
        grid.levelTimer = 20f;
        game.host.Step();
        // Set by hand to stand for a find. The 5 s set after it must not reach the display, which
        // keeps 20 s, half of 40, and so a bar of half its width.
        grid.marathonWordFound = true;
        grid.levelTimer = 5f;
        game.host.Step();
        Assert.Equal(("20", -grid.timePanelLength / 2f), (grid.marathonTimerText.text, grid.timeShowPanel.offsetMax.X));
    }

    /// <summary>
    /// Each way of ending is an action on the game, and its text names the case if the check fails.
    /// </summary>
    public static TheoryData<string, Action<TestGame>> EndsBeforeTheNextWord => new()
    {
        { "the run is ended", g => g.grid.finishLevel() },
        { "a classic topic is started", g => { g.settings.gameMode = WSLevel.gameModes.classic; g.grid.initiateNewTopic(g.grid.currentTopic!); } },
    };

    [Theory]
    [MemberData(nameof(EndsBeforeTheNextWord))]
    public void A_find_whose_run_is_gone_within_its_second_brings_no_next_word(string what, Action<TestGame> end)
    {
        FindWord(30f);
        end(game);
        // Taken after the run has ended, since starting another topic replaces the level and the
        // board itself. From here on nothing may change them.
        var level = grid.currentLevel;
        var board = grid.stringGrid;
        game.host.StepSeconds(1.5f);
        // References are compared, so even a board rebuilt with the same letters would be noticed.
        Assert.True(ReferenceEquals(level, grid.currentLevel) && ReferenceEquals(board, grid.stringGrid), what);
    }
}
