/*
 * Checks how scores are kept in the preferences as text, one entry per board made of a profile id,
 * a "#" and a decimal number, and how a finished level changes them. Some tests call the static
 * reads and writes of LeaderboardScoring; others submit through the scene's scoring object, which
 * updates the board of the mode and the running total under "Top Scores". Both sides work on the
 * preferences and profile id that the scene sets up, so the order of storing, signing in and
 * submitting decides what a test sees.
 */
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because the static
/// scoring methods read whichever preferences are currently in place.
/// </summary>
[Collection(SceneCollection.Name)]
public class LocalScoreTests : IDisposable
{
    const string Id = ScoresScene.ProfileId;
    /// <summary>
    /// xUnit creates the class anew for each case, so no row sees scores stored by another.
    /// </summary>
    readonly ScoresScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The brain mode's board goes by "Hidden". The two cast numbers expect the fallback to
    /// "Classic" rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(gameModes.classic, "Classic")]
    [InlineData(gameModes.brain, "Hidden")]
    [InlineData(gameModes.marathon, "Marathon")]
    [InlineData(gameModes.blitz, "Blitz")]
    [InlineData((gameModes)7, "Classic")]
    [InlineData((gameModes)(-1), "Classic")]
    public void Each_mode_has_its_best_score_board(gameModes mode, string board) =>
        Assert.Equal(board, LeaderboardScoring.getBoardID(mode));

    /// <summary>
    /// All the text after the id and its "#" has to parse as one long with at most a leading minus;
    /// a separator, a space or a second "#" gives 0. The last row is one above long.MaxValue and
    /// reads as 0 instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(null, 0L)]
    [InlineData(Id + "#1250", 1250L)]
    [InlineData("fedcba9876543210fedcba9876543210#1250", 0L)]
    [InlineData("not_set#1250", 0L)]
    [InlineData(Id, 0L)]
    [InlineData(Id + "#", 0L)]
    [InlineData(Id + "#12a", 0L)]
    [InlineData(Id + "#1,250", 0L)]
    [InlineData(Id + "# 12", 0L)]
    [InlineData(Id + "#12#3", 0L)]
    [InlineData(Id + "#-40", -40L)]
    [InlineData(Id + "#9223372036854775807", long.MaxValue)]
    [InlineData(Id + "#9223372036854775808", 0L)]
    public void A_stored_entry_counts_only_for_the_current_profile_and_only_when_it_is_a_number(string? entry, long expected)
    {
        // A null row leaves the key absent, which is a different case from an entry without a
        // number.
        if (entry != null) scene.prefs.SetString("Classic", entry);

        Assert.Equal(expected, LeaderboardScoring.getScoreFromLocal("Classic"));
    }

    [Fact]
    public void Changing_the_profile_id_makes_every_stored_score_read_0()
    {
        LeaderboardScoring.setScoreToLocal("Blitz", 700);
        Assert.Equal(700, LeaderboardScoring.getScoreFromLocal("Blitz"));

        // The stored text still begins with the old id, so it no longer matches and reads as 0.
        scene.prefs.SetString("unique_uid", "fedcba9876543210fedcba9876543210");

        Assert.Equal(0, LeaderboardScoring.getScoreFromLocal("Blitz"));
    }

    [Fact]
    public void Without_a_profile_id_scores_are_kept_under_not_set()
    {
        scene.prefs.DeleteKey("unique_uid");

        LeaderboardScoring.setScoreToLocal("Hidden", 42);

        Assert.Equal("not_set#42", scene.prefs.GetString("Hidden"));
        Assert.Equal(42, LeaderboardScoring.getScoreFromLocal("Hidden"));
    }

