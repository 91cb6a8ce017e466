namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Slides the in-game settings panel in; the board takes no touches and the clock stands still. A
    /// level that has ended (waiting for its score panel) has nothing to set.</summary>
    public void showInGameSettings()
    {
        if (!GridController.level.inPlay) return;
        GridController.disableSelection = true;
        inGameSettingsOpened = true;
        GridController.enableGrid = false;
        MenuController.instance!.openInGameSettingsPanel();
    }

    /// <summary>Slides the in-game settings panel out; the board and the clock go on, unless something else still
    /// holds the clock.</summary>
    public void hideInGameSettings()
    {
        GridController.disableSelection = false;
        inGameSettingsOpened = false;
        GridController.enableGrid = true;
        MenuController.instance!.closeInGameSettingsPanel();
    }
}
