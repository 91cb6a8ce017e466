/*
 * Checks which cells LetterGrid.FillEmpty writes and in what order, using scripted draws in place
 * of chance so that the resulting letters are predictable.
 */
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class LetterGridTests
{
    [Fact]
    public void FillEmpty_fills_null_and_empty_cells_in_enumeration_order_and_keeps_placed_letters()
    {
        using var _ = new CultureScope();
        var grid = new LetterGrid(3, 2);
        grid[new GridPoint(1, 0)] = "x";
        grid[new GridPoint(0, 1)] = "";
        grid[new GridPoint(2, 1)] = "y";
        // letters 0, 1, 2, 3 of the Latin list, handed out to (0,0), (2,0), (0,1), (1,1)
        var random = new ScriptedRandom([0, 1, 2, 3]);
        grid.FillEmpty(Alphabet.Latin(), random);
        // Points run along x first, then y: x and y keep cells 1 and 5.
        Assert.Equal(["a", "x", "b", "c", "d", "y"], grid.points.Select(p => grid[p]));
        // One draw per filled cell; placed letters use none.
        Assert.Equal(4, random.draws.Count);
    }
}
