namespace quendal.wordsearch.platform.services;

/// <summary>Interstitials: ready once one has loaded and the interval since the last one (or since the start)
/// has passed. Loading starts at the start and again when the last one is closed.</summary>
public sealed partial class LocalAds
{
    double interstitialIntervalFrom;
    double interstitialLoadFrom = double.NaN; // NaN: nothing loading (not started, or one on screen)

    /// <summary>Raised with <see cref="Network"/> and <see cref="InterstitialPlacement"/> when the player closed
    /// an interstitial.</summary>
    public event Action<string, string>? InterstitialCompleted;

    public bool IsInterstitialReady =>
        Showing == null && !double.IsNaN(interstitialLoadFrom)
        && clock() >= Math.Max(interstitialIntervalFrom + timings.InterstitialInterval, interstitialLoadFrom + timings.InterstitialLoad);

    /// <summary>Puts a ready interstitial on screen and returns true; returns false and changes nothing when none
    /// is ready.</summary>
    public bool ShowInterstitial()
    {
        if (!IsInterstitialReady) return false;
        interstitialIntervalFrom = clock();
        interstitialLoadFrom = double.NaN;
        Begin(AdKind.Interstitial, timings.InterstitialCloseDelay);
        return true;
    }

    void StartInterstitials(double now)
    {
        interstitialIntervalFrom = now;
        interstitialLoadFrom = now;
    }

    void OnInterstitialEnded()
    {
        interstitialLoadFrom = clock();
        InterstitialCompleted?.Invoke(Network, InterstitialPlacement);
    }
}
