namespace quendal.wordsearch.toolkit;

/// <summary>The line of points between two board points: a walk from the first to the second that moves one
/// column or one row at a time, keeping to the straight segment between the two cell centres.
///
/// A horizontal or vertical pair k steps apart gives the k + 1 cells from the first to the second. A diagonal
/// pair k steps apart gives 2k + 1 points: the diagonal's cells at the even positions 0, 2, … 2k, and at each
/// odd position a cell beside the corner between two diagonal cells (the walk takes the column step first, so
/// the odd point shares its row with the cell before it). A selection along a diagonal keeps the even
/// positions only.</summary>
public static class GridLine
{
    /// <summary>The points from first to last, both included.</summary>
    public static List<GridPoint> Between(GridPoint first, GridPoint last)
    {
        int nx = Math.Abs(last.x - first.x), ny = Math.Abs(last.y - first.y);
        int sx = Math.Sign(last.x - first.x), sy = Math.Sign(last.y - first.y);
        var line = new List<GridPoint>(nx + ny + 1);
        var p = first;
        line.Add(p);
        for (int ix = 0, iy = 0; ix < nx || iy < ny;)
        {
            // Compare how far along the segment the next column border and the next row border lie:
            // (ix + ½) / nx against (iy + ½) / ny, cross-multiplied; on a tie (a corner) the column goes first.
            if ((1 + 2L * ix) * ny <= (1 + 2L * iy) * nx)
            {
                p = new GridPoint(p.x + sx, p.y);
                ix++;
            }
            else
            {
                p = new GridPoint(p.x, p.y + sy);
                iy++;
            }
            line.Add(p);
        }
        return line;
    }
}
