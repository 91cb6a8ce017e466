/*
 * Checks GridPoint as a value type: operators return new points, equality goes by coordinates, and
 * the direction list is complete.
 */
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class GridPointTests
{
    [Fact]
    public void Arithmetic_is_component_wise()
    {
        var a = new GridPoint(3, -2);
        var b = new GridPoint(-1, 5);
        Assert.Equal(new GridPoint(2, 3), a + b);
        Assert.Equal(new GridPoint(4, -7), a - b);
        Assert.Equal(new GridPoint(-9, 6), a * -3);
        Assert.Equal(a * 4, 4 * a);
        // The operators above must leave their left operand as it was.
        Assert.Equal(new GridPoint(3, -2), a);
        Assert.Equal(a.GetHashCode(), new GridPoint(3, -2).GetHashCode());
        Assert.NotEqual(a, new GridPoint(-2, 3));
        Assert.Equal("(3,-2)", a.ToString());
    }

    [Fact]
    public void The_directions_are_the_eight_distinct_unit_steps()
    {
        Assert.Equal(8, GridPoint.directions.Distinct().Count());
        // Nine pairs lie in -1..1 by -1..1; without zero eight remain, so eight distinct steps are
        // the whole set.
        Assert.All(GridPoint.directions, d =>
        {
            Assert.InRange(d.x, -1, 1);
            Assert.InRange(d.y, -1, 1);
            Assert.NotEqual(GridPoint.zero, d);
        });
    }
}
