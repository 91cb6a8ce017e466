/*
 * Follows a score total to its achievement step, the unlocked achievement and the visible badges.
 * Totals go in through locateAchievementID, or through submitScore, which adds the level's score
 * to the stored total first. The step is kept in the preference lastBadgeIndex, counted from 0,
 * and the tests read -1 when none is stored. Unlocks and badges are checked only after
 * scene.Frame() has run.
 */
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

[Collection(SceneCollection.Name)]
public class AchievementStepTests : IDisposable
{
    readonly ScoresScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Rows must stay in index order, because the test below takes the next row's threshold as the
    /// end of a step.
    /// </summary>
    public static TheoryData<int, long, string> Steps => new()
    {
        { 0, 5000, "5000 points" }, { 1, 10000, "10.000 points" }, { 2, 20000, "20.000 points" },
        { 3, 30000, "30.000 points" }, { 4, 40000, "40.000 points" }, { 5, 50000, "50.000 points" },
        { 6, 70000, "70.000 points" }, { 7, 100000, "100.000 points" }, { 8, 150000, "150.000 points" },
        { 9, 200000, "200.000 points" }, { 10, 300000, "300.000 points" }, { 11, 500000, "500.000 points" },
        { 12, 700000, "700.000 points" }, { 13, 1000000, "1.000.000 points" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_total_from_its_threshold_to_just_below_the_next_is_in_that_step(int index, long threshold, string name)
    {
        scene.SignIn();
        // Step 3 runs from 30000 to 39999, one below the threshold of step 4. Step 13 has no
        // successor, so it reaches to the largest long.
        long lastOfStep = index < 13 ? (long)Steps.ElementAt(index + 1)[1] - 1 : long.MaxValue;

        foreach (long total in new[] { threshold, lastOfStep })
        {
            scene.scoring.locateAchievementID(total);
            Assert.Equal(index, scene.prefs.GetInt("lastBadgeIndex", -1));
        }
        scene.Frame();

        // Both totals fall into the same step, yet the name is expected a single time.
        Assert.Equal([name], scene.UnlockedAchievements());
    }

    /// <summary>
    /// In the last row 9000 + 16000 = 25000 lands in step 2. Step 1 is jumped over, so its
    /// achievement is not unlocked although its badge shows.
    /// </summary>
    [Theory]
    [InlineData(0L, 4999L, new string[0], -1)]
    [InlineData(0L, 5000L, new[] { "5000 points" }, 0)]
    [InlineData(0L, 999999L, new[] { "700.000 points" }, 12)]
    [InlineData(0L, 1000000L, new[] { "1.000.000 points" }, 13)]
    [InlineData(9000L, 16000L, new[] { "20.000 points" }, 2)]
    public void A_finished_level_unlocks_only_the_step_of_the_new_total_and_shows_the_badges_up_to_it(
        long storedTotal, long levelScore, string[] unlocked, int lastBadge)
    {
        scene.SignIn();
        scene.Store("Top Scores", storedTotal);

        scene.scoring.submitScore(levelScore, gameModes.classic);
        scene.Frame();

        Assert.Equal(unlocked, scene.UnlockedAchievements());
        Assert.Equal(lastBadge, scene.prefs.GetInt("lastBadgeIndex", -1));
        // With -1 the count is 0 and no badge is expected; with 2 it is badges 0, 1 and 2.
        Assert.Equal(Enumerable.Range(0, lastBadge + 1), scene.VisibleBadges());
    }

    [Fact]
    public void Signed_out_the_step_is_remembered_but_the_badges_wait_for_a_successful_unlock()
    {
        // This frame has to pass before signing out, or the sign-in at start would come afterwards
        // and undo it.
        scene.Frame();
        // the keeper signed the player in when it started
        scene.games.SignOut();
        scene.scoring.submitScore(12000, gameModes.blitz);
        scene.Frame();

        Assert.Equal(1, scene.prefs.GetInt("lastBadgeIndex", -1));
        Assert.Empty(scene.VisibleBadges());

        scene.SignIn();
        // The total goes from 12000 to 12100 and stays in step 1, so a step that is already
        // remembered must still be unlocked once the player is signed in.
        scene.scoring.submitScore(100, gameModes.blitz);
        scene.Frame();

        Assert.Equal([0, 1], scene.VisibleBadges());
        Assert.Equal(["10.000 points"], scene.UnlockedAchievements());
    }

    [Fact]
    public void Badges_are_never_hidden_again_by_a_lower_step()
    {
        scene.SignIn();
        // 60000 lies in step 5, which shows six badges. The later 5000 takes the stored index down
        // to 0 but leaves those six visible.
        scene.scoring.locateAchievementID(60000);
        scene.Frame();
        scene.scoring.locateAchievementID(5000);
        scene.Frame();

        Assert.Equal(0, scene.prefs.GetInt("lastBadgeIndex", -1));
        Assert.Equal(Enumerable.Range(0, 6), scene.VisibleBadges());
    }

    [Theory]
    [InlineData(null, new int[0])]
    [InlineData(-1, new int[0])]
    [InlineData(3, new[] { 0, 1, 2, 3 })]
    [InlineData(13, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    [InlineData(40, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    public void At_start_the_badges_of_earlier_runs_show_as_far_as_there_are_badges(int? storedIndex, int[] visible)
    {
        // Null leaves the preference unset, as on a first start. An index of 40 is past the last
        // badge, 13, and must show all fourteen without stopping the start.
        if (storedIndex is int index) scene.prefs.SetInt("lastBadgeIndex", index);

        scene.Frame();

        Assert.Equal(visible, scene.VisibleBadges());
        Assert.True(scene.kit.IsInitialized);
    }

    [Fact]
    public void A_badge_slot_the_layout_left_empty_shows_nothing_and_the_others_still_show()
    {
        scene.prefs.SetInt("lastBadgeIndex", 2);
        // Emptied before the first frame, because that is when the stored badges are shown.
        scene.scoring.badgeArray[1] = null;

        scene.Frame();

        Assert.Equal([0, 2], scene.VisibleBadges());
    }
}
