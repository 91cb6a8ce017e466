namespace quendal.wordsearch;

public partial class GridController
{
    const float soundVolume = 0.7f;

    /// <summary>Slides the game screen in (true) or out (false). The rating prompt may appear only while the
    /// game screen is away.</summary>
    public void showPuzzlePanel(bool flag)
    {
        disableSelection = false;
        settings.showRateDialog = !flag;
        if (flag) MenuController.instance!.openGamePanel();
        else MenuController.instance!.closeGamePanel();
    }

    /// <summary>The tick of a menu choice.</summary>
    public void playMenuSound() => gameAudio.PlayOneShot(tick, soundVolume);
}
