using System.Collections;
using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The panel that slides in after every finished level: the level's stars, score and bonus, its words,
/// time and hints, the best of the mode, the running total, the free-hints notice or the words missed, and the
/// ways on: share, the menu, the next level. Either way out gives the ads keeper its chance at an interstitial,
/// and waits for it to be closed. The panel rests off view to the right and is never hidden.</summary>
public partial class ScorePanelScript : Component
{
    const float closeDelay = 0.4f;
    const float adPollSeconds = 0.1f;

    // Set with the layout.
    public Image scorePanel = null!;
    public Image centerScorePanel = null!, highScorePanel = null!, totalScorePanel = null!;
    public Text score = null!, highScore = null!, totalScore = null!, bonusText = null!, freeHintText = null!;
    public Text yourScoreTitle = null!, highScoreLabel = null!, totalScoreLabel = null!;
    public Text menuButtonLabel = null!, nextButtonLabel = null!;
    public Button menuButton = null!, nextButton = null!, shareButton = null!;
    public GridController gridController = null!;

    public WSGameLanguage? currentLanguage;
    /// <summary>Whether leaving the panel may show an interstitial (<see cref="InterstitialPace"/>), decided once
    /// per level when the panel opens.</summary>
    [NotCopied] bool adAllowed;
    public bool isScorePanelOpened;
    public float screenWidth, closeWindowToRight;

    protected override void Start()
    {
        screenWidth = transform.rect.width;
        closeWindowToRight = 2f * screenWidth;
        var at = transform.localPosition;
        transform.localPosition = new Vector3(closeWindowToRight, at.Y, at.Z);
    }

    /// <summary>Fills the panel with the level just scored (the stored best and total already count it), locks
    /// the board and slides the panel in.</summary>
    public void showScorePanel()
    {
        // the level has ended, so the board already takes no touches and its clock stands still
        isScorePanelOpened = true;
        GridController.enableGrid = false;

        var culture = CultureInfo.CurrentCulture;
        CountUp(gridController.finalScore);
        highScore.text = LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.getBoardID(gridController.settings.gameMode)).ToString("n0", culture);
        totalScore.text = LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores).ToString("n0", culture);
        var language = gridController.gameSettings.currentLanguage;
        bonusText.text = string.Format(culture, language.scorePanel_bonus, gridController.bonusScore.ToString("n0", culture));

        currentLanguage = language;
        yourScoreTitle.text = language.scorePanel_yourScoreTitle;
        highScoreLabel.text = language.scorePanel_highScoreLabel;
        totalScoreLabel.text = language.scorePanel_totalScoreLabel;
        menuButtonLabel.text = language.scorePanel_menuButtonLabel;
        nextButtonLabel.text = language.scorePanel_continueLabel;

        // the notice only when the hints were earned: a lone mark for none says nothing
        bool all = gridController.insertedwords.Count == gridController.foundwords.Count;
        freeHintText.text = all ? language.scorePanel_freeHints : "";
        ShowDetails(language, culture);
        bool perfect = gridController.settings.gameMode != WSLevel.gameModes.marathon && gridController.levelStars == LevelStars.most;
        adAllowed = new InterstitialPace(Application.preferences).LevelEnded(perfect);

        // the panel opens after every level: the actions of the last opening go first, or each press would
        // run them once more for every level played
        Bind(shareButton, shareScore);
        Bind(menuButton, getMenu);
        Bind(nextButton, getNextLevel);

        var menu = MenuController.instance!;
        menu.animateWindow(gameObject, menu.openWindow);
    }

    void Bind(Button button, Action action)
    {
        var click = button.onClick;
        click.RemoveAllListeners();
        click.AddListener(action);
        click.AddListener(gridController.playMenuSound);
    }

    public void getMenu()
    {
        isScorePanelOpened = false;
        StartCoroutine(showMenuPanel(closeDelay));
    }

    /// <summary>The next level of the topic; the daily puzzle has one board a day, so after it the menu.</summary>
    public void getNextLevel()
    {
        if (daily.DailyPuzzle.IsDaily(gridController.currentTopic))
        {
            getMenu();
            return;
        }
        isScorePanelOpened = false;
        StartCoroutine(hideScorePanel(closeDelay));
    }

    /// <summary>Shares the level in the player's language (its points grouped, the mode, the stars and the daily
    /// streak) with the store page through the services kit, and says whether it reached the clipboard.</summary>
    public void shareScore()
    {
        var game = gridController.gameController;
        game.showShareNotice(Application.services.Sharing.Share(shareText(), game.active_storeURL));
    }

    /// <summary>Closes the panel and goes back to the menu. The finished board stays in memory but is no level
    /// to go back to: choosing its topic again starts the topic's next level.</summary>
    public IEnumerator showMenuPanel(float duration)
    {
        yield return closeAndWaitForInterstitial(duration);
        var grid = gridController;
        GridController.level.clock.Hold(ClockStop.menu);
        grid.resetVariables();
        grid.showPuzzlePanel(false);
        grid.gameController.refreshContinueTextOnList();
    }

    /// <summary>Closes the panel and starts the topic's next level.</summary>
    public IEnumerator hideScorePanel(float duration)
    {
        yield return closeAndWaitForInterstitial(duration);
        GridController.enableGrid = true;
        gridController.initiateLevel(false);
    }

    /// <summary>Slides the panel out, waits, then, when the pace allows one, lets the ads keeper show an
    /// interstitial and waits until the player has closed it. The flag is cleared before the keeper is asked, so a completion left over from an
    /// earlier interstitial never lets the game go on under a new one. The keeper's completion handler is
    /// subscribed for as long as the keeper is enabled. Without a keeper the game goes on at once.</summary>
    IEnumerator closeAndWaitForInterstitial(float duration)
    {
        MenuController.instance!.animateWindow(gameObject, closeWindowToRight);
        yield return new WaitForSeconds(duration);
        var keeper = AdsManager.instance;
        if (!keeper || !adAllowed) yield break;
        adAllowed = false;
        AdsManager.isAdFinished = false;
        if (!keeper!.ShowInterstitial()) AdsManager.isAdFinished = true;
        else new InterstitialPace(Application.preferences).Shown();
        // the advertisement runs in real time, whatever the game's time scale
        while (!AdsManager.isAdFinished) yield return new WaitForSecondsRealtime(adPollSeconds);
        AdsManager.isAdFinished = false;
    }

    /// <summary>The light theme writes dark blue on white over faint blue boxes; the dark theme white on dark
    /// brown over faint white boxes. The free-hints notice and the button captions keep their own colours.</summary>
    public void setColors()
    {
        bool light = gridController.settings.light;
        Color text = light ? Constants.scorePanelTextBlue : Color.white;
        score.color = highScore.color = totalScore.color = bonusText.color = text;
        yourScoreTitle.color = highScoreLabel.color = totalScoreLabel.color = text;
        scorePanel.color = light ? Color.white : Constants.darkBrown;
        Color box = light ? Constants.scorePanelBackBlue : Constants.scorePanelBackOthers;
        centerScorePanel.color = highScorePanel.color = totalScorePanel.color = box;
        ColorDetails(text, box);
    }
}
