namespace quendal.wordsearch.platform.services;

/// <summary>The game's own house advertisements: when each kind is ready and how long it runs. The game draws
/// them (the banner strip, the interstitial card, the rewarded card) from <see cref="BannerStateChanged"/> and
/// <see cref="AdStarted"/>; its cards report back through <see cref="AdPlayback.Close"/>. One advertisement is
/// on screen at a time. Time is the injected clock, in seconds; <see cref="Update"/> runs once a frame.</summary>
public sealed partial class LocalAds
{
    /// <summary>The network and placement names that come with the completion events.</summary>
    public const string Network = "house";
    public const string InterstitialPlacement = "interstitial";
    public const string RewardedPlacement = "rewarded";

    readonly AdTimings timings;
    readonly Func<double> clock;
    bool started;

    public LocalAds(AdTimings timings, Func<double> clock)
    {
        ArgumentNullException.ThrowIfNull(timings);
        ArgumentNullException.ThrowIfNull(clock);
        this.timings = timings;
        this.clock = clock;
    }

    /// <summary>Raised when an interstitial or rewarded advertisement goes on screen, for the card to show it.</summary>
    public event Action<AdPlayback>? AdStarted;

    /// <summary>The advertisement on screen, or null.</summary>
    public AdPlayback? Showing { get; private set; }

    /// <summary>Starts loading the first interstitial and the first rewarded advertisement. Before it, neither is
    /// ever ready.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        double now = clock();
        StartInterstitials(now);
        rewardedLoadFrom = now;
    }

    /// <summary>Once a frame: the banner appears when loaded, a rewarded advertisement ends when its time is up,
    /// and the next rewarded one announces that it has loaded.</summary>
    public void Update()
    {
        double now = clock();
        UpdateBanner(now);
        UpdateRewarded(now);
    }

    AdPlayback Begin(AdKind kind, double length)
    {
        var playback = new AdPlayback(kind, length, clock, OnEnded);
        Showing = playback;
        AdStarted?.Invoke(playback);
        return playback;
    }

    void OnEnded(AdPlayback playback, AdOutcome outcome)
    {
        if (Showing == playback) Showing = null;
        if (playback.Kind == AdKind.Interstitial) OnInterstitialEnded();
        else OnRewardedEnded(outcome);
    }
}
