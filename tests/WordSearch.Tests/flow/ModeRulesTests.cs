/*
 * Checks the rules of the four modes as plain calculations, with no game running. ModeClock.For
 * gives the clock of a mode, MarathonClock the time and points of a marathon word, and
 * LevelScore.Of the score of a finished level. The member data tables feed the theories, one test
 * run per row, and a row's columns must stay in the order of the theory's parameters.
 */
using quendal.wordsearch.content;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Rules;

/// <summary>Each mode's clock and a level's score, as tables.</summary>
public class ModeRulesTests
{
    /// <summary>
    /// Reaching zero exactly counts as running out: blitz at 0.5 less 0.5 gives 0 and true. A frame
    /// longer than what is left stops at 0 rather than going negative, as with 0.01 less a
    /// sixtieth.
    /// </summary>
    public static TheoryData<gameModes, float, float, float, bool> Ticks => new()
    {
        // mode, the clock, a frame's seconds, the clock after, ran out
        { gameModes.classic, 59.5f, 0.5f, 60f, false },
        { gameModes.brain, 0f, 0.25f, 0.25f, false },
        { gameModes.blitz, 15f, 0.5f, 14.5f, false },
        { gameModes.blitz, 0.01f, 1f / 60f, 0f, true },
        { gameModes.blitz, 0.5f, 0.5f, 0f, true },
        { gameModes.marathon, 40f, 1f, 39f, false },
        { gameModes.marathon, 0.2f, 0.5f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Ticks))]
    public void A_frame_moves_the_clock_of_its_mode(gameModes mode, float timer, float seconds, float after, bool ranOut)
    {
        bool ended = ModeClock.For(mode).Tick(ref timer, seconds);
        Assert.Equal((after, ranOut), (timer, ended));
    }

    [Fact]
    public void Blitz_starts_at_15_and_gains_15_a_word_the_others_start_at_0_and_a_find_leaves_them()
    {
        // The expected lists follow the numeric order of the enum: classic, brain, marathon,
        // blitz.
        Assert.Equal([0f, 0f, 0f, 15f], Enum.GetValues<gameModes>().Select(m => ModeClock.For(m).startTime));
        Assert.Equal([12.5f, 12.5f, 12.5f, 27.5f], Enum.GetValues<gameModes>().Select(m => ModeClock.For(m).AfterFind(12.5f)));
        Assert.Equal([false, false, true, true], Enum.GetValues<gameModes>().Select(m => ModeClock.For(m).countsDown));
    }

    /// <summary>
    /// In each row the multiplier stands before the time. Seconds lose their fraction before they
    /// are multiplied: 3.2 s at five points gives 3 × 5 = 15, not 16, and 0.9 s gives 0, not 4.
    /// </summary>
    public static TheoryData<int, float, int, float, long> MarathonWords => new()
    {
        // words found before, the seconds left at the find, the word's time and multiplier, its points
        { 0, 12.9f, 1, 40f, 12 },
        { 4, 39.99f, 1, 40f, 39 },
        { 5, 3.2f, 5, 20f, 15 },
        { 9, 12.7f, 5, 20f, 60 },
        { 5, 0.9f, 5, 20f, 0 },
    };

    [Theory]
    [MemberData(nameof(MarathonWords))]
    public void A_marathon_word_gets_40_s_at_one_point_a_second_then_20_s_at_five_from_the_sixth(int before, float left, int multiplier, float time, long points)
    {
        Assert.Equal((time, multiplier), MarathonClock.WordTime(before));
        Assert.Equal(points, MarathonClock.Points(left, MarathonClock.WordTime(before).multiplier));
    }

    /// <summary>
    /// The first row adds up as 10 words × 10, plus 10 × (60 − 20 s average), plus the bonus of
    /// 100, which makes 600. The marathon row is 1234 + 70.
    /// </summary>
    public static TheoryData<gameModes, Constants.gameDifficulty, int, float, long, long, long> Scores => new()
    {
        // mode, difficulty, words, the clock, marathon points; the score and its bonus
        { gameModes.classic, Constants.gameDifficulty.moderate, 10, 200f, 0, 600, 100 },
        { gameModes.classic, Constants.gameDifficulty.easy, 8, 600f, 0, 80, 0 },
        { gameModes.brain, Constants.gameDifficulty.extreme, 12, 300f, 0, 660, 120 },
        { gameModes.blitz, Constants.gameDifficulty.hard, 5, 0f, 0, 450, 100 },
        { gameModes.marathon, Constants.gameDifficulty.moderate, 7, 0f, 1234, 1304, 70 },
        { gameModes.marathon, Constants.gameDifficulty.extreme, 0, 0f, 0, 0, 0 },
        { gameModes.classic, Constants.gameDifficulty.extreme, 0, 12f, 0, 0, 0 },
        // an average just under the minute earns the fraction, truncated
        { gameModes.classic, Constants.gameDifficulty.easy, 2, 119f, 0, 21, 0 },
    };

    [Theory]
    [MemberData(nameof(Scores))]
    public void A_level_scores_its_words_its_time_and_its_difficulty(gameModes mode, Constants.gameDifficulty difficulty, int words, float timer, long marathon, long score, long bonus) =>
        Assert.Equal((score, bonus), LevelScore.Of(mode, difficulty, words, timer, marathon));
}
