/*
 * Follows an offer from the advertisement to what it opens, for game modes and for topics. A
 * promotion is known by its index: a mode's index is its enum value, and topic n sits at 4 + n, so
 * 5 offers topics[1]. The banner is brought to an index by changing its rotation time, while the
 * interstitial moves on by being shown. An offer that would end a level in progress must wait for
 * AgreeToDiscard before the topic changes.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Ads;

/// <summary>What the house advertisements offer opens from them: a tap on the banner, and the button of an
/// interstitial once it may be closed.</summary>
[Collection(SceneCollection.Name)]
public class HouseAdOfferTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The tap goes to the object two levels above the icon, and the half second lets the change of
    /// tab finish.
    /// </summary>
    static void OpenTab(TestGame game, int index)
    {
        game.host.Tap(game.scene.menu.iconArray[index].transform.parent!.parent!.gameObject);
        game.host.StepSeconds(0.5f);
    }

    /// <summary>Lets the banner rotate quickly up to the promotion before <paramref name="index"/>, whose turn
    /// then brings the one at <paramref name="index"/> for half a second, long enough for a tap.</summary>
    static void BannerAt(TestGame game, int index)
    {
        game.banner.rotateSeconds = 0.01f;
        // Stops one short so that the slower time is set before the wanted promotion's turn. For
        // index 5 it races to 4, then waits up to 1 second for a turn that takes half of one. The
        // index must be at least 1, as 0 would wait for -1.
        Assert.True(game.host.StepUntil(() => game.banner.strip.activeSelf && game.banner.promoIndex == index - 1, 5f));
        game.banner.rotateSeconds = 0.5f;
        Assert.True(game.host.StepUntil(() => game.banner.promoIndex == index, 1f));
    }

    [Fact]
    public void A_tap_on_a_mode_banner_chooses_the_mode_and_shows_the_topics_under_the_selector()
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate);
        game.host.Step(3);
        // Another tab is opened first, so that the index 0 at the end can only come from the tap
        // on the banner.
        OpenTab(game, 2);
        BannerAt(game, (int)gameModes.blitz);

        game.host.Tap(game.banner.strip);
        game.host.StepSeconds(0.5f);

        Assert.Equal(gameModes.blitz, game.settings.gameMode);
        Assert.Equal(0, MenuController.instance!.currentIndex);
    }

    [Fact]
    public void A_tap_on_a_topic_banner_plays_the_topic_and_asks_first_when_a_level_in_progress_would_be_lost()
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate);
        var topics = game.scene.gameSettings.currentLanguage.gameTopics;
        game.host.Step(3);
        BannerAt(game, 4 + 1);

        // No level is in progress yet, so this first tap starts the topic without a question.
        game.host.Tap(game.banner.strip);
        game.host.Step();
        Assert.Same(topics[1], game.grid.currentTopic);
        Assert.True(MenuController.instance!.gamePanelOpen);

        BannerAt(game, 4 + 2);
        game.host.Tap(game.banner.strip);
        game.host.Step();
        // The tap has only raised the question; the topic in play stays until the player agrees.
        Assert.Same(topics[1], game.grid.currentTopic);
        game.AgreeToDiscard();
        game.host.Step();
        Assert.Same(topics[2], game.grid.currentTopic);
    }

    [Fact]
    public void The_interstitials_button_works_only_once_the_card_may_be_closed_and_then_chooses_the_mode_it_offers()
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate with { InterstitialCloseDelay = 3 });
        var card = game.adCard;
        game.host.Step(2);
        Assert.True(game.ads.ShowInterstitial());
        game.host.Step();
        // The offer is looked up from the card's own index, and the check that it is marathon
        // makes sure the mode differs from the classic one the game starts in.
        var offer = HouseAdPromos.At(game.scene.gameSettings.currentLanguage, card.promoIndex);
        Assert.Equal(gameModes.marathon, offer.mode);
        Assert.True(card.callToAction.gameObject.activeSelf);
        Assert.Equal("Play now", card.callToAction.GetComponentInChildren<platform.ui.Text>()!.text);

        // This tap falls within the 3 seconds of the close delay, so it must neither close the
        // card nor choose the mode.
        game.host.Tap(card.callToAction.gameObject);
        game.host.Step();
        Assert.True(card.panel.activeSelf);
        Assert.Equal(gameModes.classic, game.settings.gameMode);

        game.host.StepSeconds(3f);
        game.host.Tap(card.callToAction.gameObject);
        game.host.Step();
        Assert.False(card.panel.activeSelf);
        Assert.Equal(gameModes.marathon, game.settings.gameMode);
    }

    [Fact]
    public void A_topic_offered_between_levels_opens_after_the_game_has_gone_on_from_the_score_panel()
    {
        // Written before the game is made, so that it starts with two levels already counted; the
        // one finished below is then enough to bring the interstitial.
        File.WriteAllText(Path.Combine(folder.path, PreferenceStore.FileName), """{ "levelsSinceAd": 2 }""");
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate);
        var card = game.adCard;
        var topics = game.scene.gameSettings.currentLanguage.gameTopics;
        game.host.Step(2);
        // three interstitials go by first, so the one between the levels offers the second topic
        for (int i = 0; i < 3; i++)
        {
            Assert.True(game.ads.ShowInterstitial());
            game.host.Step();
            // These cards are dismissed with the close button and not the offer's, so the mode
            // stays as it was. With immediate timings the button answers one frame after the card
            // appears.
            game.host.Tap(card.closeButton.gameObject);
            game.host.Step(2);
        }
        game.PlayTopic(0);
        game.AwaitBoard();
        // The level is ended by hand, with one made-up word as found, instead of playing the board
        // through.
        game.grid.foundwords = [new GridWord(["x"])];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 3f));
        game.host.StepSeconds(0.5f);
        // The next button sends the game on to another level, and the interstitial comes up on the
        // way.
        game.host.Tap(game.grid.scorePanel.nextButton.gameObject);
        Assert.True(game.host.StepUntil(() => card.panel.activeSelf, 3f));
        Assert.Equal(4 + 1, card.promoIndex);

        // Index 5 offers topics[1], while the level begun above was of topic 0, so the last checks
        // can tell the offered topic from the one the game went on with.
        game.host.Tap(card.callToAction.gameObject);
        game.host.StepSeconds(1f);
        // the level the game went on to would be lost: the player is asked first, as from the topic's card
        game.AgreeToDiscard();
        game.host.StepSeconds(0.5f);
        Assert.Same(topics[1], game.grid.currentTopic);
        // The offered topic must be a level in play, not merely the chosen topic.
        Assert.True(game.grid.levelInPlay);
    }
}
