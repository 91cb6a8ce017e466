using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The settings panel's controller: the language records with the labels they write into the
/// interface, the alphabet of the language, the letter fonts, the five toggles, and the set-up that applies
/// the stored theme, grid lines, sound, marker and timer when the scene starts.</summary>
public partial class GameSettings : Component
{
    // Set with the screen layout.
    public GameController gameController = null!;
    public GridController gridController = null!;
    public AudioSource gameAudio = null!;
    public WSGameLanguage[] languageArray = [];

    /// <summary>The letter fonts in the order of the letter-font setting: light, regular, bold.</summary>
    public FontFace[] letterFonts = [FontFace.Light, FontFace.Regular, FontFace.Bold];

    /// <summary>The record in use; the first of <see cref="languageArray"/> until a language is chosen.</summary>
    public WSGameLanguage currentLanguage = null!;

    /// <summary>The alphabet of the running language, made anew at every language choice.</summary>
    public Alphabet gameAlphabet = null!;

    // The five toggles, each a pair of buttons of which the one for the current state shows: the first of a
    // pair while the sound is on, the theme light, grid lines on, the marker filled, the timer shown. Each
    // button is on the menu's settings page and on the game screen's settings panel.
    public ShownTogether soundOnButton = new(), soundOffButton = new();
    public ShownTogether lightOnButton = new(), lightOffButton = new();
    public ShownTogether gridOnButton = new(), gridOffButton = new();
    public ShownTogether markerFilledButton = new(), markerEmptyButton = new();
    public ShownTogether timerOnButton = new(), timerOffButton = new();

    WSSettings settings => gameController.settings;

    /// <summary>The set-up: labels and alphabet of the stored language, then every pair by its setting, with
    /// the grid lines, the sound and the theme applied.</summary>
    protected override void Start()
    {
        setCurrentLanguage();
        ShowPair(gridOnButton, gridOffButton, settings.gridToggle);
        gridController.WSGrid.toggleGridLine(settings.gridToggle);
        ShowPair(lightOnButton, lightOffButton, settings.light);
        ShowPair(soundOnButton, soundOffButton, !settings.soundToggle);
        gameAudio.mute = settings.soundToggle;
        gridController.changeColor();
        ShowPair(markerFilledButton, markerEmptyButton, settings.drawLineType != WSSettings.lineType.ring);
        ShowPair(timerOnButton, timerOffButton, settings.timerToggle);
        // a timer hidden in an earlier run shows its dashes from the first level on, not the layout's 00:00
        if (!settings.timerToggle) gridController.timer.text = "--:--";
        refreshTimerToggle();
    }

    static void ShowPair(ShownTogether first, ShownTogether second, bool firstShows)
    {
        first.SetActive(firstShows);
        second.SetActive(!firstShows);
    }
}
