/*
 * Selects when an advertisement may close and which events its end raises.
 */
namespace quendal.wordsearch.platform.services;

public enum AdKind
{
    Interstitial,
    Rewarded,
}
