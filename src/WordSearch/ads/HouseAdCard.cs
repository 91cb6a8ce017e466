using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The full-screen card of an interstitial or a rewarded advertisement. An interstitial's close button
/// counts down and works once its wait is over; a rewarded one fills its progress bar over its playing time,
/// and closing it before the end is a skip. The card goes as soon as the advertisement ends. An interstitial's
/// button opens what it offers once the card may be closed, so it never ends the wait sooner than the close.</summary>
public class HouseAdCard : Component
{
    // Set with the screen layout.
    public GameSettings gameSettings = null!;
    public WSSettings settings = null!;
    public GameController gameController = null!;
    public GameObject panel = null!;
    public Button callToAction = null!;
    public Image back = null!;
    public Image disc = null!;
    public Image icon = null!;
    public Text title = null!;
    public Text line = null!;
    public Button closeButton = null!;
    public Text closeCountdown = null!;
    public Image closeIcon = null!;
    public GameObject progress = null!;
    public RectTransform progressFill = null!;
    public Text secondsLeft = null!;

    /// <summary>The advertisement on the card, or null while it is down.</summary>
    public AdPlayback? playback { get; private set; }

    /// <summary>The place of the promotion on view in the rotation; the card starts half way round from the
    /// banner so the two seldom show the same one.</summary>
    public int promoIndex { get; private set; } = 1;

    int shownSeconds = -1;
    Action<AdOutcome>? onEnded;

    static LocalAds ads => Application.services.Ads;

    protected override void Awake() => onEnded = _ => TakeDown();

    protected override void OnEnable() => ads.AdStarted += Show;

    protected override void OnDisable() => ads.AdStarted -= Show;

    /// <summary>The close button: ends the advertisement when it may be closed, else does nothing.</summary>
    public void close() => playback?.Close();

    HouseAdPromo? shownPromo;

    /// <summary>The button of what the interstitial offers: once the card may be closed, it closes and the offer
    /// opens. A mode is chosen at once, so the level the game goes on to plays in it; a topic opens once the game
    /// has gone on from the score panel, so that going on does not start another level over it.</summary>
    public void openOffer()
    {
        if (playback is not { Kind: AdKind.Interstitial, CanClose: true } shown || shownPromo is not { } promo) return;
        shown.Close();
        if (promo.mode is not null) gameController.openHouseAdOffer(promo);
        else StartCoroutine(OpenWhenGoneOn(promo));
    }

    System.Collections.IEnumerator OpenWhenGoneOn(HouseAdPromo promo)
    {
        // the score panel's routine takes the end of the advertisement (and clears the mark) within a few frames
        for (float waited = 0f; AdsManager.isAdFinished && waited < 1f; waited += Time.unscaledDeltaTime) yield return null;
        yield return null;
        gameController.openHouseAdOffer(promo);
    }

    void Show(AdPlayback shown)
    {
        playback = shown;
        shown.Ended += onEnded;
        var language = gameSettings.currentLanguage;
        promoIndex = (promoIndex + 1) % HouseAdPromos.Count(language);
        var promo = HouseAdPromos.At(language, promoIndex);
        promo.ShowOn(disc, icon, title, line);
        shownPromo = promo;
        callToAction.gameObject.SetActive(shown.Kind == AdKind.Interstitial);
        bool light = settings.light;
        back.color = light ? Constants.backBlue : Constants.darkBrown;
        progress.SetActive(shown.Kind == AdKind.Rewarded);
        shownSeconds = -1;
        Follow(shown);
        panel.SetActive(true);
    }

    protected override void Update()
    {
        if (playback is { IsOver: false } shown) Follow(shown);
    }

    // The seconds are written only when they change, so a frame of the card costs no text.
    void Follow(AdPlayback shown)
    {
        bool canClose = shown.CanClose;
        closeButton.interactable = canClose;
        callToAction.interactable = canClose;
        bool counting = shown.Kind == AdKind.Interstitial && !canClose;
        closeIcon.enabled = !counting;
        closeCountdown.enabled = counting;
        int seconds = (int)Math.Ceiling(shown.Remaining);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            string text = seconds.ToString(CultureInfo.CurrentCulture);
            closeCountdown.text = text;
            secondsLeft.text = text;
        }
        progressFill.anchorMax = new System.Numerics.Vector2((float)shown.Progress, 1f);
    }

    void TakeDown()
    {
        if (playback is not null) playback.Ended -= onEnded;
        playback = null;
        panel.SetActive(false);
    }
}
