namespace quendal.wordsearch;

public partial class MenuController
{
    /// <summary>Brings menu page index into view: it enters from the right when it lies right of the page on
    /// view, else from the left, while the page on view leaves the other way; its tab lights up and the slider
    /// jumps under it.</summary>
    public void openPanel(int index)
    {
        if (index == currentIndex) return;
        var incoming = panelArray[index];
        if (currentIndex is >= 0 and <= 3)
        {
            var outgoing = panelArray[currentIndex];
            if (index > currentIndex)
            {
                Place(incoming, pageWidth);
                animateWindow(outgoing, -pageWidth);
            }
            else
            {
                Place(incoming, -pageWidth);
                animateWindow(outgoing, pageWidth);
            }
        }
        animateWindow(incoming, openWindow);
        currentIndex = index;
        TintIcons(index);
        var point = sliderPoints[index].transform.localPosition;
        Place(sliderPanel, point.X, point.Y);
    }

    /// <summary>The game screen slides in from the right while the menu slides out to the left; pages 1 to 3
    /// wait two screens to the right.</summary>
    public void openGamePanel()
    {
        gamePanelOpen = true;
        for (int i = 1; i < panelArray.Length; i++) Place(panelArray[i], 2f * pageWidth);
        Place(gameScreen, screenWidth, 0f);
        animateWindow(welcomeScreen, closeWindowToLeft);
        animateWindow(gameScreen, openWindow);
    }

    /// <summary>The game screen slides out to the right while the menu comes back from the left; with the menu
    /// already on view (a topic that could not start) nothing moves.</summary>
    public void closeGamePanel()
    {
        if (!gamePanelOpen) return;
        gamePanelOpen = false;
        Place(welcomeScreen, -screenWidth, 0f);
        animateWindow(gameScreen, closeWindowToRight);
        animateWindow(welcomeScreen, openWindow);
    }

    /// <summary>Holds the level clock and slides the in-game settings panel in from the right (0.1 s).</summary>
    public void openInGameSettingsPanel()
    {
        GridController.level.clock.Hold(ClockStop.settings);
        Place(ingameSettingsScreen, screenWidth);
        animateMenuWindow(ingameSettingsScreen, openWindow);
    }

    /// <summary>Slides the in-game settings panel out (0.1 s) and lets go of the level clock: it runs again only
    /// when nothing else holds it and the level is still in play.</summary>
    public void closeInGameSettingsPanel()
    {
        animateMenuWindow(ingameSettingsScreen, closeWindowToRight);
        GridController.level.clock.Release(ClockStop.settings);
    }

    /// <summary>The free-hints panel is in, or on its way in.</summary>
    public bool isRewardedAdsPanelOpen { get; private set; }

    /// <summary>Holds the level clock and slides the free-hints panel in from the right (0.4 s).</summary>
    public void openRewardedAdsPanel()
    {
        isRewardedAdsPanelOpen = true;
        GridController.level.clock.Hold(ClockStop.freeHints);
        Place(rewardedAdsScreen, screenWidth);
        animateWindow(rewardedAdsScreen, openWindow);
    }

    /// <summary>Slides the free-hints panel out (0.4 s) and lets go of the level clock.</summary>
    public void closeRewardedAdsPanel()
    {
        isRewardedAdsPanelOpen = false;
        animateWindow(rewardedAdsScreen, closeWindowToRight);
        GridController.level.clock.Release(ClockStop.freeHints);
    }
}
