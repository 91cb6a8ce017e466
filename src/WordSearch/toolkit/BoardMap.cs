using System.Numerics;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.toolkit;

/// <summary>The map between board points and positions in the board panel's local space. Cell (x, y) has its
/// centre at (x · w, y · h) plus one offset that centres the block of width × height cells in the window, x to
/// the right and y upwards, so (0,0) is the bottom-left cell. The map covers the whole plane: positions
/// outside the block give points outside the board, and callers check them against the grid. The line
/// between two points does not depend on the cells' size: it is <see cref="GridLine.Between"/>.</summary>
public sealed class BoardMap
{
    /// <param name="cellSize">The dimensions (w, h) of one cell.</param>
    /// <param name="gridWidth">Columns of the board.</param>
    /// <param name="gridHeight">Rows of the board.</param>
    /// <param name="window">The rectangle the block of cells is centred in, such as (−W/2, −H/2, W, H) for a
    /// panel of W × H centred on its local origin.</param>
    public BoardMap(Vector2 cellSize, int gridWidth, int gridHeight, RectF window)
    {
        if (cellSize.X <= 0 || cellSize.Y <= 0)
            throw new ArgumentOutOfRangeException(nameof(cellSize), $"cells need a positive size, not {cellSize}");
        this.cellSize = cellSize;
        var centre = window.center;
        offset = new Vector2(centre.X - (gridWidth - 1) * cellSize.X / 2f, centre.Y - (gridHeight - 1) * cellSize.Y / 2f);
    }

    public Vector2 cellSize { get; }

    /// <summary>The centre of cell (0,0).</summary>
    public Vector2 offset { get; }

    /// <summary>The centre of a point's cell.</summary>
    public Vector2 PointToPosition(GridPoint p) => new(p.x * cellSize.X + offset.X, p.y * cellSize.Y + offset.Y);

    /// <summary>The centre of a point's cell in the x-y plane, z = 0.</summary>
    public Vector3 PointToPosition3(GridPoint p) => new(PointToPosition(p), 0f);

    /// <summary>The point whose cell centre is nearest: x = ⌊(px + w/2) / w⌋ and y = ⌊(py + h/2) / h⌋ after removing
    /// the offset, so a position exactly halfway between two centres belongs to the cell on the right (or above).</summary>
    public GridPoint PositionToPoint(Vector2 position)
    {
        // In double: the halfway case must not be lost to float rounding.
        double px = (double)position.X - offset.X, py = (double)position.Y - offset.Y;
        return new GridPoint(
            (int)Math.Floor((px + cellSize.X / 2.0) / cellSize.X),
            (int)Math.Floor((py + cellSize.Y / 2.0) / cellSize.Y));
    }

    public GridPoint PositionToPoint(Vector3 position) => PositionToPoint(new Vector2(position.X, position.Y));
}