    /// <summary>
    /// Cultures differ in minus sign and group separator; Swedish, for one, can format a negative
    /// number with U+2212 instead of a hyphen. 9876543210 also lies beyond the int range.
    /// </summary>
    [Theory]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    [InlineData("de-CH")]
    public void Entries_are_plain_invariant_decimal_whatever_the_culture(string culture)
    {
        using var _ = new CultureScope(culture);

        LeaderboardScoring.setScoreToLocal("Classic", -1234567);
        LeaderboardScoring.setScoreToLocal("Blitz", 9876543210);

        Assert.Equal(Id + "#-1234567", scene.prefs.GetString("Classic"));
        Assert.Equal(Id + "#9876543210", scene.prefs.GetString("Blitz"));
        Assert.Equal(-1234567, LeaderboardScoring.getScoreFromLocal("Classic"));
    }

    [Theory]
    [InlineData(null, 300L, 300L)]
    [InlineData(500L, 300L, 500L)]
    [InlineData(500L, 500L, 500L)]
    [InlineData(500L, 800L, 800L)]
    [InlineData(-20L, -5L, -5L)]
    [InlineData(3_000_000_000L, 3_000_000_001L, 3_000_000_001L)]
    public void A_level_keeps_the_higher_best_of_its_mode_and_adds_to_the_total(long? storedBest, long score, long best)
    {
        // Seeding comes before the submission. With 500 stored and a score of 300 the best stays
        // 500, yet the total goes from 1000 to 1300; the 77 on another board must not move.
        if (storedBest is long stored) scene.Store("Marathon", stored);
        scene.Store("Top Scores", 1000);
        scene.Store("Classic", 77);

        scene.scoring.submitScore(score, gameModes.marathon);

        Assert.Equal(best, LeaderboardScoring.getScoreFromLocal("Marathon"));
        Assert.Equal(1000 + score, LeaderboardScoring.getScoreFromLocal("Top Scores"));
        Assert.Equal(77, LeaderboardScoring.getScoreFromLocal("Classic"));
    }

    [Fact]
    public void With_nothing_stored_the_first_level_is_the_best_and_the_total()
    {
        scene.scoring.submitScore(450, gameModes.blitz);

        Assert.Equal(Id + "#450", scene.prefs.GetString("Blitz"));
        Assert.Equal(Id + "#450", scene.prefs.GetString("Top Scores"));
        Assert.All(["Classic", "Hidden", "Marathon"], board => Assert.Equal(0, LeaderboardScoring.getScoreFromLocal(board)));
    }

    [Fact]
    public void Signed_in_the_best_and_the_total_are_reported_even_when_the_level_is_no_new_best()
    {
        scene.SignIn();
        scene.Store("Classic", 500);
        scene.Store("Top Scores", 2000);

        // 500 only equals the stored best, but both boards are still reported, the total as 2000 +
        // 500.
        scene.scoring.submitScore(500, gameModes.classic);

        Assert.Equal(500, scene.Online("Classic"));
        Assert.Equal(2500, scene.Online("Top Scores"));
        Assert.Null(scene.Online("Blitz"));
    }

    [Fact]
    public void Signed_out_the_scores_are_kept_locally_and_never_reported_later()
    {
        // The level ends before the sign-in, and signing in afterwards must not send what is
        // stored.
        scene.scoring.submitScore(600, gameModes.brain);
        scene.SignIn();

        Assert.Equal(600, LeaderboardScoring.getScoreFromLocal("Hidden"));
        Assert.Null(scene.Online("Hidden"));
        Assert.Null(scene.Online("Top Scores"));
    }

    /// <summary>
    /// In the first row the sum would pass long.MaxValue by one, so the total is held at that
    /// limit; the last row does the same at the lower end.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue - 10, 11L, long.MaxValue)]
    [InlineData(long.MaxValue, long.MaxValue, long.MaxValue)]
    [InlineData(long.MinValue + 1, -5L, long.MinValue)]
    public void The_total_stops_at_the_ends_of_the_range_instead_of_wrapping(long storedTotal, long score, long total)
    {
        scene.Store("Top Scores", storedTotal);

        scene.scoring.submitTopScore(score);

        Assert.Equal(total, LeaderboardScoring.getScoreFromLocal("Top Scores"));
    }
}
