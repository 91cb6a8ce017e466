namespace quendal.wordsearch;

public partial class GameController
{
    // Set with the screen layout.
    public GameModeSetter? modeSetter;

    /// <summary>Opens what a house advertisement offers, from a tap on the banner or the card's button. A mode is
    /// chosen as its button on the mode selector chooses it (the next level plays in it) and, on the menu, the
    /// topics page with the selector comes into view; a topic is played as a tap on its card plays it, which asks
    /// first when a level in progress would be lost.</summary>
    public void openHouseAdOffer(HouseAdPromo promo)
    {
        if (promo.mode is { } mode)
        {
            gridController.playMenuSound();
            modeSetter?.updateGameMode((int)mode);
            if (MenuController.instance is { gamePanelOpen: false } menu) menu.openPanel(0);
        }
        else if (promo.topicIndex is { } index && index >= 0 && index < gameSettings.currentLanguage.gameTopics.Length)
        {
            if (MenuController.instance is { gamePanelOpen: false } menu) menu.openPanel(0);
            playSelectedTopic(gameSettings.currentLanguage.gameTopics[index], index);
        }
    }
}
