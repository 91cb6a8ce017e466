/*
 * Follows a player between the topic list, the game screen and the in-game settings, and checks
 * when a level is resumed and when it starts anew. Each test gets a fresh game on its own folder
 * from the constructor, drives it through TestGame and the headless host, then reads the static
 * flags of GridController and GameController and the positions of the screens. Whether a level was
 * kept is judged by the identity of stringGrid: the same object means it was resumed, another
 * means a new board was built.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// The flags checked here are static, so two games running at once would overwrite each other's.
/// Sharing the collection keeps its classes from running in parallel.
/// </summary>
[Collection(SceneCollection.Name)]
public class TopicFlowTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly TestGame game;

    public TopicFlowTests() => game = new TestGame(folder.path);

    public void Dispose()
    {
        // The game goes before its folder, so that the folder is not removed while the game still
        // uses it.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A screen at 0 is in view. One at 1080 is parked to the right and one at -1080 to the left, a
    /// full screen width away.
    /// </summary>
    float ScreenX(GameObject screen) => screen.transform.localPosition.X;

    [Fact]
    public void Choosing_a_topic_starts_its_first_level_stores_the_keys_and_slides_the_game_screen_in()
    {
        game.PlayTopic(1);
        var food = game.content.Language("English")!.gameTopics[1];
        Assert.Same(food, game.grid.currentTopic);
        Assert.Same(food.levels[0], game.grid.currentLevel);
        Assert.Equal(food.levels[0].levelName, game.grid.levelName.text);
        // The mode and difficulty are stored by member name, the form in which they are read back
        // at the next start.
        Assert.Equal(("classic", "moderate", "English"),
            (Application.preferences.GetString("gameMode"), Application.preferences.GetString("difficultyLevel"), Application.preferences.GetString("language")));
        Assert.True(GridController.timeStarted);
        Assert.Equal((0f, -1080f), (ScreenX(game.scene.menu.gameScreen), ScreenX(game.scene.menu.welcomeScreen)));
        Assert.Equal(("Food", 1), (game.game.currentTopicName, game.game.lastPlayedTopicIndex));
    }

    [Fact]
    public void Back_to_the_menu_and_the_same_topic_again_resumes_the_level_in_memory()
    {
        game.PlayTopic(0);
        var letters = game.grid.stringGrid;
        game.BackToMenu();
        Assert.False(GridController.timeStarted);
        Assert.Equal((1080f, 0f), (ScreenX(game.scene.menu.gameScreen), ScreenX(game.scene.menu.welcomeScreen)));

        // Spoils the save on purpose: if the level came from the disk, the board could not be the
        // same object afterwards.
        File.WriteAllText(game.savePath, "{}");
        game.PlayTopic(0);
        Assert.Same(letters, game.grid.stringGrid);
        Assert.Equal(game.content.Language("English")!.gameTopics[0].levels[0].levelName, game.grid.levelName.text);
        Assert.True(GridController.timeStarted);
        // the level resumed is the one on the disk
        game.grid.saveFile.Flush();
        // Saves are written in the background, so the flush has to come first. Finding the level
        // name then shows that resuming wrote the level over the spoiled file.
        Assert.Contains(game.grid.levelName.text, File.ReadAllText(game.savePath));
    }

    // the change, and whether a level is still in progress to give up
    public static TheoryData<string, Action<TestGame>, bool> Changes => new()
    {
        { "another topic", g => { g.PlayTopicAnew(1); g.BackToMenu(); }, true },
        { "another mode", g => g.settings.gameMode = WSLevel.gameModes.blitz, true },
        { "another difficulty", g => g.settings.difficulty = Constants.gameDifficulty.hard, true },
        { "the topic ran out", g => g.game.gameOverFlag = true, false },
        { "another language stored", g => Application.preferences.SetString("language", "German"), true },
    };

    /// <summary>
    /// Each change is made from the menu after a level of topic 0 was left. Where that leaves a
    /// level in progress, PlayTopicAnew is needed to give it up. After the topic ran out there is
    /// none, and PlayTopic does. The change's text serves only as the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_topic_starts_anew_when_anything_but_the_language_case_differs(string change, Action<TestGame> apply, bool inProgress)
    {
        game.PlayTopic(0);
        var letters = game.grid.stringGrid;
        game.BackToMenu();
        apply(game);
        if (inProgress) game.PlayTopicAnew(0);
        else game.PlayTopic(0);
        Assert.True(letters != game.grid.stringGrid, change);
        // Starting anew must also clear the flag, or the topic would count as run out again the
        // next time.
        Assert.False(game.game.gameOverFlag);
    }

    [Fact]
    public void The_stored_language_is_compared_without_regard_to_case()
    {
        game.PlayTopic(0);
        var letters = game.grid.stringGrid;
        game.BackToMenu();
        // Differs from the stored "English" in case alone, so the level must be resumed, whereas
        // "German" in the table above starts a new one.
        Application.preferences.SetString("language", "ENGLISH");
        game.PlayTopic(0);
        Assert.Same(letters, game.grid.stringGrid);
    }

    [Fact]
    public void The_continue_badge_marks_the_last_topic_and_goes_when_the_mode_changes()
    {
        game.PlayTopic(2);
        game.BackToMenu();
        var items = game.topicItems;
        // The third topic was played, so only the third of these cards has the badge.
        Assert.Equal([false, false, true], items.Take(3).Select(i => i.continuePanel.activeSelf));
        Assert.Equal("Continue", items[2].continuePanel.GetComponentInChildren<platform.ui.Text>()!.text);

        var selector = game.scene.root.GetComponentInChildren<GameModeSetter>()!;
        // The buttons are indexed by the number of the mode, so their order in the selector must
        // follow the enum.
        game.host.Tap(selector.gameModes[(int)WSLevel.gameModes.brain].gameObject);
        Assert.Equal(WSLevel.gameModes.brain, game.settings.gameMode);
        Assert.All(items, i => Assert.False(i.continuePanel.activeSelf));

        var letters = game.grid.stringGrid;
        // The same topic now starts a new level, because the one in memory belongs to the former
        // mode.
        game.PlayTopicAnew(2);
        Assert.NotSame(letters, game.grid.stringGrid);
        Assert.Equal("brain", Application.preferences.GetString("gameMode"));
    }

    [Fact]
    public void The_mode_selector_paints_the_chosen_mode_gold_and_full_size()
    {
        var selector = game.scene.root.GetComponentInChildren<GameModeSetter>()!;
        selector.updateGameMode((int)WSLevel.gameModes.marathon);
        for (int i = 0; i < 4; i++)
        {
            var mode = selector.gameModes[i];
            bool chosen = i == (int)WSLevel.gameModes.marathon;
            Assert.Equal(chosen ? Constants.goldYellow : Color.white, mode.modeTitle.color);
            Assert.Equal(chosen ? Constants.goldYellow : Color.white, mode.modeIcon.color);
            // The outline of a mode not chosen returns to green, while its title and icon return
            // to white.
            Assert.Equal(chosen ? Constants.goldYellow : Constants.outlineGreen, mode.modeOutline.effectColor);
            Assert.Equal(chosen ? 1f : 0.8f, mode.transform.localScale.X);
        }
        Assert.Equal(["Classic", "Brain", "Marathon", "Blitz"], selector.gameModes.Select(m => m.modeTitle.text));
    }

    [Fact]
    public void The_in_game_settings_stop_the_board_and_the_clock_until_they_close()
    {
        game.PlayTopic(0);
        var panel = game.scene.menu.ingameSettingsScreen;
        game.game.showInGameSettings();
        // Gives the panel time to slide in, as its position is checked below.
        game.host.StepSeconds(0.2f);
        // Three flags have to move together: selection is disabled, the grid is off and the clock
        // stands still. Closing the panel must turn all of them back, or the board would stay
        // dead.
        Assert.Equal((true, true, false, false),
            (GameController.inGameSettingsOpened, GridController.disableSelection, GridController.enableGrid, GridController.timeStarted));
        Assert.Equal(0f, ScreenX(panel));

        game.game.hideInGameSettings();
        game.host.StepSeconds(0.2f);
        Assert.Equal((false, false, true, true),
            (GameController.inGameSettingsOpened, GridController.disableSelection, GridController.enableGrid, GridController.timeStarted));
        Assert.Equal(1080f, ScreenX(panel));
    }

    [Fact]
    public void The_menu_button_of_the_in_game_settings_closes_them_and_leaves_the_clock_stopped()
    {
        game.PlayTopic(0);
        game.game.showInGameSettings();
        game.host.StepSeconds(0.2f);
        game.host.Tap(game.scene.menu.ingameSettingsScreen.transform.Find("Card/MainMenuButton")!.gameObject);
        game.host.StepSeconds(0.5f);
        Assert.False(GameController.inGameSettingsOpened);
        // Unlike hideInGameSettings, this way out must not restart the clock, since the player
        // lands on the menu and not on the board.
        Assert.False(GridController.timeStarted);
        Assert.Equal((1080f, 0f, 1080f),
            (ScreenX(game.scene.menu.gameScreen), ScreenX(game.scene.menu.welcomeScreen), ScreenX(game.scene.menu.ingameSettingsScreen)));
    }

    [Fact]
    public void Choosing_a_topic_ticks_once_at_seven_tenths()
    {
        game.PlayTopic(0);
        // Assert.Single fails on no sound as well as on two, so starting the game must be silent
        // too.
        var tick = Assert.Single(game.host.audio.sounds);
        Assert.Equal(("tick", 0.7f), (tick.clip, tick.volume));
    }
}
