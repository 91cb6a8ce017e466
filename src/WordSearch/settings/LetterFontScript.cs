using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The letter-font check boxes, on the settings page and on the game screen's settings panel alike.
/// A choice is stored and restyles every letter of the running board at once.</summary>
public class LetterFontScript : Component
{
    /// <summary>The check marks of each font of <see cref="GameSettings.letterFonts"/>, by font index.</summary>
    public ShownTogether[] checkBoxes = [];
    public GameController gameController = null!;

    protected override void Start() => markCheckBox(gameController.settings.fontIndex);

    public void setLetterFontIndex(int index)
    {
        var fonts = gameController.gameSettings.letterFonts;
        if ((uint)index >= (uint)fonts.Length) return;
        markCheckBox(index);
        gameController.settings.fontIndex = index;
        Application.preferences.SetInt("fontIndex", index);
        var board = gameController.gridController.WSGrid;
        if (board.grid is null) return;
        foreach (var cell in board.grid.values) cell.GridLetterFont = fonts[index];
        // high contrast keeps its bold letters
        board.applyReadability();
    }

    void markCheckBox(int index)
    {
        for (int i = 0; i < checkBoxes.Length; i++) checkBoxes[i].SetActive(i == index);
    }
}
