/*
 * Plays through the ways a player can earn hints by watching: waiting for a load, watching to the
 * end, closing early, watching again and leaving the panel. The constructor brings every test to
 * the same point, with a level begun, the panel open and the first advertisement still loading.
 * From there the tests tap the watch button and step the host until the advertisement starts or
 * ends. The button's caption shows the panel's state, started records which advertisements ran,
 * and the credits begin at 5 and grow by 2 for each one watched.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Ads;

/// <summary>The free-hints panel on the game screen with rewarded advertisements that load in two seconds and
/// play for two; the first is still loading when the panel opens.</summary>
[Collection(SceneCollection.Name)]
public class FreeHintsTests : IDisposable
{
    /// <summary>
    /// The waits below rest on these numbers: a limit of 3 seconds covers a load of 2, and 0.5 +
    /// 1.6 seconds pass the end of an advertisement of 2.
    /// </summary>
    static readonly AdTimings timings = new() { RewardedLoad = 2, RewardedLength = 2, InterstitialInterval = 1000 };

    readonly TempFolder folder = new();
    readonly TestGame game;
    readonly List<AdKind> started = [];

    /// <summary>
    /// The handler is attached before the panel opens, so no start is missed. The half second lets
    /// the panel finish its slide, and leaves about 1.5 seconds of the load for the tests.
    /// </summary>
    public FreeHintsTests()
    {
        game = new TestGame(folder.path, ads: timings);
        Application.services.Ads.AdStarted += p => started.Add(p.Kind);
        game.PlayTopic(0);
        game.scene.menu.openRewardedAdsPanel();
        game.host.StepSeconds(0.5f);
    }

    public void Dispose()
    {
        // The game goes before the folder it was started on.
        game.Dispose();
        folder.Dispose();
    }

    RewardedHintsPanel panel => game.freeHints;
    string caption => panel.watchAdsLabel.text;
    /// <summary>
    /// Compares for exact equality, so it is true only when the slide has come to rest at
    /// openWindow; tests step half a second before they ask.
    /// </summary>
    bool panelOnView => game.scene.menu.rewardedAdsScreen.transform.localPosition.X == game.scene.menu.openWindow;
    GameObject watchButton => panel.watchAdsLabel.transform.parent!.gameObject;

    void WaitForLoad() => Assert.True(game.host.StepUntil(() => Application.services.Ads.IsRewardedAdReady, 3f));

    [Fact]
    public void Pressing_watch_twice_while_it_loads_shows_one_advertisement_once_it_has_loaded()
    {
        Assert.Equal("Watch Ads?", caption);
        game.host.Tap(watchButton);
        Assert.Equal("Loading Ads..", caption);
        // The second tap must not ask for another advertisement: started is still empty here and
        // holds a single entry after the load.
        game.host.Tap(watchButton);
        Assert.Equal("Loading Ads..", caption);
        Assert.Empty(started);

        Assert.True(game.host.StepUntil(() => started.Count > 0, 3f));
        game.host.StepSeconds(0.5f);

        Assert.Equal([AdKind.Rewarded], started);
        Assert.Equal("Watch for more?", caption);
        Assert.True(RewardedHintsPanel.isRewardedAdStarted);
        Assert.True(game.adCard.panel.activeSelf);
        Assert.True(game.adCard.progress.activeSelf);
        // The level's clock stays stopped while the player watches.
        Assert.False(GridController.timeStarted);
    }

    [Theory]
    [InlineData(false, 7, true, "Watch for more?")] // watched to the end: two credits, and the panel stays for another
    [InlineData(true, 5, false, "Watch Ads?")]      // closed on the card early: nothing, and the panel goes
    public void A_rewarded_advertisement_pays_two_credits_when_watched_to_the_end_and_nothing_when_skipped(
        bool closeEarly, int credits, bool stillOnView, string finalCaption)
    {
        Assert.Equal(5, game.settings.hintCount);
        game.host.Tap(watchButton);
        // The tap came before the load was done, so playback begins by itself once the
        // advertisement is ready.
        Assert.True(game.host.StepUntil(() => game.adCard.playback != null, 3f));
        game.host.StepSeconds(0.5f);

        if (closeEarly) game.host.Tap(game.adCard.closeButton.gameObject);
        else game.host.StepSeconds(1.6f);
        game.host.StepSeconds(0.5f);

        Assert.False(game.adCard.panel.activeSelf);
        Assert.False(RewardedHintsPanel.isRewardedAdStarted);
        // The credits must agree in three places: the running settings, the stored preferences and
        // the panel's text. Watched to the end, 5 becomes 7; closed after half a second, it stays
        // 5.
        Assert.Equal(credits, game.settings.hintCount);
        Assert.Equal(credits, Application.preferences.GetInt("hintCount", 5));
        Assert.Equal(credits.ToString(), panel.creditsText.text);
        Assert.Equal(stillOnView, panelOnView);
        // The clock runs again only if the panel has gone; while it stays open for another
        // advertisement the level keeps waiting.
        Assert.Equal(!stillOnView, GridController.timeStarted);
        Assert.Equal(finalCaption, caption);
    }

    [Fact]
    public void Two_advertisements_watched_in_a_row_pay_four_credits()
    {
        for (int i = 0; i < 2; i++)
        {
            WaitForLoad();
            game.host.Tap(watchButton);
            // With an advertisement ready, the tap starts playback at once, with no frame stepped
            // between. Each round waits for its own load first.
            Assert.NotNull(game.adCard.playback);
            Assert.True(game.host.StepUntil(() => game.adCard.playback == null, 3f));
        }
        Assert.Equal([AdKind.Rewarded, AdKind.Rewarded], started);
        Assert.Equal(9, game.settings.hintCount);
        Assert.True(panelOnView);
        // shown at once, without waiting: the caption never left its first state
        Assert.Equal("Watch Ads?", caption);
    }

    [Fact]
    public void An_advertisement_that_loads_after_the_panel_was_closed_is_not_shown()
    {
        game.host.Tap(watchButton);
        Assert.Equal("Loading Ads..", caption);
        // Closing the panel withdraws the request made by the tap; otherwise the finished load
        // would put an advertisement over the running level.
        game.host.Tap(panel.card.transform.Find("CloseButton")!.gameObject);
        Assert.Equal("Watch Ads?", caption);

        WaitForLoad();
        game.host.StepSeconds(0.5f);

        Assert.Empty(started);
        Assert.False(RewardedHintsPanel.isRewardedAdStarted);
        Assert.False(panelOnView);
        Assert.Equal("Watch Ads?", caption);
    }

    [Fact]
    public void A_load_while_nobody_waits_readies_the_button_after_a_watch_for_more()
    {
        game.host.Tap(watchButton);
        // The limit of 5 seconds covers the rest of the first load and the 2 seconds of play.
        Assert.True(game.host.StepUntil(() => game.adCard.playback == null && started.Count == 1, 5f));
        Assert.Equal("Watch for more?", caption);

        WaitForLoad();
        game.host.Step();

        // The finished load resets the caption but starts nothing, since the player has not tapped
        // again.
        Assert.Equal("Watch Ads?", caption);
        Assert.Single(started);
    }
}
