/*
 * Checks when the rating prompt may appear, what it says and what its answers do. Most tests start
 * from stored preferences that make the prompt due, then call the services' update, which opens
 * the prompt as the current alert unless a level is on screen. Pressing a button of that alert by
 * index drives the logging, the remembered answer and the opening of the store page.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The rating kit in the game: it may ask only while the menu is on view, its prompt opens as the
/// game's two-button alert, and the answers are logged.</summary>
[Collection(SceneCollection.Name)]
public class RatingTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    RatePromptScript Rating(TestGame game) => game.scene.root.GetComponentInChildren<RatePromptScript>(includeInactive: true)!;

    /// <summary>A player who has started the game often enough, long enough ago, for the prompt to be due.</summary>
    TestGame Due()
    {
        // Written before the game is built, so that the counters are there when it starts. The old
        // version number also leads to the new-version line that the answer test looks for in the
        // log.
        File.WriteAllText(folder.File("prefs.json"), """{ "ratingUses": 9, "ratingFirstDay": 1, "ratingVersion": "0.9.0" }""");
        return new TestGame(folder.path);
    }

    [Fact]
    public void The_kit_may_ask_on_the_menu_but_not_while_a_level_is_on_screen()
    {
        using var game = Due();
        var rating = Rating(game);
        Assert.True(rating.ShouldRatePromptForRating());
        Assert.True(rating.ShouldRateOpenRatePage());

        // Once a level is on screen the same due state must give no prompt, even after an update.
        // Going back to the menu makes it possible again without a restart.
        game.PlayTopic(0);
        Assert.False(rating.ShouldRatePromptForRating());
        Application.services.Update();
        Assert.False(Application.services.Alerts.IsShowing);

        game.BackToMenu();
        Assert.True(rating.ShouldRatePromptForRating());
        Application.services.Update();
        var alert = Application.services.Alerts.Current!;
        // in the player's language, later first: the answer of the back key
        var english = game.content.Language("English")!;
        Assert.Equal((english.rate_prompt_title, english.rate_prompt_message, english.rate_prompt_later, english.rate_prompt_rate),
            (alert.Title, alert.Message, alert.FirstButton, alert.SecondButton));
    }

    /// <summary>
    /// The button is an index into the alert: 0 is the first button, later, and 1 is the second,
    /// rate. Only 1 may open the store page; 0 must leave the list of opened addresses empty.
    /// </summary>
    [Theory]
    [InlineData(1, "Yeh, great, user want to rate us!", RatingKit.Rated)]
    [InlineData(0, "User wants to be reminded later.", RatingKit.Later)]
    public void The_alerts_answer_is_logged_remembered_and_rate_opens_the_store_page(int button, string line, string remembered)
    {
        using var game = Due();
        using var log = HeadlessHost.CaptureLog();
        Application.services.Update();
        Assert.Contains(log.lines, l => l == "A new version is installed. Current version: " + AppServices.Version);
        Application.services.Alerts.Current!.Press(button);

        Assert.Contains(line, log.lines);
        Assert.Equal(remembered, Application.services.Rating!.RememberedAnswer);
        Assert.Equal(button == 1 ? [game.game.active_storeURL] : [], game.opened);
        // once a run
        Application.services.Update();
        // A further update in the same run must not ask again, whichever button was pressed.
        Assert.False(Application.services.Alerts.IsShowing);
    }

    [Fact]
    public void The_rate_button_opens_the_rating_page_at_once_and_a_failure_is_logged_by_name()
    {
        using var game = new TestGame(folder.path);
        using var log = HeadlessHost.CaptureLog();
        game.OpenSettingsPage();
        // The settings button skips the prompt, so the store page opens with no alert on screen,
        // and the player need not be due for a prompt.
        game.TapControl(game.page(), "RateButton");
        Assert.Equal([game.game.active_storeURL], game.opened);
        Assert.False(Application.services.Alerts.IsShowing);

        // The failure handler is called directly. The log must hold a line equal to the error's
        // name, not just one containing it.
        Rating(game).OnRateFailed(RatingError.RatePageNotOpened);
        Assert.Contains("RatePageNotOpened", log.lines);
    }

    [Fact]
    public void Reset_forgets_the_answer_and_a_prompt_asked_for_by_hand_is_vetoed_during_a_level()
    {
        using var game = Due();
        Application.services.Update();
        Application.services.Alerts.Current!.Press(0);
        game.host.Step(); // the dialog goes before a player can tap what was under it
        var rating = Rating(game);
        // The answer given above would otherwise remain remembered; the reset clears it before the
        // manual prompts are tried.
        rating.rateAppReset();
        Assert.Equal("", Application.services.Rating!.RememberedAnswer);

        game.PlayTopic(0);
        // A manual request needs no services update to open the alert, yet it obeys the same rule:
        // nothing appears during a level.
        rating.rateAppPrompt();
        Assert.False(Application.services.Alerts.IsShowing);
        game.BackToMenu();
        game.scene.gameSettings.setLanguage("Italian");
        game.AgreeToDiscard();
        rating.rateAppPrompt();
        // The language changed after the start, so the Italian title shows that the prompt takes
        // its text when it opens.
        Assert.Equal(game.content.Language("Italian")!.rate_prompt_title, Application.services.Alerts.Current?.Title);
    }
}
