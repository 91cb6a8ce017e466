using System.Collections;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The ads keeper: one for the life of the app. It hides the start-up cover at 2 s, asks for the banner
/// at 3 s, shows an interstitial when one is ready, and keeps the two flags the score panel and the save read.</summary>
public class AdsManager : Component
{
    /// <summary>The one ads keeper; a later one destroys itself as it wakes.</summary>
    public static AdsManager? instance;

    /// <summary>An interstitial is on screen: set when one is shown, cleared when it completes.</summary>
    public static bool isAdOpStarted;

    /// <summary>Set when an interstitial completes, and by the score panel's closing routine when none was shown;
    /// cleared when an interstitial is shown and by that routine when it goes on, so the routine always waits for
    /// the interstitial it asked for.</summary>
    public static bool isAdFinished = true;

    /// <summary>Over the screen at start-up, until the first two seconds are over; it takes the touches meant
    /// for what it hides.</summary>
    public GameObject adCoverPanel = null!;

    /// <summary>Forgets the keeper and the flags of a previous scene, as a fresh run of the game has them.</summary>
    public static void ResetClassState()
    {
        instance = null;
        isAdOpStarted = false;
        isAdFinished = true;
    }

    static platform.services.LocalAds ads => Application.services.Ads;

    // The keeper sits on an object of its own, since a second one takes its whole object with it.
    protected override void Awake()
    {
        if (instance && instance != this) DestroyImmediate(gameObject);
        else instance = this;
        // the game has one scene and no loads to survive: keeping the one instance is all the keeping there is
        var kit = Application.services;
        if (!kit.IsInitialized) kit.Initialize();
    }

    protected override void OnEnable() => ads.InterstitialCompleted += OnInterstitialAdCompleted;

    protected override void OnDisable() => ads.InterstitialCompleted -= OnInterstitialAdCompleted;

    protected override void Start()
    {
        StartCoroutine(DelayRoutine(2f, hideAdCoverPanel));
        StartCoroutine(DelayRoutine(3f, ShowBanner));
    }

    /// <summary>The banner strip along the bottom edge; it stays once shown.</summary>
    public void ShowBanner() => ads.ShowBanner();

    /// <summary>Shows an interstitial when one is ready; false, with nothing changed, when none is. Clearing
    /// <see cref="isAdFinished"/> here keeps a completion left over from an earlier interstitial from letting the
    /// score panel go on while this one is still on screen.</summary>
    public bool ShowInterstitial()
    {
        if (!ads.IsInterstitialReady) return false;
        isAdOpStarted = true;
        isAdFinished = false;
        ads.ShowInterstitial();
        return true;
    }

    public void OnInterstitialAdCompleted(string network, string placement)
    {
        isAdOpStarted = false;
        isAdFinished = true;
    }

    public void showAdCoverPanel() => adCoverPanel.SetActive(true);

    public void hideAdCoverPanel() => adCoverPanel.SetActive(false);

    /// <summary>Runs the action once after <paramref name="time"/> seconds of game time; a negative time or no
    /// action ends at once.</summary>
    public IEnumerator DelayRoutine(float time, Action? action)
    {
        if (time < 0f || action is null) yield break;
        yield return new WaitForSeconds(time);
        action();
    }
}
