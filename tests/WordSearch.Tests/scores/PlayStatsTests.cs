/*
 * Drives PlayStats on a preference store in a temporary folder, without a game and with fixed
 * dates, so no case depends on the clock. Record adds a level's points to its day, counts the
 * level for its mode and adds its seconds and words to its board size; PointsByDay, LevelsOf and
 * SecondsPerWord read these back. The table tests compare such results with rows of plays, and the
 * remaining ones look at the stored form: what survives a restart, which days are dropped and how
 * damaged entries read.
 */
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;
using static quendal.wordsearch.content.Constants;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

/// <summary>What the statistics page draws, from the levels that ended: the points of each of the last 30 days,
/// the levels of each mode and the seconds per word of each board size, kept across a restart.</summary>
public class PlayStatsTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The seconds are null when the level's playing time is not known. The type is public because
    /// the public theory data exposes it.
    /// </summary>
    public readonly record struct Play(string day, gameModes mode, gameDifficulty size, long points, float? seconds, int words);

    /// <summary>
    /// Lets a row state only what its case is about; the arguments come in a different order from
    /// those of Play.
    /// </summary>
    static Play P(string day, long points, gameModes mode = gameModes.classic, gameDifficulty size = gameDifficulty.moderate, float? seconds = 60f, int words = 6) =>
        new(day, mode, size, points, seconds, words);

    /// <summary>
    /// Throws on text that is not a real date in this format, so a mistyped row fails instead of
    /// testing another day.
    /// </summary>
    static DateOnly Day(string text) => DateOnly.ParseExact(text, "yyyy-MM-dd");

    /// <summary>Plays, the day the chart is looked at, and the points it shows as (days back from that day, points);
    /// every other day of the 30 shows 0.</summary>
    public static TheoryData<string, Play[], string, (int back, long points)[]> Days => new()
    {
        { "nothing played: thirty days of nothing", [], "2027-01-15", [] },
        { "two levels on one day add up, a day without play between shows 0",
            [P("2027-01-13", 300), P("2027-01-15", 200), P("2027-01-15", 50)], "2027-01-15", [(2, 300), (0, 250)] },
        { "across the end of a short month: 1 February is the first of the 30 days to 2 March, 31 January is not",
            [P("2027-01-31", 900), P("2027-02-01", 100), P("2027-02-28", 20), P("2027-03-01", 30)], "2027-03-02", [(29, 100), (2, 20), (1, 30)] },
        { "across the turn of the year",
            [P("2026-12-31", 40), P("2027-01-01", 60)], "2027-01-05", [(5, 40), (4, 60)] },
        { "looked at days later: the old days move left, the days since are 0",
            [P("2027-01-10", 500)], "2027-02-08", [(29, 500)] },
        { "a day after the one looked at (a clock set back) is not in the chart", [P("2027-01-20", 70)], "2027-01-19", [] },
        { "a replay that beat nothing adds no points, but the day stays 0", [P("2027-01-15", 0)], "2027-01-15", [] },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_points_chart_shows_each_of_the_last_30_days(string what, Play[] plays, string shown, (int back, long points)[] expected)
    {
        var stats = new PlayStats(new PreferenceStore(folder.path));
        foreach (var p in plays) stats.Record(Day(p.day), p.mode, p.size, p.points, p.seconds, p.words);

        var want = new long[PlayStats.days];
        // The chart ends with the day looked at, so with 30 days back 0 is index 29 and back 29 is
        // index 0. In the February row, 2 March less 29 days is 1 February, which lands on index
        // 0, and 31 January falls off the left edge.
        foreach (var (back, points) in expected) want[PlayStats.days - 1 - back] = points;
        // The description and the actual points go into the message, since a failed SequenceEqual
        // alone would not tell which day was wrong.
        Assert.True(want.SequenceEqual(stats.PointsByDay(Day(shown))), $"{what}: {string.Join(",", stats.PointsByDay(Day(shown)))}");
    }

    /// <summary>Plays and, for each board size in the order small, medium, large, extra large, its seconds per word
    /// (null: never played).</summary>
    public static TheoryData<string, Play[], double?[]> WordTimes => new()
    {
        { "a board size never played has no time, not a time of nothing", [P("2027-01-15", 10, size: gameDifficulty.hard, seconds: 90f, words: 9)], [null, null, 10d, null] },
        { "levels of one size weigh by their words, not one each",
            [P("2027-01-15", 10, size: gameDifficulty.easy, seconds: 100f, words: 4), P("2027-01-15", 10, size: gameDifficulty.easy, seconds: 20f, words: 16)], [6d, null, null, null] },
        { "a level that found no word adds no time", [P("2027-01-15", 0, size: gameDifficulty.extreme, seconds: 50f, words: 0)], [null, null, null, null] },
        { "a timed level continued from a save, whose time is not known, adds none",
            [P("2027-01-15", 10, mode: gameModes.blitz, seconds: null, words: 5), P("2027-01-15", 10, seconds: 30f, words: 3)], [null, 10d, null, null] },
    };

    /// <summary>
    /// Time is total seconds over total words: 100 s for 4 words and 20 s for 16 make 120 / 20 = 6,
    /// where averaging the two levels would give 13.125. A play with unknown time must leave out
    /// its words too: 30 s over 3 words is 10, but counting the other 5 words would give 3.75.
    /// </summary>
    [Theory]
    [MemberData(nameof(WordTimes))]
    public void The_seconds_per_word_of_each_board_size(string what, Play[] plays, double?[] expected)
    {
        var stats = new PlayStats(new PreferenceStore(folder.path));
        foreach (var p in plays) stats.Record(Day(p.day), p.mode, p.size, p.points, p.seconds, p.words);

        // The panel's own list of sizes sets the order of the results, so the columns of a row
        // follow the page.
        double?[] seconds = PlayStatsPanel.sizes.Select(stats.SecondsPerWord).ToArray();
        Assert.True(expected.SequenceEqual(seconds), $"{what}: {string.Join(", ", seconds)}");
    }

    [Fact]
    public void Every_level_counts_for_its_mode_even_one_that_scored_nothing_and_all_survives_a_restart()
    {
        var preferences = new PreferenceStore(folder.path);
        var stats = new PlayStats(preferences);
        // These four levels have no points, no known time and no words, so they can change nothing
        // but the counts.
        foreach (var mode in new[] { gameModes.blitz, gameModes.classic, gameModes.blitz, gameModes.marathon })
            stats.Record(Day("2027-01-15"), mode, gameDifficulty.easy, 0, null, 0);
        stats.Record(Day("2027-01-15"), gameModes.classic, gameDifficulty.easy, 120, 40f, 8);
        // Record is not relied on to write the file; the save comes before a new store reads the
        // folder.
        preferences.Save();

        var again = new PlayStats(new PreferenceStore(folder.path));
        // In the panel's order of classic, brain, marathon, blitz: classic has one level from the
        // loop and the one that scored. That last level alone supplies the 120 points and the 40 /
        // 8 = 5 seconds a word.
        Assert.Equal([2, 0, 1, 2], PlayStatsPanel.modes.Select(again.LevelsOf));
        Assert.Equal(120, again.PointsByDay(Day("2027-01-15"))[^1]);
        Assert.Equal(5d, again.SecondsPerWord(gameDifficulty.easy));
    }

    [Fact]
    public void The_store_keeps_only_the_days_the_chart_can_still_show()
    {
        var preferences = new PreferenceStore(folder.path);
        var stats = new PlayStats(preferences);
        stats.Record(Day("2026-12-01"), gameModes.classic, gameDifficulty.easy, 5, 1f, 1);
        stats.Record(Day("2027-01-20"), gameModes.classic, gameDifficulty.easy, 7, 1f, 1);
        // Recorded after a later day on purpose: it is still within the 30 days, so it is kept and
        // sorted in by date, and the later day stays. 1 December, 50 days before 20 January, is
        // gone.
        stats.Record(Day("2027-01-10"), gameModes.classic, gameDifficulty.easy, 3, 1f, 1);

        Assert.Equal("2027-01-10=3;2027-01-20=7", preferences.GetString(PlayStats.pointsKey));
    }

    /// <summary>Entries damaged by hand or by an older game read as what still reads in them; the rest of the
    /// store, and the next level's record, go on.</summary>
    [Theory]
    [InlineData("2027-01-14=40;garbage;2027-13-01=5;2027-01-13=-3;2027-01-12=9x", "classic:x", "1e400;4")]
    [InlineData("", "", ";")]
    [InlineData("2027-01-14=40=2;;=;2027-01-14", "-7", "-20;4")]
    public void Damaged_entries_read_as_what_still_reads_and_the_next_level_is_recorded(string points, string levels, string time)
    {
        // In the first row only 14 January reads: the others have no date, a month 13, a negative
        // number or a trailing letter. In the last row the second "=" spoils the 40 as well. A
        // time entry counts only as a whole, so a negative or overflowing half leaves no time at
        // all.
        var preferences = new PreferenceStore(folder.path);
        preferences.SetString(PlayStats.pointsKey, points);
        preferences.SetString(PlayStats.LevelsKey(gameModes.classic), levels);
        preferences.SetString(PlayStats.TimeKey(gameDifficulty.easy), time);
        preferences.SetString("Top Scores", "someone#500");
        var stats = new PlayStats(preferences);

        // The row that starts with an intact day keeps its 40 points, both before and after the
        // next level is recorded.
        long readable = points.StartsWith("2027-01-14=40;") ? 40 : 0;
        Assert.Equal(readable, stats.PointsByDay(Day("2027-01-15"))[^2]);
        Assert.Equal(0, stats.LevelsOf(gameModes.classic));
        Assert.Null(stats.SecondsPerWord(gameDifficulty.easy));

        // The count of 1 and the 12 / 3 = 4 seconds show that recording starts from zero here, not
        // from the damaged values such as -7.
        stats.Record(Day("2027-01-15"), gameModes.classic, gameDifficulty.easy, 25, 12f, 3);
        Assert.Equal(25, stats.PointsByDay(Day("2027-01-15"))[^1]);
        Assert.Equal(readable, stats.PointsByDay(Day("2027-01-15"))[^2]);
        Assert.Equal(1, stats.LevelsOf(gameModes.classic));
        Assert.Equal(4d, stats.SecondsPerWord(gameDifficulty.easy));
        // An entry the statistics do not own must come through unchanged.
        Assert.Equal("someone#500", preferences.GetString("Top Scores"));
    }
}
