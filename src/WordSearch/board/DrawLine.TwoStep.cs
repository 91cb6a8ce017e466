using System.Numerics;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>Selections made in two steps instead of a drag: a click (or a key) marks the first letter, and a
/// second one on a letter in one of the eight directions selects the line between them and checks it as a drag's
/// release would. The first letter again, Escape, or a click off the board cancels.</summary>
public partial class DrawLine
{
    /// <summary>The first letter of a two-step selection while it waits for the last; null when none is marked.</summary>
    public GridPoint? markedCell { get; private set; }

    // the press now held ended or cancelled a two-step selection, so the rest of it selects nothing
    bool pressTaken;
    // the press now held has left the cell it began on: it is a drag, not a click
    bool pressLeftCell;
    bool pressOnBoard;
    Vector3 lastPointer;

    /// <summary>A two-step selection waits only while the board takes input and the level runs, as a drag does.</summary>
    static bool twoStepGateOpen => GridController.enableGrid && !GridController.disableSelection && GridController.timeStarted;

    /// <summary>A press with a letter marked finishes or cancels the two-step selection; any other press starts a
    /// selection as it always has. False when the press is off the board.</summary>
    bool PressOrSecondClick(Vector3 pointer)
    {
        (pressTaken, pressLeftCell, pressOnBoard) = (false, false, false);
        if (markedCell is GridPoint first)
        {
            var cell = getCellPoint(pointer);
            if (!OnBoard(cell))
            {
                CancelMark();
                return false;
            }
            if (cell == first || InLine(first, cell))
            {
                if (cell == first) CancelMark();
                else SelectTwoStep(first, cell);
                pressTaken = true;
                return true;
            }
            // a letter off every line from the first starts afresh from there
            CancelMark();
        }
        pressOnBoard = Press(pointer);
        return pressOnBoard;
    }

    /// <summary>On a release: a press let go on the cell it began on, having matched nothing, marks that letter.</summary>
    bool ClickMarks(Vector3 pointer)
    {
        if (pressTaken || !pressOnBoard || pressLeftCell || !wordNotFoundFlag || !twoStepGateOpen) return false;
        if (getCellPoint(pointer) != rectpoint1) return false;
        markedCell = rectpoint1;
        return true;
    }

    void EndPress() => (pressTaken, pressLeftCell, pressOnBoard) = (false, false, false);

    /// <summary>With a letter marked, the line follows the pointer over the board to the letter under it when that
    /// letter lies on one of the eight lines from the first.</summary>
    void FollowPointer(Vector3 pointer)
    {
        if (markedCell is not GridPoint first || Same(pointer, lastPointer))
        {
            lastPointer = pointer;
            return;
        }
        lastPointer = pointer;
        var cell = getCellPoint(pointer);
        if (OnBoard(cell)) Preview(first, cell);
    }

    /// <summary>Marks the first letter of a two-step selection: the selection shows that one letter.</summary>
    void Mark(GridPoint cell)
    {
        var map = gridController.WSGrid.map!;
        rectpoint1 = cell;
        pos1 = pos2 = lastCell = map.PointToPosition3(cell);
        Select(cell, false);
        setLineColor();
        wordNotFoundFlag = true;
        showSelectionElements(true);
        markedCell = cell;
    }

    /// <summary>Drops the marked letter and hides the selection; false when nothing was marked.</summary>
    public bool CancelMark()
    {
        if (markedCell is null) return false;
        markedCell = null;
        showSelectionElements(false);
        wordNotFoundFlag = true;
        return true;
    }

    /// <summary>Shows the line from the marked letter to <paramref name="to"/>, or only the marked letter when
    /// <paramref name="to"/> lies on none of its lines, without checking it.</summary>
    void Preview(GridPoint first, GridPoint to)
    {
        var map = gridController.WSGrid.map!;
        rectpoint1 = first;
        pos1 = map.PointToPosition3(first);
        Hold(map.PointToPosition3(InLine(first, to) ? to : first), check: false);
    }

    /// <summary>Selects the line from the marked letter to <paramref name="last"/> and checks it, then hides the
    /// selection as a drag's release does.</summary>
    void SelectTwoStep(GridPoint first, GridPoint last)
    {
        var map = gridController.WSGrid.map!;
        markedCell = null;
        rectpoint1 = first;
        pos1 = lastCell = map.PointToPosition3(first);
        Select(first, false);
        Hold(map.PointToPosition3(last), check: true);
        showSelectionElements(false);
        wordNotFoundFlag = true;
    }

    /// <summary>Whether two different cells lie on one of the eight lines.</summary>
    internal static bool InLine(GridPoint a, GridPoint b)
    {
        int dx = b.x - a.x, dy = b.y - a.y;
        return (dx != 0 || dy != 0) && (dx == 0 || dy == 0 || Math.Abs(dx) == Math.Abs(dy));
    }
}
