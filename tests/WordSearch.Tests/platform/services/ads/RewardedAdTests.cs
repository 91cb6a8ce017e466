/*
 * Checks that a rewarded ad counts as completed only if it is watched to its end, and that the
 * next one starts loading when it is over. Playing brings the fixture to a card shown at 3, which
 * with a length of 10 ends at 13; the tests go on from there.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class RewardedAdTests
{
    static readonly AdTimings timings = new() { RewardedLoad = 2, RewardedLength = 10 };

    /// <summary>Started at 0, loaded at 2, shown at 3.</summary>
    static (AdsFixture fx, AdPlayback card) Playing()
    {
        var fx = new AdsFixture(timings);
        fx.ads.Start();
        fx.At(1.9);
        Assert.False(fx.ads.ShowRewardedAd());
        fx.At(2);
        fx.At(2.5);
        Assert.Equal(["rewarded loaded"], fx.events);
        fx.At(3);
        Assert.True(fx.ads.ShowRewardedAd());
        Assert.False(fx.ads.IsRewardedAdReady);
        Assert.False(fx.ads.ShowInterstitial()); // one advertisement at a time
        return (fx, fx.ads.Showing!);
    }

    [Theory]
    [InlineData(4, true, AdOutcome.Skipped)]         // closed early
    [InlineData(12.99, true, AdOutcome.Skipped)]     // closed a moment before the end
    [InlineData(13, true, AdOutcome.Completed)]      // closed at the end, before the frame ended it
    [InlineData(13, false, AdOutcome.Completed)]     // ended by itself
    public void Watching_to_the_end_completes_and_closing_before_it_skips(double at, bool closed, AdOutcome outcome)
    {
        var (fx, card) = Playing();
        var ended = new List<AdOutcome>();
        card.Ended += ended.Add;

        fx.now = at;
        // Close is called with the clock moved but no frame run, so the card must judge by the
        // time itself; the other branch lets the frame end it.
        if (closed) Assert.True(card.Close());
        else fx.At(at);

        Assert.Equal([outcome], ended);
        string reported = outcome == AdOutcome.Completed ? "completed house/rewarded" : "skipped house/rewarded";
        Assert.Equal(["rewarded loaded", "started Rewarded", reported], fx.events);
        Assert.Null(fx.ads.Showing);

        // the next one loads from the end of this one
        fx.At(at + 1.99);
        // The load of 2 counts from the end, whichever way it came: skipped at 4 the next is ready
        // at 6, completed at 13 it is ready at 15.
        Assert.False(fx.ads.IsRewardedAdReady);
        fx.At(at + 2);
        Assert.True(fx.ads.IsRewardedAdReady);
        Assert.Equal("rewarded loaded", fx.events[^1]);
    }

    [Fact]
    public void It_plays_on_until_its_time_is_up_with_its_progress()
    {
        var (fx, card) = Playing();

        fx.At(12.99);

        Assert.Same(card, fx.ads.Showing);
        Assert.False(card.IsOver);
        // Shown at 3, so (12.99 - 3) / 10 = 0.999; compared to six places because doubles do not
        // hold these values exactly.
        Assert.Equal(0.999, card.Progress, 6);
        Assert.Equal(0.01, card.Remaining, 6);
        Assert.True(card.CanClose);
    }

    [Fact]
    public void With_zero_timings_two_in_a_row_complete_on_consecutive_frames()
    {
        var fx = new AdsFixture(AdTimings.Immediate);
        fx.ads.Start();

        for (int frame = 0; frame < 2; frame++)
        {
            // One frame does two things in order: it ends the card shown in the frame before, then
            // loads the next, which can be shown at once.
            fx.At(frame);
            Assert.True(fx.ads.ShowRewardedAd());
            Assert.False(fx.ads.ShowRewardedAd());
        }
        fx.At(2);

        Assert.Equal(
            ["rewarded loaded", "started Rewarded", "completed house/rewarded", "rewarded loaded", "started Rewarded", "completed house/rewarded", "rewarded loaded"],
            fx.events);
    }
}
