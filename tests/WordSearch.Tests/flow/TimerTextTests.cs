/*
 * Pins down how the two timers turn seconds into text: the level timer drops the fraction, and its
 * minutes run on past an hour.
 */
namespace quendal.wordsearch.tests.Game;

public class TimerTextTests
{
    [Theory]
    [InlineData(0f, "00:00")]
    [InlineData(59.7f, "00:59")]
    [InlineData(60.2f, "01:00")]
    [InlineData(75.4f, "01:15")]
    [InlineData(119.99999f, "01:59")]
    [InlineData(3605f, "60:05")]
    public void The_level_timer_reads_whole_minutes_and_seconds_of_two_digits(float seconds, string shown) =>
        Assert.Equal(shown, GridController.makeTimerText(seconds));

    /// <summary>
    /// Rounds to the nearest second, so 39.6 reads 40, and shows only what is left over whole
    /// minutes: 75 reads 15.
    /// </summary>
    [Theory]
    [InlineData(39.6f, "40")]
    [InlineData(40f, "40")]
    [InlineData(12.4f, "12")]
    [InlineData(5.5f, "06")]
    [InlineData(0.2f, "00")]
    [InlineData(75f, "15")]
    public void The_marathon_timer_reads_the_seconds_to_the_nearest_whole_one(float seconds, string shown) =>
        Assert.Equal(shown, GridController.makeMarathonTimerText(seconds));
}
