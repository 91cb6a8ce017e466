using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The back key (Escape on the desktop) steps back through the game, one step a press. A letter marked
/// for a selection in two steps is let go first, and the how-to-play card goes next. Then what is on top takes it: an open dialog is answered as its first button would answer it, and a house advertisement is
/// closed once its close button works (before that the press does nothing). Then it closes the in-game
/// settings or the free-hints panel, sends the score panel out to the menu, leaves a running level for the menu,
/// and anywhere else asks whether to quit.</summary>
public class TabletKeys : Component
{
    // Set with the screen layout.
    public GameController gameController = null!;
    public ScorePanelScript scorePanel = null!;
    public HouseAdCard adCard = null!;
    public RewardedHintsPanel freeHints = null!;
    public HowToPlayCard? howToPlay;

    /// <summary>The quit confirmation last opened, or null.</summary>
    public NativeAlert? alert;

    static NativeAlerts alerts => Application.services.Alerts;

    protected override void Update()
    {
        // a name being typed takes Escape for itself, on whichever side of this the field's own frame ran
        if (Input.GetKeyDown(KeyCode.Escape) && InputField.focused is null && !InputField.tookEscapeThisFrame) back();
    }

    /// <summary>One press of the back key.</summary>
    public void back()
    {
        if (gameController.gridController.lineHolder?.GetComponentInChildren<DrawLine>() is { } line && line.CancelMark()) return;
        if (howToPlay is { isOpen: true })
        {
            howToPlay.Dismiss();
            return;
        }
        if (alerts.Current is { } open)
            open.Press(0);
        else if (adCard.playback is { } ad)
            ad.Close();
        else if (GameController.inGameSettingsOpened)
            gameController.hideInGameSettings();
        else if (MenuController.instance is { isRewardedAdsPanelOpen: true })
            freeHints.closeRewardsPanel();
        else if (scorePanel.isScorePanelOpened)
        {
            scorePanel.isScorePanelOpened = false;
            scorePanel.StartCoroutine(scorePanel.showMenuPanel(0.4f));
        }
        else if (GridController.level.awaitingScorePanel)
        {
            // the level has just ended and its score panel is on its way: the panel takes the next press
        }
        else if (gameController.levelMap is { isOpen: true } map)
            map.Hide();
        else if (gameController.playBadges is { isOpen: true } badges)
            badges.Hide();
        else if (gameController.playStats is { isOpen: true } stats)
            stats.Hide();
        else if (gameController.dailyCalendar is { isOpen: true } calendar)
            calendar.Hide();
        else if (GridController.timeStarted)
            gameController.showMenu();
        else
            showQuitConfirm();
    }

    /// <summary>Asks in the player's language whether to quit; the first button goes on, the second quits.</summary>
    public void showQuitConfirm()
    {
        var language = gameController.gameSettings.currentLanguage;
        alert = alerts.Show(language.quit_confirm_title, language.quit_confirm_description,
            language.quit_confirm_continue, language.quit_confirm_quit);
        if (alert is not null) alert.Completed += OnAlertCompleteHandler;
    }

    public void OnAlertCompleteHandler(int buttonIndex)
    {
        alert = null;
        if (buttonIndex == 1) Application.appServices.Quit();
    }
}
