using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch;

public partial class WSRectGrid
{
    // what the cells on the board were copied from, and the board panel's rectangle then
    SimpleLetterCell? builtFrom;
    RectF builtIn;

    /// <summary>A new board of the same size, from the same template on the same panel, keeps the cells of the last
    /// one instead of copying the template again, which is nearly all a level's building costs. Nothing can tell
    /// the difference: the cells keep their names, tags, places and order, they take the template's theme colour,
    /// letter font and grid line again (its text is written over by the level), and the four line holders stay
    /// where they were, emptied, with a new selection line in its holder, as a new board has them.</summary>
    bool TryReuseCells()
    {
        var template = cellTemplate!;
        var controller = gameController.gridController;
        GameObject?[] holders = [controller.answerLineHolder, controller.hintHolder, controller.botHolder, controller.lineHolder];
        if (grid is null || !ReferenceEquals(builtFrom, template) || grid.width != gridWidth || grid.height != gridHeight
            || builtIn != transform.rect || transform.childCount != holders.Length + 1)
            return false;
        for (int i = 0; i < holders.Length; i++)
            if (holders[i] is not { } holder || holder.IsDestroyed || !ReferenceEquals(transform.GetChild(i), holder.transform))
                return false;

        foreach (var holder in holders)
        {
            var t = holder!.transform;
            for (int i = t.childCount - 1; i >= 0; i--) DestroyImmediate(t.GetChild(i).gameObject);
        }
        foreach (var cell in grid.values)
        {
            cell.text = template.text;
            cell.textColor = template.textColor;
            cell.GridLetterFont = template.GridLetterFont;
            // the grid lines as the template has them, the one in use and whether each shows
            cell.LightGridLine?.SetActive(template.LightGridLine?.activeSelf ?? false);
            cell.DarkGridLine?.SetActive(template.DarkGridLine?.activeSelf ?? false);
            cell.currentGridLine = ReferenceEquals(template.currentGridLine, template.LightGridLine) ? cell.LightGridLine
                : ReferenceEquals(template.currentGridLine, template.DarkGridLine) ? cell.DarkGridLine : null;
        }
        Instantiate(drawLineTemplate, controller.lineHolder!.transform).GetComponent<DrawLine>()!.setLineImage();
        return true;
    }

    void RememberBuild()
    {
        builtFrom = cellTemplate;
        builtIn = transform.rect;
    }
}
