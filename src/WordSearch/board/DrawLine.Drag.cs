using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

public partial class DrawLine
{
    // The selection this line last asked the controller for: a pointer moving inside one cell would only ask for
    // the same one again. A selection written since by anything else (a hint, a backward match) is asked anew.
    GridWord? selection;
    GridPoint selectedStart, selectedEnd;
    bool selectedDiagonal;

    // the geometry of the answer line a match in this frame would get
    Vector2 answerLineLength;
    Vector3 answerLineTransPos;
    Quaternion answerLineRotation = Quaternion.Identity;

    /// <summary>Follows the primary pointer while the board's gate is open: a press on a cell starts a selection,
    /// holding drags it along the nearest of the eight directions, and the selection is checked against the hidden
    /// words on every frame, so a word counts while the button is still down.</summary>
    protected override void Update()
    {
        // A release always hides the selection, even when the gate closed during the drag, so nothing of an
        // earlier drag stays on screen.
        bool released = Input.GetMouseButtonUp(0);
        if (markedCell is not null && !twoStepGateOpen) CancelMark();
        bool keepMark = false;
        if (GridController.enableGrid && !GridController.disableSelection)
        {
            var pointer = gridPanel.transform.InverseTransformPoint(Input.mousePosition);
            if (Input.GetMouseButtonDown(0) && !PressOrSecondClick(pointer)) return;
            if (Input.GetMouseButton(0) && !pressTaken)
            {
                Hold(pointer, check: true);
                if (getCellPoint(pointer) != rectpoint1) pressLeftCell = true;
            }
            if (released) keepMark = ClickMarks(pointer);
            else if (!Input.GetMouseButton(0)) FollowPointer(pointer);
        }
        else if (Input.GetMouseButtonDown(0)) CancelMark();
        if (released)
        {
            EndPress();
            if (!keepMark && markedCell is null)
            {
                showSelectionElements(false);
                wordNotFoundFlag = true;
            }
        }
        KeysUpdate();
    }

    /// <summary>The first cell of a selection; false when the press is off the board.</summary>
    bool Press(Vector3 pointer)
    {
        rectpoint1 = getCellPoint(pointer);
        if (!OnBoard(rectpoint1)) return false;
        pos1 = gridController.WSGrid.map!.PointToPosition3(rectpoint1);
        Select(rectpoint1, false);
        pos2 = lastCell = pos1;
        setLineColor();
        return true;
    }

    /// <param name="check">Whether the selection is checked against the hidden words: a drag checks on every
    /// frame, a two-step selection only when its last letter is chosen.</param>
    void Hold(Vector3 pointer, bool check)
    {
        var map = gridController.WSGrid.map!;
        rectpoint2 = getCellPoint(pointer);
        // off the board, or a drag that began off it: the selection and the line stay as they are
        if (!OnBoard(rectpoint2) || !OnBoard(rectpoint1)) return;
        pos2 = map.PointToPosition3(rectpoint2);

        var d = pointer - pos1;
        var e = pos2 - pos1;
        isDiagonal = Snap(SnappedAngle(d), ref d, ref e);
        // the line and the selection stop at the last cell on the board in the drag's direction
        if (ClampToBoard(ref d)) e = map.PointToPosition3(getCellPoint(pos1 + d)) - pos1;

        lineTransform.localPosition = pos1 + d / 2f;
        lineTransform.sizeDelta = new Vector2(cellSize.X, d.Length() + cellSize.X * 0.5f + 20f);
        var rotation = Rotations.FromToRotation(Vector3.UnitY, d);
        lineTransform.localRotation = rotation;

        answerLineTransPos = pos1 + e / 2f;
        answerLineLength = new Vector2(cellSize.X, e.Length() + cellSize.X * 0.5f + 30f);
        answerLineRotation = rotation;

        pos2 = pos1 + d;
        rectpoint2 = getCellPoint(pos2);
        if (Same(pos2, pos1)) Select(rectpoint1, false);
        else if (!Same(pos2, lastCell) && OnBoard(rectpoint2)) Select(rectpoint2, isDiagonal);
        lastCell = pos2;
        showSelectionElements(wordNotFoundFlag);

        if (check && gridController.checkWordInList(false, answerLineLength, answerLineTransPos, answerLineRotation))
            wordNotFoundFlag = false;
    }

    /// <summary>The drag's direction as a multiple of 45°: the angle counter-clockwise from up, in [0, 360), taken
    /// to the multiple below it unless it is more than 22.5° past it (so exactly 22.5° stays below, and 337.6°
    /// gives 360).</summary>
    internal static int SnappedAngle(Vector3 d)
    {
        float theta = d.X == 0f && d.Y == 0f ? 0f : MathF.Atan2(-d.X, d.Y) * (180f / MathF.PI);
        if (theta < 0f) theta += 360f;
        if (theta >= 360f) theta -= 360f;
        return SnapDegrees(theta);
    }

    internal static int SnapDegrees(float theta)
    {
        int h = (int)MathF.Floor(theta / 45f) * 45;
        if (MathF.Abs(theta - h) > 22.5f) h += 45;
        return h;
    }

    /// <summary>Projects the drag vector and the cell vector onto the direction; true for the four diagonals.</summary>
    internal static bool Snap(int h, ref Vector3 d, ref Vector3 e)
    {
        switch (h % 180)
        {
            case 0:
                d.X = 0f;
                e.X = 0f;
                return false;
            case 45:
                d.X = -d.Y;
                e.X = -e.Y;
                return true;
            case 90:
                d.Y = 0f;
                e.Y = 0f;
                return false;
            default:
                d.X = d.Y;
                e.X = e.Y;
                return true;
        }
    }

    /// <summary>Shortens a snapped drag that reaches past the board's last cell in its direction to end on that
    /// cell's centre; false when it already ends on the board.</summary>
    bool ClampToBoard(ref Vector3 d)
    {
        float length = d.Length();
        if (length < 1e-4f) return false;
        var u = d / length;
        var step = new GridPoint((int)MathF.Round(u.X), (int)MathF.Round(u.Y));
        int cells = 0;
        while (OnBoard(rectpoint1 + step * (cells + 1))) cells++;
        var map = gridController.WSGrid.map!;
        float reach = cells * (map.PointToPosition3(rectpoint1 + step) - pos1).Length();
        if (length <= reach) return false;
        d = u * reach;
        return true;
    }

    /// <summary>The selection from the first cell to <paramref name="end"/>, made again only when it changes.</summary>
    void Select(GridPoint end, bool diagonal)
    {
        if (ReferenceEquals(selection, gridController.selectedWord) && rectpoint1 == selectedStart && end == selectedEnd
            && diagonal == selectedDiagonal) return;
        gridController.OnDrawLine(rectpoint1, end, diagonal);
        (selection, selectedStart, selectedEnd, selectedDiagonal) = (gridController.selectedWord, rectpoint1, end, diagonal);
    }

    bool OnBoard(GridPoint p) => gridController.WSGrid.grid!.Contains(p);

    static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
