using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameSettings
{
    /// <summary>Shows or hides the level timer. Blitz always shows its countdown, so while blitz is the chosen
    /// mode the toggle does nothing (its buttons are drawn disabled then).</summary>
    public void timerToggled()
    {
        if (settings.gameMode == WSLevel.gameModes.blitz) return;
        settings.timerToggle = !settings.timerToggle;
        Application.preferences.SetBool("timerToggle", settings.timerToggle);
        gridController.showTimer = settings.timerToggle;
        // no longer updated while hidden; the clock writes it again once it shows
        if (!settings.timerToggle) gridController.timer.text = "--:--";
        ShowPair(timerOnButton, timerOffButton, settings.timerToggle);
    }

    public void gridToggled()
    {
        settings.gridToggle = !settings.gridToggle;
        Application.preferences.SetBool("gridToggle", settings.gridToggle);
        gridController.WSGrid.toggleGridLine(settings.gridToggle);
        ShowPair(gridOnButton, gridOffButton, settings.gridToggle);
    }

    /// <summary>Switches the sound off (the stored "soundToggle" 1 means muted) or back on.</summary>
    public void soundToggled()
    {
        settings.soundToggle = !settings.soundToggle;
        Application.preferences.SetBool("soundToggle", settings.soundToggle);
        gameAudio.mute = settings.soundToggle;
        ShowPair(soundOnButton, soundOffButton, !settings.soundToggle);
    }

    public void lightToggled()
    {
        settings.light = !settings.light;
        Application.preferences.SetBool("lightToggle", settings.light);
        ShowPair(lightOnButton, lightOffButton, settings.light);
        gridController.changeColor();
    }

    /// <summary>Switches the marks of found words between filled and outlined; those on the board follow.</summary>
    public void markerToggled()
    {
        bool ring = settings.drawLineType != WSSettings.lineType.ring;
        settings.drawLineType = ring ? WSSettings.lineType.ring : WSSettings.lineType.circle;
        Application.preferences.SetInt("drawLineType", ring ? 1 : 0);
        ShowPair(markerFilledButton, markerEmptyButton, !ring);
        gridController.WSGrid.changeAnsweredColorsAfterMarkerToggle();
    }

    /// <summary>The timer buttons are disabled while blitz is the chosen mode; the mode selector calls this on
    /// every change.</summary>
    public void refreshTimerToggle()
    {
        bool enabled = settings.gameMode != WSLevel.gameModes.blitz;
        timerOnButton.SetInteractable(enabled);
        timerOffButton.SetInteractable(enabled);
    }
}
