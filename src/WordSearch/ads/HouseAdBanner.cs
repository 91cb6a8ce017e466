using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The house banner along the bottom edge: on screen while the kit shows it, promoting the modes and
/// topics in turn, in the language being played and the colours of the theme. A tap on it opens what the
/// promotion on view offers.</summary>
public class HouseAdBanner : Component
{
    // Set with the screen layout.
    public GameSettings gameSettings = null!;
    public WSSettings settings = null!;
    public GameController gameController = null!;
    public GameObject strip = null!;
    public Image back = null!;
    public Image disc = null!;
    public Image icon = null!;
    public Text title = null!;
    public Text line = null!;
    public Text mark = null!;

    /// <summary>Seconds each promotion stays before the next one takes its place.</summary>
    public float rotateSeconds = 20f;

    /// <summary>The place of the promotion on view in the rotation.</summary>
    public int promoIndex { get; private set; } = -1;

    WSGameLanguage? shownLanguage;
    bool? shownLight;
    double nextRotation;

    static LocalAds ads => Application.services.Ads;

    protected override void OnEnable()
    {
        ads.BannerStateChanged += OnBannerStateChanged;
        OnBannerStateChanged(ads.BannerState);
    }

    protected override void OnDisable() => ads.BannerStateChanged -= OnBannerStateChanged;

    void OnBannerStateChanged(BannerState state)
    {
        bool shown = state == BannerState.Shown;
        if (strip.activeSelf == shown) return;
        strip.SetActive(shown);
        if (shown) ShowPromo(promoIndex + 1);
    }

    // Nothing tells the banner that the language or the theme changed: it compares once a frame and
    // writes only what changed.
    protected override void Update()
    {
        if (!strip.activeSelf) return;
        if (shownLanguage != gameSettings.currentLanguage) ShowPromo(promoIndex);
        else if (Time.unscaledTime >= nextRotation) ShowPromo(promoIndex + 1);
        if (shownLight != settings.light) ApplyTheme();
    }

    /// <summary>The strip's action: the promotion on view opens the mode or the topic it offers.</summary>
    public void open()
    {
        if (!strip.activeSelf || shownLanguage is null || promoIndex < 0) return;
        gameController.openHouseAdOffer(HouseAdPromos.At(shownLanguage, promoIndex));
    }

    void ShowPromo(int index)
    {
        shownLanguage = gameSettings.currentLanguage;
        promoIndex = index % HouseAdPromos.Count(shownLanguage);
        var promo = HouseAdPromos.At(shownLanguage, promoIndex);
        promo.ShowOn(disc, icon, title, line);
        nextRotation = Time.unscaledTime + rotateSeconds;
        ApplyTheme();
    }

    void ApplyTheme()
    {
        bool light = settings.light;
        shownLight = light;
        back.color = light ? Constants.light : Constants.darkBrown;
        Color ink = light ? Constants.darkBrown : Constants.light;
        title.color = ink;
        line.color = ink.WithAlpha(0.75f);
        mark.color = ink.WithAlpha(0.5f);
    }
}
