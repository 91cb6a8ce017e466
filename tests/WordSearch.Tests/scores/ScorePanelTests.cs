/*
 * Plays levels in a TestGame on the headless host, ends them and checks what the score panel
 * shows, shares and leads to. Start writes the preferences and opens the first topic; FinishAll or
 * FinishWith then sets the grid's word lists, calls finishLevel and steps until the panel is open,
 * and Press taps one of its buttons. Game time passes as the tests step the host, so the step
 * lengths are part of what is checked. The ads state and the grid flags are static, which is why
 * the ads state is reset around each test.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.Constants;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// Sharing the collection keeps these tests from running beside others that use the same static
/// services and grid flags.
/// </summary>
[Collection(SceneCollection.Name)]
public class ScorePanelTests : IDisposable
{
    /// <summary>
    /// Start stores this as "unique_uid"; a best or total given to Start must begin with it and a #
    /// to count for the player.
    /// </summary>
    const string profile = "0123456789abcdef0123456789abcdef";
    readonly TempFolder folder = new();

    /// <summary>
    /// The ads state belongs to the class and would carry over from a test that ran earlier, so it
    /// is reset before the game is built and again in Dispose.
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
        // The file has to be on disk before TestGame is built on the folder. A key in prefs
        // replaces an equal one set earlier, even the profile id.
        var stored = new JsonObject { ["unique_uid"] = profile };
        foreach (var (key, value) in prefs) stored[key] = value;
        File.WriteAllText(folder.File("prefs.json"), stored.ToJsonString());
        var game = new TestGame(folder.path, ads: ads);
        game.PlayTopic(0);
        return game;
    }

    /// <summary>Ends the level with every word found, as the last word does, and waits for the panel and its
    /// points to count up.</summary>
    static ScorePanelScript FinishAll(TestGame game)
    {
        // The list is copied, so later changes to the found words do not touch the inserted ones.
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.9f);
        return game.grid.scorePanel;
    }

    static void Press(TestGame game, Button button) => game.host.Tap(button.gameObject);

    /// <summary>
    /// This counts since the game began, so a test takes the number before a press and compares it
    /// afterwards.
    /// </summary>
    int Ticks(TestGame game) => game.host.audio.sounds.Count(s => s.clip == "tick");

    /// <summary>
    /// The 12,000 points of the 40 words gain a bonus of 1,200, which makes 13,200, and the stored
    /// total of 1,000,000 becomes 1,013,200. A stored best of 20,000 stands, while one of 5,000
    /// gives way to 13,200. German groups the digits with dots.
    /// </summary>
    [Theory]
    [InlineData("English", "20000", "13,200", "Bonus: 1,200", "20,000", "1,013,200", "Your Score", "Next")]
    [InlineData("German", "5000", "13.200", "Bonus: 1.200", "13.200", "1.013.200", "Dein Ergebnis", "Weiter")]
    public void The_panel_shows_the_level_the_stored_best_and_total_grouped_and_the_labels_of_the_language(
        string language, string storedBest, string score, string bonus, string best, string total, string title, string next)
    {
        using var game = Start(null, ("language", language), ("gameMode", "marathon"), ("difficultyLevel", "extreme"),
            ("Marathon", $"{profile}#{storedBest}"), ("Top Scores", $"{profile}#1000000"));
        game.grid.marathonScore = 12000;
        game.grid.marathonWordCount = 40;
        var panel = FinishAll(game);

        Assert.Equal((score, bonus, best, total), (panel.score.text, panel.bonusText.text, panel.highScore.text, panel.totalScore.text));
        Assert.Equal((title, next), (panel.yourScoreTitle.text, panel.nextButtonLabel.text));
        Assert.Same(game.grid.gameSettings.currentLanguage, panel.currentLanguage);
    }

    /// <summary>Ends the level with the given words found (the first ones of the list), as the clock does.</summary>
    static ScorePanelScript FinishWith(TestGame game, int missing)
    {
        // The missed words are the last ones of the list, in order: with 8 words and missing = 3,
        // the first 5 are found and the last 3 remain. With missing = 0 nothing remains.
        var words = game.grid.insertedwords;
        game.grid.foundwords = [.. words.Take(words.Count - missing)];
        game.grid.remainingwords = [.. words.Skip(words.Count - missing)];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(1f);
        return game.grid.scorePanel;
    }

    [Theory]
    [InlineData("English", true, "+2 Free Hints")]
    [InlineData("English", false, "")]
    [InlineData("German", true, "+2 Hinweise gratis")]
    [InlineData("Italian", true, "+2 aiuti gratis")]
    public void The_free_hints_line_tells_whether_every_hidden_word_was_found_in_the_players_language(string language, bool all, string shown)
    {
        using var game = Start(null, ("language", language));
        var words = game.grid.insertedwords;
        // Leaving out a single word is enough to lose the free hints.
        game.grid.foundwords = all ? [.. words] : [.. words.Skip(1)];
        game.grid.finishLevel();
        game.host.StepSeconds(0.5f);
        Assert.Equal(shown, game.grid.scorePanel.freeHintText.text);
    }

    /// <summary>
    /// A missed word gives one star whatever the hints; with every word found, one hint costs the
    /// third star. The free hints depend on the missed words alone, so the row with a hint and no
    /// miss still gets them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "+2 Free Hints", 3)]
    [InlineData(0, 1, "+2 Free Hints", 2)]
    [InlineData(1, 0, "", 1)]
    [InlineData(3, 1, "", 1)]
    public void The_panel_rates_the_level_and_names_the_words_it_missed_without_a_stray_mark(int missing, int hints, string freeHints, int stars)
    {
        using var game = Start();
        game.settings.hintCount = 9;
        for (int i = 0; i < hints; i++)
        {
            game.grid.revealLetterHint();
            game.host.Step(3);
        }
        // The expected names come from the end of the list, as FinishWith leaves them, and are
        // read before the level ends. The panel writes them in capitals.
        var expectedMissed = game.grid.insertedwords.TakeLast(missing).Select(w => w.ToUpper(System.Globalization.CultureInfo.CurrentCulture).written).ToList();
        // The capture starts before the level ends, since the line looked for is written while the
        // panel is being filled.
        using var log = HeadlessHost.CaptureLog();
        var panel = FinishWith(game, missing);

        Assert.Equal(freeHints, panel.freeHintText.text);
        Assert.Equal(missing == 0 ? "" : "Missed: " + string.Join(", ", expectedMissed), panel.missedWords.text);
        Assert.Equal($"{game.grid.insertedwords.Count - missing}/{game.grid.insertedwords.Count}", panel.wordsValue.text);
        Assert.Equal(hints.ToString(), panel.hintsValue.text);
        // A star that was earned is told from the others by its colour alone.
        Assert.Equal(stars, panel.stars.Count(s => s.color == (Color)goldYellow));
        Assert.Equal("★ finished  ★★ every word  ★★★ no hints", panel.starRules.text);
        Assert.Contains(log.lines, l => l.Contains($"score panel: {panel.wordsValue.text} words, {panel.timeValue.text}, {hints} hints, {stars} stars", StringComparison.Ordinal));
        // the bonus is written once, as its caption says, and no other text of the panel repeats it
        Assert.DoesNotContain(panel.GetComponentsInChildren<Text>(includeInactive: true), t => t.text.StartsWith('+') && t != panel.freeHintText);
    }

    [Fact]
    public void A_level_the_clock_ends_counts_no_hint_for_the_words_it_rings_at_the_end()
    {
        using var game = Start(null, ("gameMode", "blitz"));
        // With 0.2 seconds left the clock ends the level by itself, so this goes through the
        // time-out and not through a direct call of finishLevel.
        game.grid.levelTimer = 0.2f;
        var panel = game.grid.scorePanel;
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 5f));
        // The rings prove that the words left were revealed; without them, the 0 hints below would
        // say nothing about how the ending counts them.
        Assert.True(game.grid.botHolder!.transform.childCount + game.grid.hintHolder!.transform.childCount > 0, "the words left are ringed");
        Assert.Equal(("0", $"0/{game.grid.insertedwords.Count}"), (panel.hintsValue.text, panel.wordsValue.text));
        Assert.StartsWith("Missed: ", panel.missedWords.text);
    }

    /// <summary>
    /// Three words fit at the full size of 32. Thirty do not fit even at the smallest size, 20, so
    /// the text ends in ", …".
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(30, true)]
    public void The_missed_words_of_a_big_board_shrink_into_their_box_and_are_cut_short_only_past_the_smallest_size(int count, bool cut)
    {
        using var game = Start(null, ("gameMode", "blitz"));
        // Eleven letters each, WOODPECKERA to WOODPECKERZ; from the 27th word on the last letter
        // starts again at A, so 30 words hold four repeats.
        var words = Enumerable.Range(0, count).Select(i => new GridWord(("WOODPECKER" + (char)('A' + i % 26)).Select(c => c.ToString()))).ToList();
        game.grid.insertedwords = [.. words];
        game.grid.remainingwords = [.. words];
        game.grid.foundwords = [];
        using var log = HeadlessHost.CaptureLog();
        game.grid.finishLevel();
        var panel = game.grid.scorePanel;
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 5f));

        var missed = panel.missedWords;
        // This holds in both cases: text that has been shrunk or cut must still fit the height of
        // its box.
        Assert.True(missed.preferredHeight <= missed.transform.rect.height, $"{missed.preferredHeight} of {missed.transform.rect.height}: {missed.text}");
        Assert.Equal(cut, missed.text.EndsWith(", …", StringComparison.Ordinal));
        Assert.Equal(cut ? 20f : 32f, missed.fontSize);
        // the log line names every word, however many the panel had room for
        Assert.Contains(log.lines, l => l.Contains(", missed " + string.Join(" ", words.Select(w => w.written)), StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows stand on the edges: 9 words are one short of the second star, and 10 and 20 just
    /// reach the second and the third.
    /// </summary>
    [Theory]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(20, 3)]
    public void A_marathon_is_rated_by_its_words_and_shows_its_own_rules(int words, int stars)
    {
        using var game = Start(null, ("gameMode", "marathon"));
        game.grid.marathonWordCount = words;
        game.grid.marathonScore = 100 * words;
        var panel = FinishAll(game);
        Assert.Equal(stars, panel.stars.Count(s => s.color == (Color)goldYellow));
        // A marathon shows the count of its words alone, with no "/" and total, and names no
        // missed words.
        Assert.Equal((words.ToString(), ""), (panel.wordsValue.text, panel.missedWords.text));
        Assert.Equal("★ finished  ★★ 10 words  ★★★ 20 words", panel.starRules.text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_points_count_up_once_and_a_perfect_level_bursts_unless_motion_is_reduced(bool reduced, bool moves)
    {
        // The block disposes the first game before the second one starts on the same folder; the
        // second Start rewrites prefs.json without the marathon mode.
        using (var game = Start(null, ("gameMode", "marathon")))
        {
            game.settings.reducedMotion = reduced;
            // With no words counted there is no bonus, so the score ends at exactly 5,000.
            game.grid.marathonWordCount = 0;
            game.grid.marathonScore = 5000;
            game.grid.foundwords = [.. game.grid.insertedwords];
            game.grid.finishLevel();
            var panel = game.grid.scorePanel;
            Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 1f));
            // After 0.3 seconds the points are still counting up, unless motion is reduced, when
            // the full score shows already. After 0.9 seconds both cases show it.
            game.host.StepSeconds(0.3f);
            Assert.Equal(!moves, panel.score.text == "5,000");
            game.host.StepSeconds(0.6f);
            Assert.Equal("5,000", panel.score.text);
            // a marathon is never perfect: the burst is for the levels whose every word was found without a hint
            Assert.False(panel.celebration!.playing);
        }

        using var classic = Start();
        classic.settings.reducedMotion = reduced;
        // FinishAll returns 0.9 seconds after the panel opens, while the burst still plays; 1.5
        // seconds later it must be over.
        var perfect = FinishAll(classic);
        Assert.Equal(moves, perfect.celebration!.playing);
        classic.host.StepSeconds(1.5f);
        Assert.False(perfect.celebration.playing);
    }

    public static TheoryData<string> Buttons => new() { "share", "menu", "next" };

    /// <summary>
    /// Any name but "share" and "menu" gives the next button, so a new entry in Buttons needs its
    /// own arm here.
    /// </summary>
    static Button ButtonOf(ScorePanelScript panel, string name) =>
        name switch { "share" => panel.shareButton, "menu" => panel.menuButton, _ => panel.nextButton };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void After_the_second_level_each_button_does_its_own_action_once_with_one_tick(string name)
    {
        using var game = Start();
        var topic = game.grid.currentTopic!;
        // Finishing the first level and going on makes the panel under test the second one of the
        // same game, where an action attached again for each level would run twice.
        Press(game, FinishAll(game).nextButton);
        game.host.StepSeconds(1f);
        Assert.Same(topic.levels[1], game.grid.currentLevel);
        var panel = FinishAll(game);
        using var log = HeadlessHost.CaptureLog();
        // Taken once the panel has settled, so the ticks of the first press are left out and the
        // next one must add exactly one.
        int ticks = Ticks(game);

        Press(game, ButtonOf(panel, name));
        game.host.StepSeconds(1f);

        Assert.Equal(ticks + 1, Ticks(game));
        string subject = "I scored " + game.grid.finalScore.ToString("n0") + " points";
        Assert.Equal(name == "share" ? 1 : 0, log.lines.Count(l => l.Contains(subject, StringComparison.Ordinal)));
        Assert.Same(topic.levels[name == "next" ? 2 : 1], game.grid.currentLevel);
        // The welcome screen stands at 0 when it shows and at -1080 when it has slid away.
        Assert.Equal(name == "menu" ? 0f : -1080f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        // Sharing leaves the panel open, while the other two buttons close it.
        Assert.Equal(name == "share", panel.isScorePanelOpened);
    }

    [Theory]
    [InlineData("English", "marathon", "I scored 12,345 points in Marathon mode ★★☆ · daily streak 2")]
    [InlineData("German", "blitz", "Ich habe 12.345 Punkte im Modus Blitz erreicht ★★☆ · Tagesserie 2")]
    public void The_shared_text_is_in_the_players_language_with_grouped_points_the_mode_the_stars_and_the_streak(string language, string mode, string text)
    {
        // Entries one and two days back make a streak of 2. The gap three days back ends it, so
        // the entry of day four does not count, and the missing entry of today does not break it.
        var today = daily.DailyPuzzle.today;
        // The date in the key is written with the invariant culture, so the key is the same in
        // each language of the player.
        string Day(int back) => $"daily.{language}." + today.AddDays(-back).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        using var game = Start(null, ("language", language), ("gameMode", mode), (Day(1), "60;0"), (Day(2), "70;1"), (Day(4), "80;0"));
        game.grid.marathonScore = 12345;
        game.grid.marathonWordCount = 12;
        game.grid.foundwords = [.. game.grid.insertedwords.Skip(1)];
        game.grid.levelTimer = 5f;
        game.grid.finishLevel();
        var panel = game.grid.scorePanel;
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 1f));
        // These are set after the panel has opened because ending the level works out its own
        // score and stars. shareScore reads them when it is called, so the text shows 12,345 and
        // two stars.
        game.grid.finalScore = 12345;
        game.grid.levelStars = 2;
        using var log = HeadlessHost.CaptureLog();
        panel.shareScore();
        Assert.Contains(log.lines, l => l.Contains("\"" + text + " " + game.game.active_storeURL + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_the_topic_again_after_going_to_the_menu_from_the_panel_starts_its_next_level()
    {
        using var game = Start();
        // The finished grid is kept so that the test can tell a newly built grid from the old one
        // resumed.
        var finished = game.grid.stringGrid;
        Press(game, FinishAll(game).menuButton);
        game.host.StepSeconds(1f);
        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);

        game.PlayTopic(0);
        Assert.NotSame(finished, game.grid.stringGrid);
        Assert.Same(game.grid.currentTopic!.levels[1], game.grid.currentLevel);
        Assert.Empty(game.grid.foundwords);
        Assert.True(GridController.timeStarted);
        Assert.False(game.game.gameOverFlag);
    }

    [Fact]
    public void A_level_left_from_the_game_screen_menu_is_still_resumed()
    {
        using var game = Start();
        Press(game, FinishAll(game).nextButton);
        game.host.StepSeconds(1f);
        // This level is left while it is being played, so choosing the topic must bring back the
        // very same grid, unlike after a finished level.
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
        // The two steps bracket the delay: at 0.35 seconds the old level still stands, and at 0.45
        // the next one has begun.
        game.host.StepSeconds(0.35f);
        Assert.Same(topic.levels[0], game.grid.currentLevel);
        game.host.StepSeconds(0.1f);
        Assert.Same(topic.levels[1], game.grid.currentLevel);
        Assert.True(GridController.enableGrid && !GridController.disableSelection);
    }

    /// <summary>Ends the level with a word missed (no perfect level), presses next and waits past the slide.</summary>
    static void MissAndGoOn(TestGame game)
    {
        // The missed word matters to the ad tests: a perfect level leads to no interstitial, so
        // finishing with all words would change which level shows one.
        Press(game, FinishWith(game, 1).nextButton);
        game.host.StepSeconds(1f);
    }

    [Fact]
    public void The_next_level_waits_for_the_interstitial_of_every_third_level_to_be_closed()
    {
        using var game = Start(AdTimings.Immediate);
        var ads = Application.services.Ads;
        var topic = game.grid.currentTopic!;
        Assert.True(AdsManager.isAdFinished);

        MissAndGoOn(game);
        MissAndGoOn(game);
        Assert.Null(ads.Showing);
        Assert.Same(topic.levels[2], game.grid.currentLevel);

        Press(game, FinishWith(game, 1).nextButton);
        // Three seconds is far beyond the usual delay, so the level still standing shows that the
        // game waits for the closing and not for time to pass.
        game.host.StepSeconds(3f);
        Assert.NotNull(ads.Showing);
        Assert.Same(topic.levels[2], game.grid.currentLevel);
        Assert.True(ads.Showing!.Close());
        game.host.StepSeconds(0.2f);
        Assert.Same(topic.levels[3], game.grid.currentLevel);
        // The flag is down again once the next level has begun; left up, it would let the next
        // interstitial be passed without waiting.
        Assert.False(AdsManager.isAdFinished);

        // three levels later the closing waits for its own interstitial, not the completion of the first
        MissAndGoOn(game);
        MissAndGoOn(game);
        Assert.Null(ads.Showing);
        // The menu button is held back in the same way: the welcome screen stays away from 0 until
        // the ad is closed.
        Press(game, FinishWith(game, 1).menuButton);
        game.host.StepSeconds(3f);
        Assert.NotNull(ads.Showing);
        Assert.NotEqual(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        ads.Showing!.Close();
        game.host.StepSeconds(0.6f);
        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
    }

    [Fact]
    public void A_perfect_level_leads_to_no_interstitial_and_the_next_level_with_a_miss_may()
    {
        using var game = Start(AdTimings.Immediate);
        var ads = Application.services.Ads;
        MissAndGoOn(game);
        MissAndGoOn(game);
        // This is the third level, where an interstitial would be due. Being perfect it shows
        // none, and the ad comes after the next level with a miss instead of three levels later.
        Press(game, FinishAll(game).nextButton);
        game.host.StepSeconds(3f);
        Assert.Null(ads.Showing);
        Assert.Same(game.grid.currentTopic!.levels[3], game.grid.currentLevel);
        Press(game, FinishWith(game, 1).nextButton);
        game.host.StepSeconds(3f);
        Assert.NotNull(ads.Showing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_theme_colours_the_card_its_boxes_and_its_numbers(bool light)
    {
        // The theme is stored as a number, 1 for light and 0 for dark, and must be there before
        // the game starts.
        using var game = Start(null, ("lightToggle", light ? 1 : 0));
        var panel = game.grid.scorePanel;
        Color text = light ? scorePanelTextBlue : Color.white;
        Color box = light ? scorePanelBackBlue : scorePanelBackOthers;
        Assert.Equal(light ? Color.white : darkBrown, panel.scorePanel.color);
        Assert.Equal((box, box, box), (panel.centerScorePanel.color, panel.highScorePanel.color, panel.totalScorePanel.color));
        Assert.All(new[] { panel.score, panel.highScore, panel.totalScore, panel.bonusText, panel.yourScoreTitle, panel.highScoreLabel, panel.totalScoreLabel },
            t => Assert.Equal(text, t.color));
        // The free hints line keeps its own colour in both themes, so it stays out of the list
        // above.
        Assert.Equal((Color)ringLight, panel.freeHintText.color);
    }
}
