namespace quendal.wordsearch.platform.services;

public enum BannerState
{
    Hidden,
    /// <summary>Asked for and not on screen yet.</summary>
    Loading,
    Shown,
}
