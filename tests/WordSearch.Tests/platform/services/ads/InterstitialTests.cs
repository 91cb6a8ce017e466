/*
 * Checks when an interstitial may be shown and when its card may be closed, on a clock moved by
 * hand through AdsFixture. A wait is tested from both sides: just before its end the answer must
 * be no, and at its end yes.
 */
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

public class InterstitialTests
{
    const double tick = 0.001;

    /// <summary>
    /// Ready means both waits are over. Row one: shown at 120 and closed at 123, it is loaded by
    /// 128, but the interval runs to 120 + 120 = 240. Row two: the interval ends at 40, but the
    /// load lasts until 63.
    /// </summary>
    [Theory]
    // load, interval, close delay: when the first is ready, and the second after the first is shown then closed
    [InlineData(5, 120, 3, 120, 240)]    // the interval rules: it counts from the start, then from each show
    [InlineData(30, 10, 3, 30, 63)]      // the load rules: the next loads from the close (33 + 30)
    [InlineData(0, 0, 0, 0, 0)]          // the timings tests use
    public void An_interstitial_is_ready_after_its_load_and_at_most_once_per_interval(
        double load, double interval, double closeDelay, double firstReady, double secondReady)
    {
        var fx = new AdsFixture(new AdTimings { InterstitialLoad = load, InterstitialInterval = interval, InterstitialCloseDelay = closeDelay });
        Assert.False(fx.ads.IsInterstitialReady); // nothing loads before the start
        fx.ads.Start();

        ReadyFrom(fx, firstReady);
        Assert.True(fx.ads.ShowInterstitial());
        AdPlayback shown = fx.ads.Showing!;
        Assert.False(fx.ads.IsInterstitialReady);
        // With no delay there is no earlier moment at which closing could be refused.
        if (closeDelay > 0)
        {
            fx.At(firstReady + closeDelay - tick);
            Assert.False(shown.Close());
        }
        fx.At(firstReady + closeDelay);
        Assert.True(shown.Close());
        Assert.Null(fx.ads.Showing);

        ReadyFrom(fx, secondReady);
        // Rewarded ads load on the same clock, so their events are left out.
        Assert.Equal(["started Interstitial", "completed house/interstitial"], fx.events.Where(e => !e.Contains("rewarded")));
    }

    static void ReadyFrom(AdsFixture fx, double time)
    {
        // In the row of zeros the time is already reached, and stepping to just before it would
        // turn the clock back.
        if (time > fx.now)
        {
            fx.At(time - tick);
            Assert.False(fx.ads.IsInterstitialReady);
        }
        fx.At(time);
        Assert.True(fx.ads.IsInterstitialReady);
    }

    [Fact]
    public void Showing_none_when_none_is_ready_changes_nothing()
    {
        var fx = new AdsFixture(new AdTimings());
        fx.ads.Start();
        fx.At(60);

        Assert.False(fx.ads.ShowInterstitial());

        Assert.Null(fx.ads.Showing);
        Assert.Equal(["rewarded loaded"], fx.events);
    }

    [Fact]
    public void The_close_button_counts_down_and_works_once()
    {
        var fx = new AdsFixture(AdTimings.Immediate with { InterstitialCloseDelay = 4 });
        fx.ads.Start();
        fx.ads.ShowInterstitial();
        AdPlayback card = fx.ads.Showing!;
        var ended = new List<AdOutcome>();
        card.Ended += ended.Add;

        fx.At(1);
        // One second into a delay of four: 4 - 1 = 3 remain and 1 / 4 = 0.25 is done.
        Assert.Equal((3.0, 0.25, false), (card.Remaining, card.Progress, card.CanClose));
        fx.At(4);
        Assert.Equal((0.0, 1.0, true), (card.Remaining, card.Progress, card.CanClose));
        Assert.True(card.Close());
        Assert.False(card.Close());

        Assert.Equal([AdOutcome.Completed], ended);
        Assert.Equal(AdOutcome.Completed, card.Outcome);
        Assert.Single(fx.events, e => e.StartsWith("completed", StringComparison.Ordinal));
    }
}
