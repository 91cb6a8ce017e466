/*
 * Checks that GridLine.Between lists the cells from the first to the last, both included and in
 * the direction of travel. Diagonals also hold the cells passed at each corner, so neighbouring
 * entries always share an edge.
 */
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class GridLineTests
{
    [Theory]
    [InlineData(2, 3, 2, 3, new[] { "(2,3)" })]
    [InlineData(1, 4, 4, 4, new[] { "(1,4)", "(2,4)", "(3,4)", "(4,4)" })]
    [InlineData(4, 4, 1, 4, new[] { "(4,4)", "(3,4)", "(2,4)", "(1,4)" })]
    [InlineData(0, 3, 0, 0, new[] { "(0,3)", "(0,2)", "(0,1)", "(0,0)" })]
    public void A_row_or_column_k_steps_long_gives_its_k_plus_1_cells(int x0, int y0, int x1, int y1, string[] expected)
    {
        Assert.Equal(expected, GridLine.Between(new(x0, y0), new(x1, y1)).Select(p => p.ToString()));
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(0, 0, 3, 3)]
    [InlineData(5, 5, 2, 2)]
    [InlineData(1, 6, 5, 2)]
    [InlineData(6, 0, 2, 4)]
    public void A_diagonal_k_steps_long_holds_its_cells_at_even_positions_and_corner_cells_between(int x0, int y0, int x1, int y1)
    {
        GridPoint first = new(x0, y0), last = new(x1, y1);
        int k = Math.Abs(x1 - x0);
        // The signs give one diagonal step: from (1,6) to (5,2) k is 4 and the step is (1,-1),
        // which makes 2 × 4 + 1 = 9 cells.
        var step = new GridPoint(Math.Sign(x1 - x0), Math.Sign(y1 - y0));
        var line = GridLine.Between(first, last);

        Assert.Equal(2 * k + 1, line.Count);
        for (int j = 0; j <= k; j++) Assert.Equal(first + step * j, line[2 * j]);
        for (int i = 1; i < line.Count; i += 2)
        {
            // a cell meeting at the corner of the two diagonal cells around it: one row or column step from each
            var before = line[i] - line[i - 1];
            var after = line[i + 1] - line[i];
            Assert.Equal(1, Math.Abs(before.x) + Math.Abs(before.y));
            Assert.Equal(1, Math.Abs(after.x) + Math.Abs(after.y));
            // The two moves must add up to the diagonal step, which allows either of the two
            // corner cells but no detour.
            Assert.Equal(step, before + after);
        }
        var diagonal = line.Where((_, i) => i % 2 == 0);
        Assert.Equal(Enumerable.Range(0, k + 1).Select(j => first + step * j), diagonal);
    }
}
