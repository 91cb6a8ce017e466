using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.tests.Services;

/// <summary>The ads on a clock the test steps by hand, with every event they raise written down in order.</summary>
public sealed class AdsFixture
{
    public double now;
    public readonly List<string> events = [];
    public readonly LocalAds ads;

    public AdsFixture(AdTimings timings)
    {
        ads = new LocalAds(timings, () => now);
        ads.AdStarted += p => events.Add($"started {p.Kind}");
        ads.InterstitialCompleted += (network, placement) => events.Add($"completed {network}/{placement}");
        ads.RewardedAdLoaded += (sender, _) => events.Add(sender == ads ? "rewarded loaded" : "loaded by someone else");
        ads.RewardedAdCompleted += (network, placement) => events.Add($"completed {network}/{placement}");
        ads.RewardedAdSkipped += (network, placement) => events.Add($"skipped {network}/{placement}");
        ads.BannerStateChanged += s => events.Add($"banner {s}");
    }

    /// <summary>Moves the clock and runs the frame.</summary>
    public void At(double time)
    {
        now = time;
        ads.Update();
    }
}
