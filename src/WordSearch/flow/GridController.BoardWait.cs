namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The board can be played: the game screen stands still on view and the level's title, when it shows,
    /// has played. Until then a new level's clock waits, so a countdown loses none of its seconds to them.</summary>
    bool boardCanBePlayed
    {
        get
        {
            var menu = MenuController.instance;
            if (menu is null || !menu.gamePanelOpen || menu.gameScreen.transform.localPosition.X != menu.openWindow) return false;
            return !(levelNameBanner is { IsDestroyed: false } banner && banner.gameObject.activeSelf && banner.animator is { isPlaying: true });
        }
    }
}
