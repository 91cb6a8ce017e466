namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Slides the in-game settings panel in; the board takes no touches and the clock stands still.</summary>
    public void showInGameSettings()
    {
        GridController.disableSelection = true;
        inGameSettingsOpened = true;
        GridController.enableGrid = false;
        MenuController.instance!.openInGameSettingsPanel();
    }

    /// <summary>Slides the in-game settings panel out; the board and the clock go on.</summary>
    public void hideInGameSettings()
    {
        GridController.disableSelection = false;
        inGameSettingsOpened = false;
        GridController.enableGrid = true;
        MenuController.instance!.closeInGameSettingsPanel();
    }
}
