namespace quendal.wordsearch.platform.services;

/// <summary>Rewarded advertisements: one loads after the rewarded load time (from the start, then from the end of
/// the last one) and says so with <see cref="RewardedAdLoaded"/>; shown, it plays for its length. Watched to the
/// end it completes (the game grants its reward); closed before, it is skipped.</summary>
public sealed partial class LocalAds
{
    double rewardedLoadFrom = double.NaN; // NaN: nothing loading (not started, loaded, or one on screen)
    bool rewardedLoaded;

    public event EventHandler? RewardedAdLoaded;

    /// <summary>Raised with <see cref="Network"/> and <see cref="RewardedPlacement"/> when one was watched to the end.</summary>
    public event Action<string, string>? RewardedAdCompleted;

    /// <summary>Raised with <see cref="Network"/> and <see cref="RewardedPlacement"/> when one was closed early.</summary>
    public event Action<string, string>? RewardedAdSkipped;

    public bool IsRewardedAdReady => rewardedLoaded && Showing == null;

    /// <summary>Puts the loaded rewarded advertisement on screen and returns true; false when none is ready.</summary>
    public bool ShowRewardedAd()
    {
        if (!IsRewardedAdReady) return false;
        rewardedLoaded = false;
        Begin(AdKind.Rewarded, timings.RewardedLength);
        return true;
    }

    void UpdateRewarded(double now)
    {
        if (Showing is { Kind: AdKind.Rewarded } playing && playing.Elapsed >= playing.Length) playing.Finish(AdOutcome.Completed);
        if (double.IsNaN(rewardedLoadFrom) || now < rewardedLoadFrom + timings.RewardedLoad) return;
        rewardedLoadFrom = double.NaN;
        rewardedLoaded = true;
        RewardedAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    void OnRewardedEnded(AdOutcome outcome)
    {
        rewardedLoadFrom = clock();
        if (outcome == AdOutcome.Completed) RewardedAdCompleted?.Invoke(Network, RewardedPlacement);
        else RewardedAdSkipped?.Invoke(Network, RewardedPlacement);
    }
}
