/*
 * Checks what the end of a level does: the score it gives, where that score is stored, the sound
 * played, the state of the clock and the arrival of the score panel. The scoring tests start a
 * real level, then overwrite its mode, difficulty, found words and clock before calling
 * finishLevel, so that each sum can be worked out by hand. Scores are read back both from the grid
 * and from the local leaderboards. The later tests press real buttons to pause, to continue and to
 * end a level from the debug control.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.Constants;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// The tests read static state such as GridController.timeStarted. xUnit runs the classes of one
/// collection one after another, so no other class of this collection changes it meanwhile.
/// </summary>
[Collection(SceneCollection.Name)]
public class LevelEndTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestGame game;

    public LevelEndTests()
    {
        game = new TestGame(folder.path);
        // A topic is started for each test, as xUnit builds the class anew each time, and
        // finishLevel then has a level in play to end.
        game.PlayTopic(0);
    }

    public void Dispose()
    {
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Replaces the found words with made-up ones named 0, 1, 2 and so on. They need not be on the
    /// board, because these tests use only how many there are.
    /// </summary>
    void Found(int words) => game.grid.foundwords = [.. Enumerable.Range(0, words).Select(i => new GridWord([i.ToString()]))];

    IEnumerable<string> Sounds => game.host.audio.sounds.Select(s => s.clip);

    /// <summary>
    /// The rows fit one sum: 10 a word, plus the bonus, plus the whole seconds by which the clock
    /// is under 60 a word, never less than zero. The bonus per word is 0 on easy, 10 on moderate
    /// and 20 on hard, but 10 in brain on any difficulty. Ten words on moderate in 200 s give 100 +
    /// 100 + (600 - 200) = 600. Three on easy in 100.75 s give 30 + 0 + 79 = 109.
    /// </summary>
    public static TheoryData<string, gameModes, gameDifficulty, int, float, long, long> Levels => new()
    {
        // what happened, mode, difficulty, words found, clock, final score, bonus
        { "10 words in 200 s: 40 s under the minute each", gameModes.classic, gameDifficulty.moderate, 10, 200f, 600, 100 },
        { "75 s a word earns no time bonus", gameModes.classic, gameDifficulty.easy, 8, 600f, 80, 0 },
        { "exactly a minute a word earns none either", gameModes.classic, gameDifficulty.hard, 3, 180f, 90, 60 },
        { "brain pays 10 a word whatever the difficulty", gameModes.brain, gameDifficulty.extreme, 12, 300f, 660, 120 },
        { "brain on easy still pays its 10 a word", gameModes.brain, gameDifficulty.easy, 4, 400f, 80, 40 },
        { "blitz ran out: no time left, the full minute a word", gameModes.blitz, gameDifficulty.hard, 5, 0f, 450, 100 },
        { "blitz with 30 s left of the clock", gameModes.blitz, gameDifficulty.moderate, 2, 30f, 130, 20 },
        { "the fraction of a second in the time bonus is cut off", gameModes.classic, gameDifficulty.easy, 3, 100.75f, 109, 0 },
        { "no word found scores nothing in classic", gameModes.classic, gameDifficulty.extreme, 0, 12f, 0, 0 },
        { "nor in brain", gameModes.brain, gameDifficulty.moderate, 0, 5f, 0, 0 },
        { "nor in blitz", gameModes.blitz, gameDifficulty.hard, 0, 0f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_scored_from_its_words_its_time_its_difficulty_and_its_mode_and_the_score_is_stored(
        string what, gameModes mode, gameDifficulty difficulty, int words, float clock, long final, long bonus)
    {
        // The level was begun before these settings change, so the row's mode and difficulty count
        // only through what finishLevel reads when it ends the level.
        game.settings.gameMode = mode;
        game.settings.difficulty = difficulty;
        Found(words);
        game.grid.levelTimer = clock;
        game.grid.finishLevel();

        Assert.True((final, bonus) == (game.grid.finalScore, game.grid.bonusScore), $"{what}: {game.grid.finalScore}, {game.grid.bonusScore}");
        // The folder is new, so the best score of the mode and the total over levels both equal
        // this one score.
        Assert.Equal(final, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.getBoardID(mode)));
        Assert.Equal(final, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));
        Assert.False(GridController.timeStarted);
        // Other sounds of the game are left out of the comparison. Exactly one closing sound may
        // remain, and it is finish even for a blitz whose clock stands at zero.
        Assert.Equal(new[] { "finish" }, Sounds.Where(s => s is "finish" or "buzz"));
    }

    [Fact]
    public void A_marathon_scores_the_points_of_its_words_plus_the_bonus_and_starts_its_count_again()
    {
        game.settings.gameMode = gameModes.marathon;
        game.settings.difficulty = gameDifficulty.moderate;
        Found(2);
        game.grid.levelTimer = 3f;
        // The bonus follows this count and not the two found words: 7 words at 10 each on moderate
        // make 70, and 1234 + 70 = 1304. The 3 s on the clock add nothing.
        game.grid.marathonWordCount = 7;
        game.grid.marathonScore = 1234;
        game.grid.finishLevel();

        Assert.Equal((1304L, 70L), (game.grid.finalScore, game.grid.bonusScore));
        Assert.Equal((0L, 0, "0"), (game.grid.marathonScore, game.grid.marathonWordCount, game.grid.marathonCount.text));
        Assert.Equal(1304, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardMarathon));
        Assert.Equal(new[] { "buzz" }, Sounds.Where(s => s is "finish" or "buzz"));
    }

    [Fact]
    public void A_level_that_scores_less_than_the_best_keeps_the_best_and_adds_to_the_total()
    {
        game.settings.difficulty = gameDifficulty.easy;
        Found(8);
        // 600 s is over a minute a word for both 8 and 2 words, so no time bonus blurs the sums:
        // the levels score 80 and 20.
        game.grid.levelTimer = 600f;
        game.grid.finishLevel();
        // a level scores once: the second score is the next level's
        game.grid.initiateLevel(false);
        Found(2);
        game.grid.levelTimer = 600f;
        game.grid.finishLevel();

        // The classic board keeps the higher of the two scores, while the top scores board adds
        // them up.
        Assert.Equal(80, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardClassic));
        Assert.Equal(80 + 20, LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores));
    }

    [Fact]
    public void The_score_panel_comes_in_after_the_board_has_stayed_on_view_for_a_moment()
    {
        Found(1);
        game.grid.finishLevel();
        // The panel must open between 0.3 s and 0.45 s after the end. It counts as opened while it
        // is still sliding, so its resting place at X 0 is checked only after another half second.
        game.host.StepSeconds(0.3f);
        Assert.False(game.grid.scorePanel.isScorePanelOpened);
        game.host.StepSeconds(0.15f);
        Assert.True(game.grid.scorePanel.isScorePanelOpened);
        Assert.True(GridController.disableSelection);
        game.host.StepSeconds(0.5f);
        Assert.Equal(0f, game.grid.scorePanel.transform.localPosition.X);
    }

    [Fact]
    public void The_pause_button_stops_the_clock_under_the_pause_panel_and_its_continue_button_starts_it_again()
    {
        var pausePanel = game.grid.pausePanel.gameObject;
        // Tapping goes through the button's own wiring, which a direct call to pauseGame would
        // pass by.
        game.host.Tap(Named(game.scene.menu.gameScreen, "PauseButton"));
        Assert.False(GridController.timeStarted);
        Assert.True(pausePanel.activeSelf);

        game.host.Tap(Named(pausePanel, "ContinueButton"));
        Assert.True(GridController.timeStarted);
        Assert.False(pausePanel.activeSelf);
    }

    /// <summary>
    /// Single makes the test fail if the name is missing or used twice below the given object, and
    /// inactive buttons are counted too.
    /// </summary>
    static GameObject Named(GameObject under, string name) =>
        under.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.gameObject.name == name).gameObject;
}

[Collection(SceneCollection.Name)]
public class DebugControlTests : IDisposable
{
    /// <summary>
    /// Only the folder is shared here, because the test needs two games with different start
    /// options.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Only_a_game_started_for_debugging_has_the_control_and_it_ends_the_level()
    {
        // This game is disposed at the end of the statement, before the next one opens the same
        // folder. Inactive objects are searched as well, so a control that was merely hidden would
        // also fail the check.
        using (var plain = new TestGame(folder.path))
            Assert.Null(plain.scene.root.GetComponentInChildren<DebugButton>(includeInactive: true));

        using var game = new TestGame(folder.path, debugControls: true);
        game.PlayTopic(0);
        var control = game.scene.root.GetComponentInChildren<DebugButton>()!;
        Assert.True(control.GetComponent<Button>()!.interactable);
        game.host.Tap(control.gameObject);
        Assert.False(GridController.timeStarted);
        // The level's end is followed by a short wait before the panel opens, so the test steps
        // until it does, for at most one second.
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        Assert.Equal("", game.grid.scorePanel.freeHintText.text);
    }
}
