using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>Runs <paramref name="discard"/>, which throws away the level in progress or the saved game, once the
    /// player agrees; with nothing to lose it runs at once. The first button keeps the level, as Escape does.</summary>
    public void confirmDiscard(Action discard)
    {
        if (!gridController.levelInProgress && !gridController.saveFile.Exists())
        {
            discard();
            return;
        }
        var labels = gameSettings.currentLanguage;
        var alert = Application.services.Alerts.Show(labels.discard_confirm_title, labels.discard_confirm_description,
            labels.discard_confirm_keep, labels.discard_confirm_discard);
        if (alert is not null) alert.Completed += button =>
        {
            if (button == 1) discard();
        };
    }

    /// <summary>The continue offer's new-game control: the saved game goes, once the player agrees, and the topic
    /// list shows.</summary>
    public void newGame() => confirmDiscard(setSelectTopicPanel);
}
