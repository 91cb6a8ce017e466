/*
 * Follows the advertisements from the start of the game: the cover that hides the menu for two
 * seconds, the banner that comes at three, and the interstitial with its countdown. Each test runs
 * a TestGame on its own folder and moves time by stepping the host, so results depend on stepped
 * frames and not on the real clock. The outcome is read both from the scene's objects and from the
 * static flags AdsManager.isAdOpStarted and isAdFinished. An interstitial swaps those two flags
 * when it opens and swaps them back when it closes.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Ads;

/// <summary>
/// Application.services, the keepers' instances and the flags are static, so classes that use them
/// share a collection, which xUnit runs one after another.
/// </summary>
[Collection(SceneCollection.Name)]
public class AdsKeeperTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A property and not a field, so that it asks the services in place at the moment of the
    /// assertion; it has a meaning only after a TestGame has been made.
    /// </summary>
    static BannerState bannerState => Application.services.Ads.BannerState;

    /// <summary>
    /// The rows stand a tenth of a second on either side of the two limits: 1.9 and 2.1 bracket the
    /// cover's going, 2.9 and 3.1 the banner's coming.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true, BannerState.Hidden)]
    [InlineData(2.1f, false, BannerState.Hidden)]
    [InlineData(2.9f, false, BannerState.Hidden)]
    [InlineData(3.1f, false, BannerState.Shown)]
    public void The_cover_goes_at_two_seconds_and_the_banner_comes_at_three(float seconds, bool covered, BannerState banner)
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate, keepCover: true);
        game.host.StepSeconds(seconds - game.host.frameTime);

        Assert.Equal(covered, game.ads.adCoverPanel.activeSelf);
        Assert.Equal(banner, bannerState);
        // The service's state and the strip in the scene are separate things, so both are checked
        // to agree.
        Assert.Equal(banner == BannerState.Shown, game.banner.strip.activeSelf);
    }

    [Fact]
    public void Touches_on_the_cover_do_not_reach_the_menu_it_hides()
    {
        using var game = new TestGame(folder.path, keepCover: true);
        game.PlayTopic(0);
        Assert.Null(game.grid.currentTopic);

        game.host.StepSeconds(2f);
        // The same call that did nothing under the cover now starts the topic, which shows that
        // the cover was what stopped it.
        game.PlayTopic(0);
        Assert.NotNull(game.grid.currentTopic);
    }

    [Fact]
    public void The_banner_speaks_the_language_being_played_and_turns_to_the_next_promotion_in_time()
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate);
        game.host.StepSeconds(3.1f);
        var banner = game.banner;
        Assert.Equal(game.content.Language("English")!.topics_classic, banner.title.text);

        game.scene.gameSettings.setLanguage("French");
        // The title follows a change of language on the next frame, without waiting for the banner
        // to turn to another promotion.
        game.host.Step();
        Assert.Equal(game.content.Language("French")!.topics_classic, banner.title.text);

        game.host.StepSeconds(banner.rotateSeconds);
        Assert.Equal(1, banner.promoIndex);
        Assert.Equal(game.content.Language("French")!.topics_brain, banner.title.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_no_interstitial_ready_none_is_shown_and_neither_flag_changes(bool finished)
    {
        using var game = new TestGame(folder.path);
        // The flag is set by hand to both values in turn. With one starting value alone, a call
        // that always wrote that same value would pass unnoticed.
        AdsManager.isAdFinished = finished;

        Assert.False(game.ads.ShowInterstitial());
        Assert.Equal((false, finished), (AdsManager.isAdOpStarted, AdsManager.isAdFinished));
        Assert.Null(Application.services.Ads.Showing);
    }

    [Fact]
    public void An_interstitial_clears_the_finished_flag_while_it_is_on_screen_and_its_close_sets_it()
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate with { InterstitialCloseDelay = 3 });
        var card = game.adCard;
        Assert.True(AdsManager.isAdFinished);

        Assert.True(game.ads.ShowInterstitial());
        // The flags and the card are read after one frame has passed since the request.
        game.host.Step();
        Assert.Equal((true, false), (AdsManager.isAdOpStarted, AdsManager.isAdFinished));
        Assert.True(card.panel.activeSelf);
        Assert.False(card.progress.activeSelf);
        Assert.Equal(("3", true, false), (card.closeCountdown.text, card.closeCountdown.enabled, card.closeIcon.enabled));

        // the close button counts down and does nothing until the wait is over
        game.host.StepSeconds(1.1f);
        // About 1.9 of the 3 seconds are left, and the countdown rounds up, so it reads 2.
        Assert.Equal("2", card.closeCountdown.text);
        game.host.Tap(card.closeButton.gameObject);
        Assert.True(card.panel.activeSelf);
        Assert.False(AdsManager.isAdFinished);

        // Together with the 1.1 seconds before, this makes 3.1 and passes the delay of 3: the
        // number gives way to the close icon.
        game.host.StepSeconds(2f);
        Assert.Equal((false, true), (card.closeCountdown.enabled, card.closeIcon.enabled));
        game.host.Tap(card.closeButton.gameObject);

        Assert.False(card.panel.activeSelf);
        Assert.Equal((false, true), (AdsManager.isAdOpStarted, AdsManager.isAdFinished));
    }

    [Theory]
    [InlineData(nameof(AdsManager))]
    [InlineData(nameof(QuendalAdvertisement))]
    public void A_second_keeper_is_destroyed_at_once_and_the_first_runs_on(string keeper)
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate, keepCover: true);
        // Both instances are noted before the second keeper is added, so the comparison below
        // shows that neither was replaced.
        var first = (AdsManager.instance, QuendalAdvertisement.instance);

        var second = new GameObject("Second", game.scene.root.transform);
        second.AddComponent(keeper == nameof(AdsManager) ? typeof(AdsManager) : typeof(QuendalAdvertisement));

        // A GameObject converts to a bool that is false once it is destroyed. The whole object
        // goes, not only the added component, and without a frame being stepped.
        Assert.False(second);
        Assert.Equal(first, (AdsManager.instance, QuendalAdvertisement.instance));
        // Cover and banner still keep their times, so the short-lived second keeper did not
        // disturb the first one's start.
        game.host.StepSeconds(3.1f);
        Assert.False(game.ads.adCoverPanel.activeSelf);
        Assert.Equal(BannerState.Shown, bannerState);

        // one keeper listens: an interstitial's close is heard once, by the first
        Assert.True(game.ads.ShowInterstitial());
        game.host.Step();
        game.host.Tap(game.adCard.closeButton.gameObject);
        Assert.Equal((false, true), (AdsManager.isAdOpStarted, AdsManager.isAdFinished));
        Assert.False(game.adCard.panel.activeSelf);
    }
}
