namespace quendal.wordsearch.toolkit;

/// <summary>A rectangular grid holding one value per point, x from 0 to width − 1, y from 0 to height − 1.
/// Points are enumerated row by row from the bottom row up, each row from left to right:
/// (0,0), (1,0) … (width − 1,0), (0,1) … (width − 1,height − 1). The board builds, saves and searches
/// its cells in this order, so it must never change. Two points are neighbours when they touch at an
/// edge or a corner (eight neighbours inside the grid).</summary>
public class CellGrid<T>
{
    readonly T[] cells;

    public CellGrid(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a grid needs at least one column and one row, not {width} × {height}");
        this.width = width;
        this.height = height;
        cells = new T[width * height];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>The number of points, width × height.</summary>
    public int Count => cells.Length;

    public bool Contains(GridPoint p) => (uint)p.x < (uint)width && (uint)p.y < (uint)height;

    public T this[GridPoint p]
    {
        get => cells[IndexOf(p)];
        set => cells[IndexOf(p)] = value;
    }

    /// <summary>The position of a point in the enumeration order.</summary>
    public int IndexOf(GridPoint p)
    {
        if (!Contains(p))
            throw new ArgumentOutOfRangeException(nameof(p), $"the point {p} lies outside the {width} × {height} grid");
        return p.y * width + p.x;
    }

    /// <summary>The point at a position of the enumeration order.</summary>
    public GridPoint PointAt(int index)
    {
        if ((uint)index >= (uint)cells.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"index {index} is outside the {cells.Length} points of the grid");
        return new GridPoint(index % width, index / width);
    }

    /// <summary>Every point in the enumeration order.</summary>
    public IEnumerable<GridPoint> points
    {
        get
        {
            for (int i = 0; i < cells.Length; i++) yield return new GridPoint(i % width, i / width);
        }
    }

    /// <summary>The neighbours of a point that lie in the grid, in the order of <see cref="GridPoint.directions"/>.</summary>
    public IEnumerable<GridPoint> Neighbours(GridPoint p)
    {
        foreach (var d in GridPoint.directions)
        {
            var n = p + d;
            if (Contains(n)) yield return n;
        }
    }

    public bool AreNeighbours(GridPoint a, GridPoint b) =>
        Contains(a) && Contains(b) && a != b && Math.Abs(a.x - b.x) <= 1 && Math.Abs(a.y - b.y) <= 1;

    /// <summary>Sets every point to the same value.</summary>
    public void Fill(T value) => Array.Fill(cells, value);

    /// <summary>The values by position in the enumeration order, for the callers that walk the grid in bulk.</summary>
    internal T[] values => cells;
}
