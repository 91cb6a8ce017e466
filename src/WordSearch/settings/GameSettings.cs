using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The settings panel's controller: the language records with the labels they write into the
/// interface, the alphabet of the language, the letter fonts, and the set-up that applies the stored theme,
/// grid lines and sound when the scene starts.</summary>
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

    WSSettings settings => gameController.settings;

    /// <summary>The set-up: labels and alphabet of the stored language, grid lines, sound and theme.</summary>
    protected override void Start()
    {
        setCurrentLanguage();
        gridController.WSGrid.toggleGridLine(settings.gridToggle);
        gameAudio.mute = settings.soundToggle;
        gridController.changeColor();
    }
}
