namespace quendal.wordsearch.platform.services;

/// <summary>The banner strip: asked for, it appears after its load time and stays until hidden; once loaded it
/// comes back at once.</summary>
public sealed partial class LocalAds
{
    double bannerShowAt;
    bool bannerLoaded;

    public BannerState BannerState { get; private set; }

    public event Action<BannerState>? BannerStateChanged;

    public void ShowBanner()
    {
        if (BannerState != BannerState.Hidden) return;
        if (bannerLoaded)
        {
            SetBanner(BannerState.Shown);
            return;
        }
        bannerShowAt = clock() + timings.BannerLoad;
        SetBanner(BannerState.Loading);
    }

    public void HideBanner()
    {
        if (BannerState != BannerState.Hidden) SetBanner(BannerState.Hidden);
    }

    void UpdateBanner(double now)
    {
        if (BannerState != BannerState.Loading || now < bannerShowAt) return;
        bannerLoaded = true;
        SetBanner(BannerState.Shown);
    }

    void SetBanner(BannerState state)
    {
        BannerState = state;
        BannerStateChanged?.Invoke(state);
    }
}
