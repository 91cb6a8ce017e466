using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The board played with the keyboard: the arrows (and the keypad's diagonals) move a cursor over the
/// letters, Space or Enter marks the first letter and then the last, and the selection line follows the cursor
/// in between. Keys reach the board only where a press would: the level running, nothing over the board, and
/// selection not disabled. The cell under a resting pointer is highlighted.</summary>
public partial class DrawLine
{
    // Set on the template.
    public GameObject cursorTemplate = null!, hoverTemplate = null!;

    Image? cursorImage, hoverImage;
    /// <summary>The keyboard's cell; shown from the first key on while the board has the keyboard.</summary>
    public GridPoint cursor { get; private set; }
    public bool cursorShown { get; private set; }
    bool cursorPlaced;
    bool hoverArmed;
    Vector3 hoverPointer;
    // the direction of the board's rows on the canvas: +1 when a larger y is higher up
    int up = 1;

    /// <summary>The cursor and the hover mark, under the letters with the selection line.</summary>
    void MakeMarkers()
    {
        cursorImage = Instantiate(cursorTemplate, lineHolder.transform).GetComponent<Image>()!;
        hoverImage = Instantiate(hoverTemplate, lineHolder.transform).GetComponent<Image>()!;
        cursorImage.transform.sizeDelta = hoverImage.transform.sizeDelta = new Vector2(gridController.WSGrid.cellSize);
        cursorImage.enabled = hoverImage.enabled = false;
        var map = gridController.WSGrid.map!;
        up = map.PointToPosition3(new GridPoint(0, 1)).Y >= map.PointToPosition3(new GridPoint(0, 0)).Y ? 1 : -1;
        hoverPointer = Input.mousePosition;
    }

    void KeysUpdate()
    {
        var step = KeyStep();
        bool confirm = FocusRing.BoardTakesConfirm(gridPanel) && (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return));
        if ((step != default || confirm) && BoardTakesKeys())
        {
            // a key on the board opens the board's gate as a press on it does
            GridController.enableGrid = true;
            GridController.level.clock.BoardReady();
            FocusRing.Focus(gridPanel);
            var grid = gridController.WSGrid.grid!;
            if (!cursorShown) cursor = markedCell ?? new GridPoint(grid.width / 2, grid.height / 2);
            else cursor = new GridPoint(Math.Clamp(cursor.x + step.x, 0, grid.width - 1), Math.Clamp(cursor.y + step.y, 0, grid.height - 1));
            cursorShown = true;
            cursorPlaced = false;
            if (markedCell is GridPoint first && step != default) Preview(first, cursor);
            if (confirm) Choose(cursor);
        }
        ShowMarkers();
    }

    /// <summary>One press of Space or Enter on a cell: marks it, cancels the mark on it, selects the line to it,
    /// or, off every line from the marked letter, marks it instead.</summary>
    void Choose(GridPoint cell)
    {
        if (markedCell is not GridPoint first) Mark(cell);
        else if (cell == first) CancelMark();
        else if (InLine(first, cell)) SelectTwoStep(first, cell);
        else
        {
            CancelMark();
            Mark(cell);
        }
    }

    /// <summary>The board takes keys while the level runs, selection is not disabled and nothing lies over it.</summary>
    bool BoardTakesKeys()
    {
        if (!GridController.timeStarted || GridController.disableSelection || gridController.WSGrid.grid is null) return false;
        var centre = gridPanel.transform.TransformPoint(Vector3.Zero);
        return FocusRing.Reaches(gridPanel, new Vector2(centre.X, centre.Y)) && FocusRing.Reaches(gridPanel, Canvas(cursor));
    }

    Vector2 Canvas(GridPoint cell)
    {
        var p = gridPanel.transform.TransformPoint(gridController.WSGrid.map!.PointToPosition3(cell));
        return new Vector2(p.X, p.Y);
    }

    GridPoint KeyStep()
    {
        int dx = 0, dy = 0;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.UpLeft) || Input.GetKeyDown(KeyCode.DownLeft)) dx--;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.UpRight) || Input.GetKeyDown(KeyCode.DownRight)) dx++;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.UpLeft) || Input.GetKeyDown(KeyCode.UpRight)) dy += up;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.DownLeft) || Input.GetKeyDown(KeyCode.DownRight)) dy -= up;
        return new GridPoint(Math.Sign(dx), Math.Sign(dy));
    }

    /// <summary>The cursor while the board has the keyboard; the hover mark on the cell under the pointer while it
    /// moves with nothing pressed and the board would take a press there. Each changes only when it has to, so a still
    /// board draws nothing new.</summary>
    void ShowMarkers()
    {
        if (cursorImage is null || hoverImage is null) return;
        var map = gridController.WSGrid.map!;
        bool showCursor = cursorShown && FocusRing.IsFocused(gridPanel) && GridController.timeStarted;
        if (cursorImage.enabled != showCursor) cursorImage.enabled = showCursor;
        if (showCursor && !cursorPlaced)
        {
            cursorImage.transform.localPosition = map.PointToPosition3(cursor);
            cursorPlaced = true;
        }

        // The hover follows a pointer that moves: a press or a release ends it, so the end of a drag or a click,
        // or a pointer that merely stands where the board slid in, leaves no highlight behind.
        var pointer = Input.mousePosition;
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonUp(0)) hoverArmed = false;
        else if (pointer != hoverPointer && !Input.GetMouseButton(0)) hoverArmed = true;
        hoverPointer = pointer;
        bool hover = false;
        if (hoverArmed && GridController.timeStarted && !GridController.disableSelection)
        {
            var local = gridPanel.transform.InverseTransformPoint(pointer);
            var cell = getCellPoint(local);
            // the frame's own hit under the pointer: the board, not a panel over it
            if (OnBoard(cell) && Engine.current.events.hoveredObject is { } hit && hit.transform.IsChildOf(gridPanel.transform))
            {
                hover = true;
                var at = map.PointToPosition3(cell);
                if (hoverImage.transform.localPosition != at) hoverImage.transform.localPosition = at;
            }
        }
        if (hoverImage.enabled != hover) hoverImage.enabled = hover;
    }
}
