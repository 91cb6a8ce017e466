using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>Share, feedback and rating from the settings page.</summary>
[Collection(SceneCollection.Name)]
public class SharingTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Written out in full rather than computed, so a change to the default host or the app
    /// identifier shows up in the share test.
    /// </summary>
    const string storePage = "https://store.quendal.example/store/apps/details?id=com.quendal.wordsearch";

    /// <summary>
    /// Characters outside ASCII are escaped byte by byte in UTF-8: é becomes two escapes and the
    /// emoji four. A literal plus must become %2B, since some readers of an address take a bare
    /// plus for a space.
    /// </summary>
    [Theory]
    [InlineData("two words", "two%20words")]
    [InlineData("Feedback for Word Search - 1.0.0 - Linux", "Feedback%20for%20Word%20Search%20-%201.0.0%20-%20Linux")]
    [InlineData("1+1", "1%2B1")]
    [InlineData("salt & pepper", "salt%20%26%20pepper")]
    [InlineData("café", "caf%C3%A9")]
    [InlineData("hi 😀", "hi%20%F0%9F%98%80")]
    [InlineData("feedback@quendal.example", "feedback%40quendal.example")]
    public void Text_for_an_address_is_percent_encoded_with_every_space_as_percent_20(string text, string escaped)
    {
        Assert.Equal(escaped, GameController.MyEscapeURL(text));
    }

    /// <summary>
    /// The profile id stands between escaped square brackets, %5B and %5D, followed by an escaped
    /// carriage return and line feed. An empty id leaves the brackets in place with nothing between
    /// them.
    /// </summary>
    [Theory]
    [InlineData("", "Hi%2C%20my%20feedback%20is%20below...%5B%5D%0D%0A")]
    [InlineData("ab12", "Hi%2C%20my%20feedback%20is%20below...%5Bab12%5D%0D%0A")]
    public void The_feedback_mail_names_the_game_version_and_platform_and_carries_the_profile_id(string id, string body)
    {
        using var game = new TestGame(folder.path);
        string subject = GameController.MyEscapeURL($"Feedback for Word Search - {AppServices.Version} - {AppServices.PlatformName}");
        // the "@" stays: an escaped one would leave no recipient
        Assert.Equal($"mailto:feedback@quendal.example?subject={subject}&body={body}", game.game.feedbackMailto(id));
        // Spaces must not be written as plus signs, which a mail program may show literally in the
        // subject or body.
        Assert.DoesNotContain("+", game.game.feedbackMailto(id));
    }

    [Fact]
    public void Feedback_opens_the_mail_program_with_the_stored_profile_id()
    {
        using var game = new TestGame(folder.path);
        game.OpenSettingsPage();
        game.TapControl(game.page(), "FeedbackButton");
        // The id is read from the preferences after the tap and must not be empty, so the expected
        // address below cannot match merely because both sides lack an id.
        string id = Application.preferences.GetString("unique_uid");
        Assert.NotEmpty(id);
        Assert.Equal([game.game.feedbackMailto(id)], game.opened);
        // The recorded address is also put to the opener's own check, where null means no refusal.
        Assert.Null(UrlOpener.Refusal(game.opened[0]));
        Assert.False(game.game.notice.panel.activeSelf);
    }

    [Fact]
    public void Without_a_mail_program_the_notice_gives_the_address_in_the_players_language()
    {
        // The flag is set once the game is built but before the tap, which is when it matters.
        // With no mail program nothing is opened, and the notice carries the address instead.
        using var game = new TestGame(folder.path) { mailProgramSet = false };
        game.scene.gameSettings.setLanguage("French");
        game.OpenSettingsPage();
        game.TapControl(game.page(), "FeedbackButton");
        Assert.Empty(game.opened);
        Assert.True(game.game.notice.panel.activeSelf);
        Assert.Equal(game.content.Language("French")!.settings_feedbackNotice + " feedback@quendal.example", game.game.notice.message.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rate_opens_the_store_page_or_without_a_browser_gives_its_address_in_the_players_language(bool browser)
    {
        using var game = new TestGame(folder.path) { webProgramSet = browser };
        game.scene.gameSettings.setLanguage("Italian");
        game.OpenSettingsPage();
        game.TapControl(game.page(), "RateButton");
        // The expected page is built from default options, the same host the game uses when none
        // is given.
        string page = AppServices.StorePageAddress(new ServicesOptions().StoreHost);
        Assert.Equal(browser ? [page] : [], game.opened);
        // The notice is the fallback only: it shows exactly when no browser is set, and stays
        // hidden when the page was opened.
        Assert.Equal(!browser, game.game.notice.panel.activeSelf);
        // a long address goes on over lines of the notice
        if (!browser) Assert.Equal(game.content.Language("Italian")!.settings_rateNotice + " " + page, game.game.notice.message.text.Replace("\n", ""));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_puts_the_invitation_and_the_store_page_on_the_clipboard_and_a_short_notice_says_whether_it_worked(bool works)
    {
        using var game = new TestGame(folder.path);
        // The failing clipboard records nothing, but a notice still appears, with the text for
        // failure in place of the one for success.
        game.clipboard.works = works;
        game.scene.gameSettings.setLanguage("Spanish");
        var spanish = game.content.Language("Spanish")!;
        Assert.Equal(storePage, game.game.active_storeURL);

        game.OpenSettingsPage();
        game.TapControl(game.page(), "ShareButton");

        Assert.Equal(works ? ["You may like to play this word game! " + storePage] : [], game.clipboard.copied);
        var notice = game.game.notice;
        Assert.True(notice.panel.activeSelf);
        Assert.Equal(works ? spanish.settings_copiedNotice : spanish.settings_copyFailedNotice, notice.message.text);
        // The wait is taken from the notice's own duration plus a tenth of a second, so the test
        // follows a change to that duration.
        game.host.StepSeconds(notice.seconds + 0.1f);
        Assert.False(notice.panel.activeSelf);
    }

    [Fact]
    public void The_store_host_and_the_feedback_address_are_settings_of_the_services()
    {
        var options = new ServicesOptions { StoreHost = "games.example.org", FeedbackAddress = "team@example.org" };
        // The kit is built without a game, with a clock fixed at zero. It must keep the very
        // options object it was given, and the store address must follow that object's host.
        var kit = new MobileServicesKit(folder.path, options, () => 0, new TestGame.TestClipboard());
        Assert.Same(options, kit.Options);
        Assert.Equal("https://games.example.org/store/apps/details?id=com.quendal.wordsearch", AppServices.StorePageAddress(kit.Options.StoreHost));
    }
}
