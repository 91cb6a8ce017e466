using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class WSRectGrid
{
    /// <summary>The letter colour of the template in use and of every cell of the board.</summary>
    public void changeLetterColor(Color32 color)
    {
        if (cellTemplate is { } template) template.textColor = color;
        if (grid is null) return;
        foreach (var cell in grid.values) cell.textColor = color;
    }

    /// <summary>On the template in use: the grid line of the theme becomes the current one (the dark line on the
    /// light board, the light line on the dark board), the other is switched off, and the current one shows
    /// when grid lines are on.</summary>
    public void setGridLineImage()
    {
        if (cellTemplate is { } template) ApplyGridLineImage(template);
    }

    /// <summary>The grid line of the theme on the template and on every cell of the board.</summary>
    public void changeGridLineAfterColorChange()
    {
        setGridLineImage();
        if (grid is null) return;
        foreach (var cell in grid.values) ApplyGridLineImage(cell);
    }

    /// <summary>Shows or hides the current grid line of the template and of every cell; the other line of each
    /// stays as it is.</summary>
    public void toggleGridLine(bool flag)
    {
        cellTemplate?.currentGridLine?.SetActive(flag);
        if (grid is null) return;
        foreach (var cell in grid.values) cell.currentGridLine?.SetActive(flag);
    }

    void ApplyGridLineImage(SimpleLetterCell cell)
    {
        if (gameController.settings.light)
        {
            cell.currentGridLine = cell.DarkGridLine;
            cell.LightGridLine?.SetActive(false);
        }
        else
        {
            cell.currentGridLine = cell.LightGridLine;
            cell.DarkGridLine?.SetActive(false);
        }
        cell.currentGridLine?.SetActive(gameController.settings.gridToggle);
    }

    /// <summary>After a theme change: the outlined marks of found words take the ring colour of the new theme.
    /// Filled marks keep their colours, and the marks of hints are never restyled.</summary>
    public void changeAnsweredColorsAfterLightsToggle()
    {
        if (grid is null || settings.drawLineType == WSSettings.lineType.circle) return;
        foreach (var line in AnswerLines()) line.ringImage.color = ThemeRing;
    }

    /// <summary>After a marker change: every mark of a found word takes the new style, an outline in the ring
    /// colour of the theme or a fill in a colour of the palette drawn anew for each line.</summary>
    public void changeAnsweredColorsAfterMarkerToggle()
    {
        if (grid is null) return;
        bool ring = settings.drawLineType == WSSettings.lineType.ring;
        Color? previous = null;
        foreach (var line in AnswerLines())
        {
            line.circleImage.enabled = !ring;
            line.ringImage.enabled = ring;
            if (ring) line.ringImage.color = ThemeRing;
            else previous = line.circleImage.color = DrawLine.PaletteColor(settings, gameController.gridController.random, line.circleImage.color, previous);
        }
    }

    Color ThemeRing => settings.light ? Constants.ringDark : Constants.ringLight;

    AnswerLine[] AnswerLines() =>
        GameObject.FindWithTag(answerLineHolderName) is { } holder ? holder.GetComponentsInChildren<AnswerLine>(includeInactive: true) : [];
}
