using quendal.wordsearch.content;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Plays the current level again on the board in use (bound to a control).</summary>
    public void restartLevel() => initiateLevel(true);

    /// <summary>The restart of the in-game settings, once the player agrees to lose the level in progress: a
    /// marathon that has not drawn from a level yet takes the topic's next level, anything else replays the
    /// current one; then the settings panel closes.</summary>
    public void restartLevelFromSettings() => gameController.confirmDiscard(() =>
    {
        if (currentGameMode == WSLevel.gameModes.marathon && filteredLevelData is null) initiateLevel(false);
        else initiateLevel(true);
        gameController.hideInGameSettings();
    });
}
