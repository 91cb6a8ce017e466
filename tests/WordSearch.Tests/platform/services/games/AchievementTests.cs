/*
 * Tests how LocalGameServices records achievements for the signed-in player. Requests answer
 * through a callback on the next frame, which the fixture's Answer waits for, and a second
 * SignedIn call makes a new services object on the same folder, so what it reads has been through
 * the stored file.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class AchievementTests : IDisposable
{
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    AchievementState[]? Achievements(LocalGameServices services) => fx.Answer<AchievementState[]?>(services.LoadAchievements);

    bool Report(LocalGameServices services, string name, double percent) =>
        fx.Answer<bool>(done => services.ReportAchievementProgress(name, percent, done));

    [Fact]
    public void Unlocks_and_progress_are_recorded_by_name_and_kept_across_runs()
    {
        LocalGameServices services = fx.SignedIn("ada");

        Assert.True(fx.Answer<bool>(done => services.UnlockAchievement("5000 points", done)));
        Assert.True(Report(services, "10.000 points", 40));
        Assert.True(Report(services, "10.000 points", 20)); // progress never goes back
        // A value above the range is held at 100, and reaching 100 unlocks the achievement even
        // though UnlockAchievement was not called for it.
        Assert.True(Report(services, "1.000.000 points", 250));

        AchievementState[] expected =
        [
            new("5000 points", 100, true),
            new("10.000 points", 40, false),
            new("1.000.000 points", 100, true),
        ];
        // The arrays are compared element by element, so this also fixes the order: achievements
        // come back as they were first reported, not sorted by name.
        Assert.Equal(expected, Achievements(services)!);
        Assert.Equal(expected, Achievements(fx.SignedIn("ada"))!);
        Assert.Empty(Achievements(fx.SignedIn("bob"))!);
    }

    [Fact]
    public void An_unlocked_achievement_stays_unlocked()
    {
        LocalGameServices services = fx.SignedIn("ada");
        // No callback is given, which must be allowed. The lower report that follows must change
        // neither the progress of 100 nor the unlocked flag.
        services.UnlockAchievement("20.000 points", null);
        Report(services, "20.000 points", 10);

        Assert.Equal([new AchievementState("20.000 points", 100, true)], Achievements(services)!);
    }

    [Theory]
    [InlineData(false, "5000 points", 100.0)]
    [InlineData(true, "", 100.0)]
    [InlineData(true, "5000 points", double.NaN)]
    public void A_report_without_a_player_or_with_a_bad_value_answers_false_and_records_nothing(bool signedIn, string name, double percent)
    {
        // Run without a sign-in gives services with no player. That row has a good name and value,
        // so the missing player is the one reason left for its refusal.
        LocalGameServices services = signedIn ? fx.SignedIn("ada") : fx.Run("ada");

        Assert.False(Report(services, name, percent));

        Assert.Empty(Achievements(fx.SignedIn("ada"))!);
    }
}
