using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The free-hints panel: it opens when a hint is asked for without credit, and every rewarded
/// advertisement watched to the end from it earns two credits. The watch button's caption is the panel's state:
/// idle ("Watch Ads?"), waiting for one to load ("Loading Ads..", the button does nothing), or shown after
/// loading ("Watch for more?").</summary>
public class RewardedHintsPanel : Component
{
    /// <summary>A rewarded advertisement is on screen.</summary>
    public static bool isRewardedAdStarted;

    /// <summary>Clears the flag of a previous scene, as a fresh run of the game has it.</summary>
    public static void ResetClassState() => isRewardedAdStarted = false;

    // Set with the screen layout.
    public GridController gridController = null!;
    public Text watchAdsLabel = null!;
    /// <summary>The credits the player has, so a watched advertisement is seen to pay.</summary>
    public Text creditsText = null!;
    /// <summary>The panel's card, which follows the theme.</summary>
    public Image card = null!;

    public readonly string loadingAdsText = "Loading Ads..";
    public readonly string watchAdsText = "Watch Ads?";
    public readonly string watchMoreText = "Watch for more?";

    int shownCredits = int.MinValue;
    bool? shownLight;

    static platform.services.LocalAds ads => Application.services.Ads;

    // The panel is moved in and out, never deactivated, so these stay subscribed for the whole run.
    protected override void OnEnable()
    {
        ads.RewardedAdLoaded += rewardedAdLoaded;
        ads.RewardedAdCompleted += OnRewardedAdCompleted;
        ads.RewardedAdSkipped += OnRewardedAdSkipped;
    }

    protected override void OnDisable()
    {
        ads.RewardedAdLoaded -= rewardedAdLoaded;
        ads.RewardedAdCompleted -= OnRewardedAdCompleted;
        ads.RewardedAdSkipped -= OnRewardedAdSkipped;
    }

    protected override void Start() => watchAdsLabel.text = watchAdsText;

    /// <summary>The watch button: shows a loaded advertisement, or waits for one to load; a second press while
    /// waiting does nothing.</summary>
    public void watchRewardedAds()
    {
        if (watchAdsLabel.text == loadingAdsText) return;
        if (!ads.IsRewardedAdReady)
        {
            watchAdsLabel.text = loadingAdsText;
            return;
        }
        isRewardedAdStarted = true;
        ads.ShowRewardedAd();
    }

    /// <summary>The close button; also the end of a skipped advertisement.</summary>
    public void closeRewardsPanel()
    {
        MenuController.instance!.closeRewardedAdsPanel();
        if (watchAdsLabel.text != watchAdsText) watchAdsLabel.text = watchAdsText;
    }

    /// <summary>One has loaded: shown at once when the player is waiting for it, else the button is ready again.</summary>
    public void rewardedAdLoaded(object? sender, EventArgs e)
    {
        if (watchAdsLabel.text != loadingAdsText)
        {
            watchAdsLabel.text = watchAdsText;
            return;
        }
        isRewardedAdStarted = true;
        ads.ShowRewardedAd();
        watchAdsLabel.text = watchMoreText;
    }

    /// <summary>Watched to the end: two credits, and the panel stays open for another one.</summary>
    public void OnRewardedAdCompleted(string network, string placement)
    {
        isRewardedAdStarted = false;
        gridController.addHintCredit(2);
    }

    /// <summary>Closed early: nothing earned, and the panel goes.</summary>
    public void OnRewardedAdSkipped(string network, string placement)
    {
        isRewardedAdStarted = false;
        watchAdsLabel.text = watchAdsText;
        closeRewardsPanel();
    }

    // The theme and the credits change while the panel waits off screen, and nothing tells it: it looks at
    // both once a frame and redraws only what changed.
    protected override void OnGUI()
    {
        var settings = gridController.settings;
        if (shownLight != settings.light)
        {
            shownLight = settings.light;
            card.color = settings.light ? Constants.backBlue : Constants.darkBrown;
        }
        if (shownCredits != settings.hintCount)
        {
            shownCredits = settings.hintCount;
            creditsText.text = shownCredits.ToString(CultureInfo.CurrentCulture);
        }
    }
}
