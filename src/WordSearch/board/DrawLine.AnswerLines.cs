using System.Collections;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class DrawLine
{
    /// <summary>The mark of a word found by dragging, one frame after the match, with the geometry measured in
    /// the frame of the match and the colour the selection line has then.</summary>
    public IEnumerator drawAnswerLine(Vector2 answerLineLength, Vector3 answerLineTransPos, Quaternion answerLineRotation)
    {
        yield return null;
        // the board may have been rebuilt in that frame; its holders went with it
        if (IsDestroyed) yield break;
        var line = NewLine(answerLineHolder, answerLineTransPos, answerLineLength, answerLineRotation);
        bool ring = settings.drawLineType == WSSettings.lineType.ring;
        line.circleImage.enabled = !ring;
        line.ringImage.enabled = ring;
        if (ring) line.ringImage.color = ringImage.color;
        else line.circleImage.color = circleImage.color;
        gridController.autoSave();
    }

    /// <summary>The mark of a word a hint completed or revealed: always an outlined capsule in the hint colour,
    /// from the centre of its first cell to the centre of its last.</summary>
    public void drawAnswerSheetLine(GridPoint tip, GridPoint tail)
    {
        var map = gridController.WSGrid.map!;
        var a = map.PointToPosition(tip);
        var d = map.PointToPosition(tail) - a;
        var rotation = Rotations.FromToRotation(Vector3.UnitY, new Vector3(d, 0f));
        var size = new Vector2(cellSize.X, d.Length() + cellSize.X * 0.5f + 30f);
        var line = NewLine(botHolder, new Vector3(a + d / 2f, 0f), size, rotation);
        line.circleImage.enabled = false;
        line.ringImage.enabled = true;
        line.ringImage.color = Constants.botFoundLine;
    }

    /// <summary>The mark of one letter a hint revealed, a cell-sized ring in the hint colour.</summary>
    public void drawAnswerLetter(GridPoint pnt)
    {
        var mark = Instantiate(hintLineTemplate, hintHolder.transform);
        mark.GetComponent<Image>()!.color = Constants.hintFoundLine;
        var t = mark.transform;
        t.localPosition = gridController.WSGrid.map!.PointToPosition3(pnt);
        t.sizeDelta = cellSize;
    }

    AnswerLine NewLine(GameObject holder, Vector3 centre, Vector2 size, Quaternion rotation)
    {
        var line = Instantiate(answerLineTemplate, holder.transform);
        var t = line.transform;
        t.localPosition = centre;
        t.localRotation = rotation;
        t.sizeDelta = size;
        return line.GetComponent<AnswerLine>()!;
    }
}
