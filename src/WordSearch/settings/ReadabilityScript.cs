using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The settings page's choices that make the game easier to read and to watch: the colour-blind-safe
/// palette, the high contrast, the letter size and reduced motion. Each is stored at once and applied at once.</summary>
public class ReadabilityScript : Component
{
    /// <summary>The check marks: standard and safe palette, standard and high contrast, and one per letter size.</summary>
    public GameObject[] paletteChecks = [], contrastChecks = [], sizeChecks = [];
    /// <summary>The check marks of full and reduced motion.</summary>
    public GameObject[] motionChecks = [];
    public GameController gameController = null!;

    WSSettings settings => gameController.settings;

    protected override void Start() => Mark();

    public void setColourBlindSafe(bool safe)
    {
        settings.colourBlindSafe = safe;
        Application.preferences.SetBool("colourBlindLines", safe);
        Mark();
        // the filled marks on the board take colours of the palette now in use
        if (settings.drawLineType == WSSettings.lineType.circle) gameController.gridController.WSGrid.changeAnsweredColorsAfterMarkerToggle();
    }

    public void setHighContrast(bool high)
    {
        settings.highContrast = high;
        Application.preferences.SetBool("highContrast", high);
        Mark();
        gameController.gridController.changeColor();
    }

    /// <summary>Reduced motion stills the celebrations, the counting points and the slides of screens and panels.
    /// Stored at once, so the choice survives the game being killed.</summary>
    public void setReducedMotion(bool reduced)
    {
        settings.reducedMotion = reduced;
        Application.preferences.SetBool("reducedMotion", reduced);
        Application.preferences.Save();
        Mark();
    }

    public void setLetterSize(int size)
    {
        if ((uint)size >= (uint)WSRectGrid.letterScales.Length) return;
        settings.letterSize = size;
        Application.preferences.SetInt("letterSize", size);
        Mark();
        gameController.gridController.WSGrid.applyReadability();
    }

    void Mark()
    {
        Check(paletteChecks, settings.colourBlindSafe ? 1 : 0);
        Check(contrastChecks, settings.highContrast ? 1 : 0);
        Check(sizeChecks, settings.letterSize);
        Check(motionChecks, settings.reducedMotion ? 1 : 0);
    }

    static void Check(GameObject[] marks, int chosen)
    {
        for (int i = 0; i < marks.Length; i++) marks[i].SetActive(i == chosen);
    }
}
