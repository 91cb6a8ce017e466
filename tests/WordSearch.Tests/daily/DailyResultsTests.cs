using quendal.wordsearch.daily;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Daily;

/// <summary>The daily results kept in the preference store: the streak and a solved date that stays solved.</summary>
public class DailyResultsTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly DateOnly christmas = new(2026, 12, 25);

    /// <summary>Days solved, as offsets from Christmas, the day the clock shows, and the streak it gives.</summary>
    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 0 }, 0, 1)]
    [InlineData(new[] { -2, -1, 0 }, 0, 3)]
    // today not solved yet: the run up to yesterday still counts
    [InlineData(new[] { -2, -1 }, 0, 2)]
    // a gap of one day ends the streak
    [InlineData(new[] { -4, -3, -1, 0 }, 0, 2)]
    [InlineData(new[] { -3, -2 }, 0, 0)]
    // the clock moved back two days: the run that ends there counts, the later days stay solved
    [InlineData(new[] { -3, -2, -1, 0 }, -2, 2)]
    // across the turn of a year
    [InlineData(new[] { 5, 6, 7, 8 }, 8, 4)]
    public void The_streak_counts_the_days_solved_in_a_row_up_to_the_clocks_day(int[] solved, int today, int streak)
    {
        var results = new DailyResults(new PreferenceStore(folder.path), "English");
        foreach (int day in solved) Assert.True(results.Record(christmas.AddDays(day), 60 + day, 0));
        Assert.Equal(streak, results.Streak(christmas.AddDays(today)));
        // kept in the store: another run reads the same
        Assert.Equal(streak, new DailyResults(new PreferenceStore(folder.path), "English").Streak(christmas.AddDays(today)));
        Assert.Equal(0, new DailyResults(new PreferenceStore(folder.path), "French").Streak(christmas.AddDays(today)));
    }

    [Fact]
    public void A_solved_date_keeps_its_first_result_and_a_damaged_one_counts_as_unsolved()
    {
        var prefs = new PreferenceStore(folder.path);
        var results = new DailyResults(prefs, "German");
        Assert.True(results.Record(christmas, 125, 2));
        Assert.False(results.Record(christmas, 30, 0));
        Assert.Equal(new DailyResults.Result(125, 2), results.Of(christmas));
        Assert.Equal("02:05", DailyResults.Clock(125));

        foreach (string damaged in new[] { "", "12", "a;b", "-1;0", "1;2;3" })
        {
            prefs.SetString("daily.German.2026-12-24", damaged);
            Assert.Null(results.Of(christmas.AddDays(-1)));
        }
    }
    /// <summary>Days solved in the order they were solved, as offsets from Christmas, and the best streak kept.</summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { -5, -4, -3, 0 }, 3)]
    // an earlier day solved late joins the runs on both sides of it
    [InlineData(new[] { -2, 0, -1 }, 3)]
    [InlineData(new[] { -9, -8, -7, -6, -2, -1, 0 }, 4)]
    public void The_best_streak_is_the_longest_run_ever_solved_and_outlives_a_broken_streak(int[] solved, int best)
    {
        var results = new DailyResults(new PreferenceStore(folder.path), "English");
        foreach (int day in solved) results.Record(christmas.AddDays(day), 60, 0);
        Assert.Equal(best, new DailyResults(new PreferenceStore(folder.path), "English").BestStreak);
        Assert.Equal(0, new DailyResults(new PreferenceStore(folder.path), "Italian").BestStreak);
    }

    [Fact]
    public void A_dates_board_has_one_scored_attempt_even_across_runs()
    {
        var results = new DailyResults(new PreferenceStore(folder.path), "English");
        Assert.True(results.TakeScoredAttempt(christmas));
        Assert.False(results.TakeScoredAttempt(christmas));
        Assert.False(new DailyResults(new PreferenceStore(folder.path), "English").TakeScoredAttempt(christmas));
        Assert.True(results.TakeScoredAttempt(christmas.AddDays(-1)));
        Assert.True(new DailyResults(new PreferenceStore(folder.path), "Spanish").TakeScoredAttempt(christmas));
    }
}
