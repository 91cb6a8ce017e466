namespace quendal.wordsearch.platform.services;

/// <summary>How a shown advertisement ended: watched to the end (or closed when allowed, for an interstitial),
/// or closed early (a rewarded one only).</summary>
public enum AdOutcome
{
    Completed,
    Skipped,
}
