/*
 * Plays whole games through a test host and checks that unusual orders of actions leave the score,
 * the clock, the saved level and the menu right. Start opens a game on a temporary folder and
 * Restart replaces it with a later run, so a test can leave a level unfinished and meet it again.
 * Player taps, finds words and goes back, while the host's step calls let game time pass between
 * those actions. After a Restart a test must use the returned game and build a new Player from it,
 * as the earlier ones belong to the run before. Theory labels mostly serve as failure messages,
 * naming the case that broke.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Rules;

/// <summary>The game stays right whatever order the player acts in: in the moments between a level's end and its
/// score panel, around a saved game, across modes and topics.</summary>
[Collection(SceneCollection.Name)]
public class ActionOrderTests : IDisposable
{
    /// <summary>
    /// Holds the preferences and the saved level of one test. It outlives a Restart, which is what
    /// gives the next run something to continue.
    /// </summary>
    readonly TempFolder folder = new();
    /// <summary>
    /// The latest run, kept here so that Dispose closes the right one after a Restart; null until
    /// Start is called.
    /// </summary>
    TestGame? running;

    public void Dispose()
    {
        // The game is closed before its folder is removed, since it was started on files in that
        // folder.
        running?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// The mode is written as the preference file before the game is built, so the game starts up
    /// in it. An existing prefs.json is left untouched, and then the mode argument has no effect.
    /// </summary>
    TestGame Start(gameModes mode = gameModes.classic, ServicesOptions? services = null, AdTimings? ads = null)
    {
        if (!File.Exists(folder.File("prefs.json"))) File.WriteAllText(folder.File("prefs.json"), $$"""{ "gameMode": "{{mode}}" }""");
        running = new TestGame(folder.path, services: services, ads: ads);
        return running;
    }

    TestGame Restart()
    {
        // Needs an earlier Start: running is null before that, and the call would throw.
        running = running!.Restart();
        return running;
    }

    static void RunOut(TestGame game)
    {
        // Leaves a twentieth of a second on the clock and steps ten frames, so a countdown passes
        // zero. It ends a level in the modes that count down, blitz and marathon; in classic and
        // brain the clock counts up.
        game.grid.levelTimer = 0.05f;
        game.host.Step(10);
    }

    /// <summary>
    /// Waits for two things: the panel's opened flag and its arrival at x = 0. The flag alone could
    /// be set while the panel is still sliding in, and a tap on its buttons would then come too
    /// early. Not arriving within the limit of 4 fails the test.
    /// </summary>
    static void AwaitScorePanel(TestGame game) =>
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened && game.grid.scorePanel.transform.localPosition.X == 0f, 4f));

    /// <summary>
    /// The run-out ends one level and the next button opens another. That new level must be in
    /// progress and its own name must stand in the saved text, so a save left over from the level
    /// that ran out would not pass.
    /// </summary>
    [Theory]
    [InlineData(gameModes.blitz)]
    [InlineData(gameModes.marathon)]
    public void A_level_started_with_next_after_a_timed_run_out_is_saved(gameModes mode)
    {
        var game = Start(mode);
        var player = new Player(game);
        game.PlayTopic(0);
        player.FindNext();
        game.host.StepSeconds(1.5f);
        RunOut(game);
        AwaitScorePanel(game);
        player.Tap(game.grid.scorePanel.nextButton.gameObject);
        game.host.StepSeconds(1f);

        Assert.True(game.grid.levelInProgress);
        Assert.Contains(game.grid.levelName.text, player.SavedText());
    }

    /// <summary>
    /// Two ways to reach the gap between a level's end and its score panel. The mode tells End
    /// which way to take.
    /// </summary>
    public static TheoryData<string, gameModes> Ends => new()
    {
        { "a blitz level run out, in its time's-up note", gameModes.blitz },
        { "a classic level's last word, in the 0.4 s before its panel", gameModes.classic },
    };

    /// <summary>
    /// Ends the level without waiting for the panel. The closing assertion guards the tests that
    /// use it: with the panel already open they would no longer act inside the gap they are about.
    /// </summary>
    static void End(TestGame game, Player player, gameModes mode)
    {
        if (mode == gameModes.blitz)
        {
            // a word found, so the level scores more than nothing
            player.FindNext();
            RunOut(game);
        }
        else player.FindAll();
        Assert.False(game.grid.scorePanel.isScorePanelOpened);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void The_gear_opened_and_closed_after_a_level_ends_neither_runs_its_clock_nor_scores_it_again(string end, gameModes mode)
    {
        var game = Start(mode);
        var player = new Player(game);
        game.PlayTopic(0);
        End(game, player, mode);
        // Read before the gear is touched. The total must already hold the level's points here,
        // because any later change, even a late first scoring, fails the comparison below.
        long scored = Player.Total;
        float clock = game.grid.levelTimer;

        player.Tap("SettingsButton");
        player.Back();
        // Three seconds give a clock wrongly restarted by closing the settings time to move, and a
        // second scoring time to happen.
        game.host.StepSeconds(3f);

        Assert.True(scored == Player.Total, $"{end}: the total went from {scored} to {Player.Total}");
        Assert.True(clock == game.grid.levelTimer, $"{end}: the clock went from {clock} to {game.grid.levelTimer}");
        Assert.False(GridController.timeStarted, end);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void Pause_after_a_level_ends_shows_no_pause_panel_to_stay_over_the_next_level(string end, gameModes mode)
    {
        var game = Start(mode);
        var player = new Player(game);
        game.PlayTopic(0);
        End(game, player, mode);

        // Tapped inside the gap. A pause panel opened here would come into view over the next
        // level, and a pause taken here would leave that level's clock stopped, so both are
        // checked after next.
        player.Tap("PauseButton");
        AwaitScorePanel(game);
        player.Tap(game.grid.scorePanel.nextButton.gameObject);
        game.host.StepSeconds(1f);
        Assert.False(game.grid.pausePanel.gameObject.activeSelf, end);
        Assert.True(GridController.timeStarted, end);
    }

    [Fact]
    public void Choosing_the_language_in_use_keeps_the_saved_level_and_asks_nothing()
    {
        var game = Start();
        game.PlayTopic(0);
        new Player(game).FindNext();
        // The found word makes the saved level worth keeping, and the restart puts it behind the
        // continue panel, where a real change of language would ask before discarding it.
        game = Restart();

        game.scene.gameSettings.setLanguage("English");
        Assert.False(Player.alerts.IsShowing);
        // The quote after the bracket matters: a list with a word in it, such as ["owl"], matches,
        // while an empty list [] does not. The check therefore proves that progress was kept and
        // not merely that some level is saved.
        Assert.Contains("\"foundwords\":[\"", new Player(game).SavedText());
        Assert.True(game.game.continuePanel.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Ends))]
    public void Escape_between_a_levels_end_and_its_score_panel_asks_nothing(string end, gameModes mode)
    {
        var game = Start(mode);
        var player = new Player(game);
        game.PlayTopic(0);
        End(game, player, mode);

        player.Back();
        Assert.False(Player.alerts.IsShowing, end);
        AwaitScorePanel(game);
        Assert.False(Player.alerts.IsShowing, end);
    }

    [Fact]
    public void After_continue_the_mode_selector_and_the_size_boxes_show_the_saved_level()
    {
        var game = Start();
        var player = new Player(game);
        game.PlayTopic(0);
        player.FindNext();
        game = Restart();
        player = new Player(game);
        // Mode and size are moved away from those of the saved classic level. Without this the
        // selectors would agree with it by chance, and the test could not tell whether continuing
        // sets them back.
        game.scene.root.GetComponentInChildren<GameModeSetter>(includeInactive: true)!.updateGameMode((int)gameModes.brain);
        game.scene.root.GetComponentInChildren<GridSizeScript>(includeInactive: true)!.setGridSizeIndex((int)Constants.gameDifficulty.extreme);

        player.Tap(game.game.playButton!);
        game.host.StepSeconds(0.5f);

        Assert.Equal(gameModes.classic, game.grid.currentGameMode);
        Assert.Equal(((int)gameModes.classic, 1), player.SelectorShows());
    }

    /// <summary>
    /// The second case leaves the level for the menu and taps the same card again, so the save is
    /// also checked after a resume.
    /// </summary>
    public static TheoryData<string, Action<TestGame>> Openings => new()
    {
        { "a topic started", g => g.PlayTopic(0) },
        { "a topic resumed from its card", g => { g.PlayTopic(0); g.BackToMenu(); g.PlayTopic(0); } },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_level_is_on_the_disk_from_the_moment_it_opens(string opening, Action<TestGame> open)
    {
        var game = Start();
        open(game);
        // Read with no word found and no further stepping by the test. A missing save gives null,
        // which the comparison with true turns into a failure carrying the case's label.
        Assert.True(new Player(game).SavedText()?.Contains(game.grid.levelName.text) == true, opening);
    }

    [Fact]
    public void The_profile_shows_the_stored_scores_while_sign_in_fails()
    {
        var game = Start(services: new ServicesOptions { SignInFails = true });
        // The score is stored locally before the profile opens, so with sign-in failing the 79
        // shown can come from local storage.
        LeaderboardScoring.setScoreToLocal(LeaderboardScoring.leaderboardTopScores, 79);
        game.host.Tap(game.scene.menu.iconArray[2].transform.parent!.parent!.gameObject);
        game.host.StepSeconds(0.5f);

        Assert.False(Application.services.GameServices.IsSignedIn);
        Assert.Equal("79", game.game.leaderboardScoring.profilePanel!.user_score!.text);
    }

    [Fact]
    public void After_the_score_panels_menu_no_topic_card_offers_to_continue()
    {
        var game = Start();
        var player = new Player(game);
        game.PlayTopic(0);
        player.FindAll();
        AwaitScorePanel(game);
        player.Tap(game.grid.scorePanel.menuButton.gameObject);
        game.host.StepSeconds(1f);

        // Finishing the level and leaving by the panel's menu button must clear the save as well
        // as the cards: a save left behind would be offered again at the next start.
        Assert.DoesNotContain(game.topicItems, item => item.continuePanel.activeSelf);
        Assert.Null(player.SavedText());
    }

    [Fact]
    public void At_start_up_the_keyboard_focus_is_on_the_first_control_to_play()
    {
        var game = Start();
        game.host.Step();
        // With no saved level the focus belongs on the daily tile, or on the first topic card when
        // there is no such tile.
        Assert.Same((game.game.dailyTile ?? game.topicItems[0]).button.gameObject, FocusRing.focused);

        // Opening a topic is enough to leave a saved level, so the next run starts with the play
        // button of the continue card as its first control.
        new Player(game).Tap(game.topicItems[0].gameObject);
        game.host.StepSeconds(0.5f);
        game = Restart();
        game.host.Step();
        Assert.Same(game.game.playButton, FocusRing.focused);
    }

    [Fact]
    public void A_marathon_started_after_a_classic_level_saves_its_own_words_and_continues()
    {
        var game = Start();
        var player = new Player(game);
        game.PlayTopic(0);
        player.FindNext();
        player.Back();
        game.host.StepSeconds(0.5f);
        // The mode changes while a classic level with a found word is still saved. The marathon
        // must replace that save with its own words, or continuing would restore a mix of the two.
        game.scene.root.GetComponentInChildren<GameModeSetter>(includeInactive: true)!.updateGameMode((int)gameModes.marathon);
        game.PlayTopicAnew(1);
        player.FindNext();
        game = Restart();
        player = new Player(game);

        player.Tap(game.game.playButton!);
        game.host.StepSeconds(0.5f);
        Assert.Equal(gameModes.marathon, game.grid.currentGameMode);
        Assert.True(game.grid.levelInProgress);
        Assert.False(game.game.menuNote.gameObject.activeSelf);
    }

    public static TheoryData<gameModes> NewLevelModes => new() { gameModes.marathon, gameModes.classic };

    [Theory]
    [MemberData(nameof(NewLevelModes))]
    public void A_board_size_chosen_during_a_level_sizes_the_next_one_and_that_one_restores(gameModes mode)
    {
        var game = Start(mode);
        var player = new Player(game);
        game.PlayTopic(0);
        // Chosen while a level is on the board. The new size is expected from the level that
        // follows, which is why each branch below first moves on by one level.
        game.scene.root.GetComponentInChildren<GridSizeScript>(includeInactive: true)!.setGridSizeIndex((int)Constants.gameDifficulty.easy);
        if (mode == gameModes.marathon)
        {
            // the next marathon word is the next level
            player.FindNext();
            game.host.StepSeconds(1.5f);
        }
        else
        {
            player.FindAll();
            AwaitScorePanel(game);
            player.Tap(game.grid.scorePanel.nextButton.gameObject);
            game.host.StepSeconds(1f);
        }
        Assert.Equal(Constants.gameDifficulty.easy, game.grid.gameDifficulty);
        // The count of cells is taken from the new board before the restart and compared with the
        // restored one, so a save that recorded a different size shows up as a different count.
        int cells = game.board.grid!.values.Length;

        game = Restart();
        new Player(game).Tap(game.game.playButton!);
        game.host.StepSeconds(0.5f);
        Assert.True(game.grid.levelInProgress, "the saved level is restored");
        Assert.Equal(cells, game.board.grid!.values.Length);
    }

    [Fact]
    public void Next_after_the_daily_puzzle_goes_back_to_the_menu_and_scores_nothing_more()
    {
        var game = Start();
        var player = new Player(game);
        game.game.playDaily();
        game.host.StepSeconds(0.5f);
        Assert.True(DailyPuzzle.IsDaily(game.grid.currentTopic));
        player.FindAll();
        AwaitScorePanel(game);
        // Taken once the panel is in place, so it includes the daily puzzle's own score and
        // anything added later shows as a difference.
        long total = Player.Total;

        player.Tap(game.grid.scorePanel.nextButton.gameObject);
        game.host.StepSeconds(1f);

        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        Assert.False(game.grid.levelInProgress);
        // Tries to find every word again although no level is in progress; the leftover board must
        // give no points.
        player.FindAll();
        game.host.StepSeconds(1f);
        Assert.Equal(total, Player.Total);
    }

    [Fact]
    public void Escape_in_the_rename_field_closes_the_field_only()
    {
        var game = Start(services: new ServicesOptions { PlayerName = "tester" }, ads: AdTimings.Immediate);
        game.host.Step(4);
        game.host.Tap(game.scene.menu.iconArray[2].transform.parent!.parent!.gameObject);
        game.host.StepSeconds(0.5f);
        var panel = game.game.leaderboardScoring.profilePanel!;
        game.host.Tap(panel.renameButton!);
        // Confirms that the field has the focus before going back. Otherwise Back would be testing
        // the profile panel or the menu instead.
        Assert.True(panel.nameField!.isFocused);

        new Player(game).Back();
        Assert.False(panel.nameField.gameObject.activeSelf);
        Assert.False(Player.alerts.IsShowing);
    }

    /// <summary>
    /// The first action is empty because the test itself does that restart, before it calls the
    /// action.
    /// </summary>
    public static TheoryData<string, Action<TestGame>> Leavings => new()
    {
        { "the game restarted and the saved level discarded", g => { }  },
        { "another mode chosen", g => g.scene.root.GetComponentInChildren<GameModeSetter>(includeInactive: true)!.updateGameMode((int)gameModes.brain) },
    };

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_level_left_unfinished_is_the_topics_next_level_again(string leaving, Action<TestGame> leave)
    {
        var game = Start();
        var first = game.content.Language("English")!.gameTopics[0].levels[0];
        game.PlayTopic(0);
        Assert.Same(first, game.grid.currentLevel);
        // The label picks the route here: a case whose text starts with "the game" restarts and
        // discards the save, and any other goes back to the menu. Rewording a label can therefore
        // change what is tested.
        if (leaving.StartsWith("the game", StringComparison.Ordinal))
        {
            game = Restart();
            game.NewGame();
            Player.alerts.Current?.Press(1);
            game.host.Step();
        }
        else game.BackToMenu();
        leave(game);

        // The card's " of " is turned into "/" so that both ways of writing the count compare
        // alike: "1 of 12" becomes "1/12". The space before the 1 keeps "11/12" from passing as
        // the first level.
        Assert.EndsWith(" 1/" + game.content.Language("English")!.gameTopics[0].levels.Length,
            game.topicItems[0].levelText.text.Replace(" of ", "/", StringComparison.Ordinal), StringComparison.Ordinal);
        game.PlayTopic(0);
        // By now game may be another run than the one first was taken from, so the levels are
        // matched by name and not by reference as above.
        Assert.True(first.levelName == game.grid.currentLevel?.levelName, leaving);
    }

    [Theory]
    [InlineData(gameModes.blitz, 15f)]
    [InlineData(gameModes.marathon, 40f)]
    public void A_countdown_waits_while_the_levels_title_shows_and_runs_from_the_first_touch(gameModes mode, float full)
    {
        var game = Start(mode);
        game.PlayTopic(0);
        game.host.StepSeconds(1.5f);
        // Exact equality: after 1.5 seconds without a touch not even one frame may have been taken
        // off.
        Assert.Equal(full, game.grid.levelTimer);

        var board = new Board.BoardScript(game);
        game.host.Press(board.At(new quendal.wordsearch.toolkit.GridPoint(0, 0)));
        game.host.Release();
        game.host.StepSeconds(1f);
        // One second after the touch, blitz must read between 13.8 and 14.2 and marathon between
        // 38.8 and 39.2. The margin absorbs the frames spent on the press and release.
        Assert.InRange(game.grid.levelTimer, full - 1.2f, full - 0.8f);
    }

    /// <summary>
    /// Each action runs twice in a test, first refused and then agreed to, so it must work both
    /// from a fresh start and from wherever the refusal left the player. That is why the last one
    /// checks what is already open before it taps.
    /// </summary>
    public static TheoryData<string, Action<TestGame, Player>> Discards => new()
    {
        { "a change of language", (g, p) => g.scene.gameSettings.setLanguage("German") },
        { "the new-game control of the continue card", (g, p) => { g.host.Tap(p.Control("NewGameButton")); g.host.Step(); } },
        { "another topic tapped on the menu", (g, p) => { LeaveForMenu(g, p); p.Tap(g.topicItems[1].button.gameObject); } },
        { "the daily tile tapped on the menu", (g, p) => { LeaveForMenu(g, p); p.Tap(g.game.dailyTile!.button.gameObject); } },
        { "the restart of the in-game settings", (g, p) => { if (!g.grid.levelInPlay) p.Tap(g.game.playButton!); g.host.StepSeconds(0.5f); if (!GameController.inGameSettingsOpened) p.Tap("SettingsButton"); g.host.StepSeconds(0.3f); p.Tap("RestartButton"); } },
    };

    /// <summary>The saved level continued and left for the menu, where its topic list shows.</summary>
    static void LeaveForMenu(TestGame game, Player player)
    {
        // A level already in play needs no continuing, so a repeated call does nothing here.
        if (game.grid.levelInPlay) return;
        player.Tap(game.game.playButton!);
        game.host.StepSeconds(0.5f);
        game.BackToMenu();
    }

    [Theory]
    [MemberData(nameof(Discards))]
    public void A_saved_level_is_discarded_only_once_the_player_says_so(string discard, Action<TestGame, Player> act)
    {
        var game = Start();
        var player = new Player(game);
        game.PlayTopic(0);
        player.FindNext();
        string saved = player.SavedText()!;
        game = Restart();
        player = new Player(game);

        act(game, player);
        Assert.True(Player.alerts.IsShowing, discard);
        // Button 0 refuses and keeps the level; button 1, pressed further down, agrees to discard
        // it.
        Player.alerts.Current!.Press(0);
        game.host.Step();
        Assert.True(player.SavedText() is { } kept && kept.Contains("\"foundwords\":[\"", StringComparison.Ordinal), $"{discard}: kept");
        Assert.Contains(game.grid.currentTopic?.topicName ?? "Animals", saved);

        act(game, player);
        Player.alerts.Current!.Press(1);
        game.host.Step();
        // Having no save at all is accepted, and so is a save without found words, because some of
        // these actions open a new level and a level is saved as soon as it opens.
        Assert.True(player.SavedText() is not { } left || !left.Contains("\"foundwords\":[\"", StringComparison.Ordinal), $"{discard}: discarded");
    }
}
