/*
 * Plays levels in a headless game to check the score panel: its texts, colours and buttons, and
 * what follows once it closes. Start writes a preferences file and opens the first topic,
 * FinishAll ends the level and waits for the panel, and Press taps a button; tests then step
 * simulated time and look at the grid, the menu position, the log or the sounds. The ad manager
 * and the grid controller keep static state, so the ad state is reset around each test and the
 * class belongs to the scene collection.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.Constants;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because the tests read
/// static members such as GridController.timeStarted and Application.services.
/// </summary>
[Collection(SceneCollection.Name)]
public class ScorePanelTests : IDisposable
{
    /// <summary>
    /// Stored scores are written as this id, a # and the number, and the same id is stored as
    /// unique_uid so that they belong to the current player.
    /// </summary>
    const string profile = "0123456789abcdef0123456789abcdef";
    readonly TempFolder folder = new();

    /// <summary>
    /// AdsManager.isAdFinished is static and would otherwise carry over from a test that ran
    /// before.
    /// </summary>
    public ScorePanelTests() => AdsManager.ResetClassState();

    public void Dispose()
    {
        AdsManager.ResetClassState();
        folder.Dispose();
    }

    /// <summary>The game on stored preferences (the profile id and the given keys), with its first topic started.</summary>
    TestGame Start(AdTimings? ads = null, params (string key, JsonNode value)[] prefs)
    {
        // The file has to be written before TestGame is made on the folder, since the game starts
        // from these stored values.
        var stored = new JsonObject { ["unique_uid"] = profile };
        foreach (var (key, value) in prefs) stored[key] = value;
        File.WriteAllText(folder.File("prefs.json"), stored.ToJsonString());
        var game = new TestGame(folder.path, ads: ads);
        game.PlayTopic(0);
        return game;
    }

    /// <summary>Ends the level with every word found, as the last word does, and waits for the panel.</summary>
    static ScorePanelScript FinishAll(TestGame game)
    {
        // Copies the inserted words into a new collection, so the found words match the hidden
        // ones without any selection on the grid.
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.finishLevel();
        // Opening is awaited for at most one second; callers then get the panel half a second
        // after it reports itself open, not at that very instant.
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.5f);
        return game.grid.scorePanel;
    }

    static void Press(TestGame game, Button button) => game.host.Tap(button.gameObject);

    /// <summary>
    /// The count runs from the start of the game, so a test has to compare it with an earlier
    /// count.
    /// </summary>
    int Ticks(TestGame game) => game.host.audio.sounds.Count(s => s.clip == "tick");

    /// <summary>
    /// The score includes the bonus: 12,000 + 1,200 = 13,200, and the total is 1,000,000 + 13,200 =
    /// 1,013,200. The best is the larger of stored and new: 20,000 stays, while 5,000 gives way to
    /// 13,200. German groups the digits with points.
    /// </summary>
    [Theory]
    [InlineData("English", "20000", "13,200", "Bonus: 1,200", "20,000", "1,013,200", "Your Score", "Next")]
    [InlineData("German", "5000", "13.200", "Bonus: 1.200", "13.200", "1.013.200", "Dein Ergebnis", "Weiter")]
    public void The_panel_shows_the_level_the_stored_best_and_total_grouped_and_the_labels_of_the_language(
        string language, string storedBest, string score, string bonus, string best, string total, string title, string next)
    {
        using var game = Start(null, ("language", language), ("gameMode", "marathon"), ("difficultyLevel", "extreme"),
            ("Marathon", $"{profile}#{storedBest}"), ("Top Scores", $"{profile}#1000000"));
        // Set after the level has started and before it ends, so the panel's sums begin from these
        // numbers.
        game.grid.marathonScore = 12000;
        game.grid.marathonWordCount = 40;
        var panel = FinishAll(game);

        Assert.Equal((score, bonus, best, total), (panel.score.text, panel.bonusText.text, panel.highScore.text, panel.totalScore.text));
        Assert.Equal((title, next), (panel.yourScoreTitle.text, panel.nextButtonLabel.text));
        Assert.Same(game.grid.gameSettings.currentLanguage, panel.currentLanguage);
    }

    [Theory]
    [InlineData("English", true, "+2 Free Hints")]
    [InlineData("English", false, "-")]
    [InlineData("German", true, "+2 Hinweise gratis")]
    [InlineData("Italian", true, "+2 aiuti gratis")]
    public void The_free_hints_line_tells_whether_every_hidden_word_was_found_in_the_players_language(string language, bool all, string shown)
    {
        using var game = Start(null, ("language", language));
        var words = game.grid.insertedwords;
        // Leaving out a single word is enough to lose the free hints, and the line then shows a
        // dash.
        game.grid.foundwords = all ? [.. words] : [.. words.Skip(1)];
        game.grid.finishLevel();
        game.host.StepSeconds(0.5f);
        Assert.Equal(shown, game.grid.scorePanel.freeHintText.text);
    }

    public static TheoryData<string> Buttons => new() { "share", "menu", "next" };

    static Button ButtonOf(ScorePanelScript panel, string name) =>
        name switch { "share" => panel.shareButton, "menu" => panel.menuButton, _ => panel.nextButton };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void After_the_second_level_each_button_does_its_own_action_once_with_one_tick(string name)
    {
        using var game = Start();
        var topic = game.grid.currentTopic!;
        // The first level is finished and left through Next, so the button under test is pressed
        // on a panel that has already been opened and closed once.
        Press(game, FinishAll(game).nextButton);
        game.host.StepSeconds(1f);
        Assert.Same(topic.levels[1], game.grid.currentLevel);
        var panel = FinishAll(game);
        using var log = HeadlessHost.CaptureLog();
        // Taken just before the press, because the Next button of the first level has already
        // played its own tick.
        int ticks = Ticks(game);

        Press(game, ButtonOf(panel, name));
        game.host.StepSeconds(1f);

        Assert.Equal(ticks + 1, Ticks(game));
        string subject = "I just scored: " + game.grid.finalScore;
        Assert.Equal(name == "share" ? 1 : 0, log.lines.Count(l => l.Contains(subject, StringComparison.Ordinal)));
        // Only Next moves on, from levels[1] to levels[2]; Share and Menu leave the current level
        // as it is.
        Assert.Same(topic.levels[name == "next" ? 2 : 1], game.grid.currentLevel);
        // The welcome screen is on view at x = 0 and stands 1080 units to the left during play, so
        // its position tells whether the menu came back.
        Assert.Equal(name == "menu" ? 0f : -1080f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        // Sharing leaves the panel open, while the other two buttons close it.
        Assert.Equal(name == "share", panel.isScorePanelOpened);
    }

    [Fact]
    public void The_shared_subject_carries_the_score_in_plain_digits()
    {
        using var game = Start(null, ("gameMode", "marathon"));
        // No bonus is added in this game, so the same 12345 appears without grouping in the shared
        // text and as 12,345 on the panel.
        game.grid.marathonScore = 12345;
        var panel = FinishAll(game);
        using var log = HeadlessHost.CaptureLog();
        panel.shareScore();
        Assert.Contains(log.lines, l => l.Contains("\"I just scored: 12345 " + game.game.active_storeURL + "\"", StringComparison.Ordinal));
        Assert.Equal("12,345", panel.score.text);
    }

    [Fact]
    public void Choosing_the_topic_again_after_going_to_the_menu_from_the_panel_starts_its_next_level()
    {
        using var game = Start();
        // Kept to compare by reference: the finished board must be replaced by a new one, not
        // shown again.
        var finished = game.grid.stringGrid;
        Press(game, FinishAll(game).menuButton);
        game.host.StepSeconds(1f);
        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);

        game.PlayTopic(0);
        Assert.NotSame(finished, game.grid.stringGrid);
        Assert.Same(game.grid.currentTopic!.levels[1], game.grid.currentLevel);
        Assert.Empty(game.grid.foundwords);
        // A finished level stops play, so the new one must have the clock running and the
        // game-over flag cleared.
        Assert.True(GridController.timeStarted);
        Assert.False(game.game.gameOverFlag);
    }

    [Fact]
    public void A_level_left_from_the_game_screen_menu_is_still_resumed()
    {
        using var game = Start();
        Press(game, FinishAll(game).nextButton);
        game.host.StepSeconds(1f);
        // Unlike a level left from the score panel, this one is unfinished, so choosing the topic
        // again must bring back the very same grid object.
        var playing = game.grid.stringGrid;
        game.BackToMenu();
        game.PlayTopic(0);
        Assert.Same(playing, game.grid.stringGrid);
    }

    [Fact]
    public void Without_an_interstitial_the_next_level_starts_a_moment_after_the_press()
    {
        using var game = Start();
        var topic = game.grid.currentTopic!;
        Press(game, FinishAll(game).nextButton);
        // Brackets the delay: at 0.35 seconds the old level is still current, and at 0.45 the new
        // one has started and accepts selection.
        game.host.StepSeconds(0.35f);
        Assert.Same(topic.levels[0], game.grid.currentLevel);
        game.host.StepSeconds(0.1f);
        Assert.Same(topic.levels[1], game.grid.currentLevel);
        Assert.True(GridController.enableGrid && !GridController.disableSelection);
    }

    [Fact]
    public void The_next_level_waits_for_the_interstitial_to_be_closed_even_the_first_of_the_run()
    {
        using var game = Start(AdTimings.Immediate);
        var ads = Application.services.Ads;
        var topic = game.grid.currentTopic!;
        // The flag reads true before any ad has been shown, so a wait that looked at it alone
        // would let the first level start behind the interstitial.
        Assert.True(AdsManager.isAdFinished);

        Press(game, FinishAll(game).nextButton);
        // Three seconds is far beyond the short delay used without an ad, so the level is held
        // back by the open interstitial and not by that delay.
        game.host.StepSeconds(3f);
        Assert.NotNull(ads.Showing);
        Assert.Same(topic.levels[0], game.grid.currentLevel);

        Assert.True(ads.Showing!.Close());
        game.host.StepSeconds(0.2f);
        Assert.Same(topic.levels[1], game.grid.currentLevel);
        // The flag must be down again after use, or the next closing of the panel would take it
        // for its own ad being finished.
        Assert.False(AdsManager.isAdFinished);

        // the second closing waits for its own interstitial, not the completion of the first
        Press(game, FinishAll(game).menuButton);
        game.host.StepSeconds(3f);
        Assert.NotNull(ads.Showing);
        Assert.NotEqual(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        ads.Showing!.Close();
        game.host.StepSeconds(0.6f);
        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_theme_colours_the_card_its_boxes_and_its_numbers(bool light)
    {
        using var game = Start(null, ("lightToggle", light ? 1 : 0));
        var panel = game.grid.scorePanel;
        // The dark theme has white text on a dark brown card; the light one has blue text on a
        // white card.
        Color text = light ? scorePanelTextBlue : Color.white;
        Color box = light ? scorePanelBackBlue : scorePanelBackOthers;
        Assert.Equal(light ? Color.white : darkBrown, panel.scorePanel.color);
        Assert.Equal((box, box, box), (panel.centerScorePanel.color, panel.highScorePanel.color, panel.totalScorePanel.color));
        Assert.All(new[] { panel.score, panel.highScore, panel.totalScore, panel.bonusText, panel.yourScoreTitle, panel.highScoreLabel, panel.totalScoreLabel },
            t => Assert.Equal(text, t.color));
        // The free hints line keeps its colour in both themes, which is why it is not in the list
        // above.
        Assert.Equal((Color)ringLight, panel.freeHintText.color);
    }
}
