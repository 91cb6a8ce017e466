/*
 * Plays through the states in which the back key can be pressed and checks what a press closes,
 * leaves or asks. An alert or an advertisement takes the press before the level behind it, an open
 * panel closes before the level is left, and on the menu or in a paused level the quit question
 * appears. Panels and screens need time to move, so tests step the host for a while before
 * pressing again or looking for the menu. Much of the state read here is static, which is why the
 * class joins the shared scene collection.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>Escape, the back key, as a player presses it: one step back a press, the topmost thing first.</summary>
[Collection(SceneCollection.Name)]
public class BackKeyTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// As a property this reads Application.services at each use, not once when the class is
    /// loaded.
    /// </summary>
    static NativeAlerts alerts => Application.services.Alerts;

    /// <summary>
    /// The comparison is exact, so a welcome screen still on its way to x = 0 counts as not on the
    /// menu. Let the movement finish before asking.
    /// </summary>
    static bool OnMenu(TestGame game) => game.scene.menu.welcomeScreen.transform.localPosition.X == 0f;

    /// <summary>
    /// The extra step gives a dialog opened by the press a frame to appear before the test reads
    /// it.
    /// </summary>
    static void Back(TestGame game)
    {
        game.host.PressBack();
        game.host.Step();
    }

    [Fact]
    public void Over_a_level_the_in_game_settings_close_first_and_the_level_goes_on_then_the_level_leaves_for_the_menu()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        game.game.showInGameSettings();
        game.host.StepSeconds(0.5f);

        Back(game);
        Assert.False(GameController.inGameSettingsOpened);
        Assert.True(GridController.timeStarted);

        Back(game);
        // The level clock stops with the press itself, while the menu is only expected half a
        // second later.
        Assert.False(GridController.timeStarted);
        game.host.StepSeconds(0.5f);
        Assert.True(OnMenu(game));
        Assert.False(alerts.IsShowing);
    }

    [Fact]
    public void The_free_hints_panel_closes_first_and_the_level_goes_on()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        // With no hints left, the hint button opens the free hints panel, so the count is emptied
        // before the tap.
        game.settings.hintCount = 0;
        game.host.Tap(game.grid.hintButton.gameObject);
        game.host.StepSeconds(0.5f);
        Assert.True(MenuController.instance!.isRewardedAdsPanelOpen);

        Back(game);
        Assert.False(MenuController.instance.isRewardedAdsPanelOpen);
        Assert.True(GridController.timeStarted);
        Assert.False(alerts.IsShowing);
    }

    [Fact]
    public void The_score_panel_goes_out_to_the_menu()
    {
        using var game = new TestGame(folder.path, debugControls: true);
        game.PlayTopic(0);
        game.grid.finishLevel();
        var panel = game.grid.scorePanel;
        // The panel may open some frames after finishLevel. StepUntil returns false if the
        // condition is not met within the 2 seconds, which fails the test.
        Assert.True(game.host.StepUntil(() => panel.isScorePanelOpened, 2f));

        Back(game);
        Assert.False(panel.isScorePanelOpened);
        Assert.True(game.host.StepUntil(() => OnMenu(game), 3f), "the menu comes back");
        Assert.False(alerts.IsShowing);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("paused level")]
    public void Elsewhere_it_asks_whether_to_quit_in_the_players_language(string where)
    {
        using var game = new TestGame(folder.path);
        // The pause matters: in a running level the press would leave for the menu instead of
        // asking.
        if (where == "paused level")
        {
            game.PlayTopic(0);
            game.grid.pauseGame();
            game.host.Step();
        }
        Back(game);
        var language = game.game.gameSettings.currentLanguage;
        var dialog = game.scene.alertDialog;
        Assert.True(dialog.panel.activeInHierarchy);
        Assert.Equal((language.quit_confirm_title, language.quit_confirm_description, language.quit_confirm_continue, language.quit_confirm_quit),
            (dialog.title.text, dialog.message.text, dialog.firstLabel.text, dialog.secondLabel.text));
        // Without this check, language texts that failed to load would match an equally empty
        // dialog.
        Assert.NotEqual("", dialog.title.text);
    }

    [Fact]
    public void Over_the_quit_dialog_each_press_answers_it_as_its_first_button_so_there_is_never_a_second_one()
    {
        using var game = new TestGame(folder.path);
        int opened = 0;
        alerts.Opened += _ => opened++;
        for (int press = 1; press <= 5; press++)
        {
            game.host.PressBack();
            game.host.Step();
            // Odd presses open the question and even ones answer it with its first button. Five
            // presses thus open it at 1, 3 and 5, giving the count of 3 below, and none of them
            // quits.
            Assert.Equal(press % 2 == 1, alerts.IsShowing);
        }
        Assert.Equal(3, opened);
        Assert.False(Application.appServices.QuitRequested);
    }

    [Fact]
    public void The_first_button_leaves_the_game_as_it_was_and_the_second_quits()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        game.grid.pauseGame();
        game.host.Step();
        var level = game.grid.currentLevel;
        Back(game);

        game.host.Tap(game.scene.alertDialog.firstBack.gameObject);
        Assert.False(alerts.IsShowing);
        Assert.False(game.scene.alertDialog.panel.activeSelf);
        Assert.False(Application.appServices.QuitRequested);
        Assert.Same(level, game.grid.currentLevel);
        Assert.True(game.grid.pausePanel.gameObject.activeSelf);
        // Once answered, the alert is no longer held by tabletKeys, and the next press can ask
        // again.
        Assert.Null(game.scene.tabletKeys.alert);

        Back(game);
        game.host.Tap(game.scene.alertDialog.secondBack.gameObject);
        Assert.True(Application.appServices.QuitRequested);
    }

    [Fact]
    public void A_dialog_opened_by_other_code_takes_the_press_and_nothing_behind_it_moves()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var answers = new List<int>();
        alerts.Show("Rate", "Like it?", "Later", "Rate")!.Completed += answers.Add;
        game.host.Step();

        Back(game);
        // The press counts as the dialog's first button, so its owner receives 0, and the running
        // level stays where it was.
        Assert.Equal([0], answers);
        Assert.True(GridController.timeStarted);
        Assert.False(OnMenu(game));
    }

    [Fact]
    public void Over_an_interstitial_it_does_nothing_until_the_close_button_works_then_closes_only_the_advertisement()
    {
        // Only the close delay differs from the immediate timings. The first press falls inside
        // those 3 seconds and must neither close the card nor raise the quit question; the second
        // comes after 3.1 more seconds.
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate with { InterstitialCloseDelay = 3 });
        Assert.True(game.ads.ShowInterstitial());
        game.host.Step();
        var card = game.adCard;

        Back(game);
        Assert.True(card.panel.activeSelf);
        Assert.False(alerts.IsShowing);

        game.host.StepSeconds(3.1f);
        Back(game);
        Assert.False(card.panel.activeSelf);
        Assert.False(alerts.IsShowing);
        Assert.True(AdsManager.isAdFinished);
    }
}
