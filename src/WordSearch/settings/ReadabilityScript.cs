using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The settings page's choices that make the board easier to read: the colour-blind-safe palette, the
/// high contrast and the letter size. Each is stored at once and applied to the running board.</summary>
public class ReadabilityScript : Component
{
    /// <summary>The check marks: standard and safe palette, standard and high contrast, and one per letter size.</summary>
    public GameObject[] paletteChecks = [], contrastChecks = [], sizeChecks = [];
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
    }

    static void Check(GameObject[] marks, int chosen)
    {
        for (int i = 0; i < marks.Length; i++) marks[i].SetActive(i == chosen);
    }
}
