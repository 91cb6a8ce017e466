using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class WSRectGrid
{
    /// <summary>The letters' height as a part of the cell for each letter size; the largest still leaves a wide
    /// letter such as W inside its cell.</summary>
    public static readonly float[] letterScales = [layout.Style.letterScale, 0.68f, 0.8f];

    /// <summary>The high contrast and the letter size on the template and every cell of the board, and the marks'
    /// line widths.</summary>
    public void applyReadability()
    {
        if (cellTemplate is { } template) MakeReadable(template);
        if (grid is not null)
            foreach (var cell in grid.values) MakeReadable(cell);
        float widen = settings.highContrast ? 2f : 1f;
        if (drawLineTemplate.GetComponent<DrawLine>() is { } line)
            line.answerLineTemplate.GetComponent<AnswerLine>()!.ringImage.thickness = layout.Style.answerRingWidth * widen;
        if (GameObject.FindWithTag(lineHolderName)?.GetComponentInChildren<DrawLine>() is { } drawing)
            drawing.ringImage.thickness = layout.Style.selectionRingWidth * widen;
        foreach (var answer in AnswerLines()) answer.ringImage.thickness = layout.Style.answerRingWidth * widen;
    }

    /// <summary>One cell: its letter size, and in high contrast pure black on white (white on black in the dark
    /// theme), bold, with grid lines that show clearly.</summary>
    void MakeReadable(SimpleLetterCell cell)
    {
        var s = settings;
        if (cell.letterText is { } letter)
            letter.fontSize = MathF.Round(cell.dimensions.X * letterScales[Math.Clamp(s.letterSize, 0, letterScales.Length - 1)]);
        bool high = s.highContrast;
        if (high) cell.textColor = s.light ? Color.black : Color.white;
        var font = high ? FontFace.Bold : gameController.gameSettings.letterFonts[s.fontIndex];
        if (cell.GridLetterFont != font) cell.GridLetterFont = font;
        Tint(cell.DarkGridLine, high ? Color.black.WithAlpha(0.1f) : layout.Style.darkGridTile);
        Tint(cell.LightGridLine, high ? Color.white.WithAlpha(0.2f) : layout.Style.lightGridTile);
    }

    static void Tint(GameObject? tile, Color color)
    {
        if (tile?.GetComponent<Image>() is { } image && image.color != color) image.color = color;
    }
}
