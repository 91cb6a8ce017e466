/*
 * Checks the geometry of CellGrid: the numbering of its cells, its bounds and which cells touch.
 * Cells are numbered by y × width + x, so in a grid 3 wide (1,1) has index 4, and PointAt and
 * IndexOf undo each other.
 */
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class CellGridTests
{
    [Fact]
    public void Points_run_row_by_row_from_the_bottom_left()
    {
        var grid = new CellGrid<int>(3, 2);
        GridPoint[] expected = [new(0, 0), new(1, 0), new(2, 0), new(0, 1), new(1, 1), new(2, 1)];
        Assert.Equal(expected, grid.points);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], grid.PointAt(i));
            Assert.Equal(i, grid.IndexOf(expected[i]));
        }
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 1, true)]
    [InlineData(3, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    public void Contains_only_the_rectangle(int x, int y, bool inside)
    {
        var grid = new CellGrid<string>(3, 2);
        var p = new GridPoint(x, y);
        Assert.Equal(inside, grid.Contains(p));
        // The bounds have to be checked per axis: for (3,0) the formula gives 3, a valid index
        // that belongs to (0,1). The message names the point.
        if (!inside)
        {
            var e = Assert.Throws<ArgumentOutOfRangeException>(() => grid[p]);
            Assert.Contains(p.ToString(), e.Message);
        }
    }

    /// <summary>
    /// On a 4 × 4 board a corner has 3 neighbours, an edge cell 5 and an inner cell 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(3, 0, 3)]
    [InlineData(1, 0, 5)]
    [InlineData(0, 1, 5)]
    [InlineData(1, 1, 8)]
    [InlineData(3, 3, 3)]
    public void Each_point_has_its_edge_and_corner_neighbours_inside_the_grid(int x, int y, int count)
    {
        var grid = new CellGrid<int>(4, 4);
        var p = new GridPoint(x, y);
        var neighbours = grid.Neighbours(p).ToList();
        Assert.Equal(count, neighbours.Count);
        Assert.All(neighbours, n => Assert.True(grid.AreNeighbours(p, n)));
        // A point is not its own neighbour.
        Assert.False(grid.AreNeighbours(p, p));
        Assert.False(grid.AreNeighbours(p, p + new GridPoint(2, 0)));
    }

    [Fact]
    public void A_grid_without_cells_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CellGrid<int>(0, 5));
    }
}
