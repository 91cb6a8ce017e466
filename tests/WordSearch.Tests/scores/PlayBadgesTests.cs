/*
 * Checks which badges a finished level or a daily streak earns, that an earned badge is stored
 * once, and that playing through the game brings the topic and language badges. The two table
 * tests only compare returned lists; the storage test opens a second store on the same folder to
 * see what reached the disk. The last test plays a fixture of three levels through a TestGame,
 * then reads the application's preferences and the badge panel.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;
using Kind = quendal.wordsearch.PlayBadges.Kind;

namespace quendal.wordsearch.tests.Scores;

[Collection(SceneCollection.Name)]
public class PlayBadgesTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The stars decide first: with 1 star even 30 seconds for 12 words earns nothing, 2 stars
    /// bring the mode's badge, and 3 add noHints except in the marathon row. The brain rows sit at
    /// the speed limit: 79 seconds for 10 words earns speed, 80 does not.
    /// </summary>
    public static TheoryData<gameModes, int, int, float, Kind[]> Levels => new()
    {
        { gameModes.classic, 1, 12, 30f, [] },
        { gameModes.classic, 2, 12, 200f, [Kind.classic] },
        { gameModes.classic, 3, 12, 200f, [Kind.classic, Kind.noHints] },
        { gameModes.brain, 3, 10, 79f, [Kind.brain, Kind.noHints, Kind.speed] },
        { gameModes.brain, 2, 10, 80f, [Kind.brain] },
        // blitz's clock shows the time left, which says nothing of speed
        { gameModes.blitz, 3, 10, 5f, [Kind.blitz, Kind.noHints] },
        { gameModes.marathon, 1, 9, 10f, [] },
        { gameModes.marathon, 3, 25, 10f, [Kind.marathon] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_earns_its_modes_badge_for_every_word_and_the_others_for_no_hints_and_speed(gameModes mode, int stars, int words, float seconds, Kind[] earned) =>
        Assert.Equal(earned, PlayBadges.ForLevel(mode, stars, words, seconds));

    [Theory]
    [InlineData(2, new Kind[0])]
    [InlineData(3, new[] { Kind.streak3 })]
    [InlineData(29, new[] { Kind.streak3, Kind.streak7 })]
    [InlineData(30, new[] { Kind.streak3, Kind.streak7, Kind.streak30 })]
    public void A_daily_streak_earns_every_streak_badge_it_reaches(int streak, Kind[] earned) =>
        Assert.Equal(earned, PlayBadges.ForStreak(streak));

    [Fact]
    public void A_badge_is_earned_once_and_kept_on_the_disk_at_once()
    {
        var preferences = new PreferenceStore(folder.path);
        // Earn returns only what is new, in the order given: the repeated speed is dropped here,
        // and topic is left out of the next call's result.
        Assert.Equal([Kind.speed, Kind.topic], PlayBadges.Earn(preferences, [Kind.speed, Kind.topic, Kind.speed]));
        Assert.Equal([Kind.classic], PlayBadges.Earn(preferences, [Kind.topic, Kind.classic]));
        // Nothing calls Save in between, so the badges are found here only if Earn wrote them
        // itself.
        var reread = new PreferenceStore(folder.path);
        // The order is that of PlayBadges.all, not the order of earning.
        Assert.Equal([Kind.classic, Kind.speed, Kind.topic], PlayBadges.all.Where(k => PlayBadges.Earned(reread, k)));
    }

    /// <summary>Ends the level on the board with every word found, slowly and without hints, and waits for the panel.</summary>
    static void FinishAll(TestGame game)
    {
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.remainingwords = [];
        // Set just before the level ends, so the small fixture boards do not earn the speed badge;
        // the panel check at the end relies on that.
        game.grid.levelTimer = 600f;
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.5f);
    }

    [Fact]
    public void Every_level_of_a_topic_and_then_every_topic_earn_their_badges_and_the_panel_says_what_earns_the_rest()
    {
        // the fixture's language: Animals of two levels and Food of one
        using var game = new TestGame(folder.path, contentFolder: TestGame.WriteContent(folder.File("content")));
        var preferences = Application.preferences;
        int food = Array.FindIndex(game.topicItems, i => i.topicName.text == "Food");
        // Food has a single level, so finishing it completes the topic, while the language still
        // waits for both levels of Animals.
        game.PlayTopic(food);
        FinishAll(game);
        Assert.True(PlayBadges.Earned(preferences, Kind.topic));
        Assert.False(PlayBadges.Earned(preferences, Kind.language));

        game.grid.currentTopic = game.content.languages[0].gameTopics.Single(t => t.topicName == "Animals");
        game.grid.initiateLevel(false);
        FinishAll(game);
        Assert.False(PlayBadges.Earned(preferences, Kind.language));
        game.grid.initiateLevel(false);
        FinishAll(game);
        Assert.True(PlayBadges.Earned(preferences, Kind.language));

        var panel = game.game.playBadges!;
        panel.Show();
        // The panel's stars and rule texts are indexed in step with PlayBadges.all.
        int Index(Kind k) => Array.IndexOf(PlayBadges.all, k);
        Assert.True(panel.earnedStars[Index(Kind.classic)].enabled);
        Assert.False(panel.earnedStars[Index(Kind.speed)].enabled);
        Assert.Equal("text of badge_speed", panel.rules[Index(Kind.speed)].text);
        Assert.Equal("text of badge_language", panel.rules[Index(Kind.language)].text);
    }
}
