namespace quendal.wordsearch.platform.services;

/// <summary>The house advertisements' timings, in seconds. The defaults suit a player; tests use
/// <see cref="Immediate"/>, where everything is ready on the next frame and a rewarded one ends at once.</summary>
public sealed record AdTimings
{
    public static readonly AdTimings Immediate = new()
    {
        BannerLoad = 0,
        InterstitialLoad = 0,
        InterstitialInterval = 0,
        InterstitialCloseDelay = 0,
        RewardedLoad = 0,
        RewardedLength = 0,
    };

    /// <summary>From the request to the banner strip appearing.</summary>
    public double BannerLoad { get; init; } = 1;

    /// <summary>From the start, and from the close of the last one, until the next interstitial has loaded.</summary>
    public double InterstitialLoad { get; init; } = 5;

    /// <summary>The shortest time from one interstitial to the next; it also counts from the start of the run,
    /// so a player is not met by one after the first quick level.</summary>
    public double InterstitialInterval { get; init; } = 120;

    /// <summary>How long an interstitial is shown before its close button works.</summary>
    public double InterstitialCloseDelay { get; init; } = 5;

    /// <summary>From the start, and from the end of the last one, until the next rewarded advertisement has loaded.</summary>
    public double RewardedLoad { get; init; } = 3;

    /// <summary>How long a rewarded advertisement plays; closing it earlier is a skip and earns nothing.</summary>
    public double RewardedLength { get; init; } = 15;
}
