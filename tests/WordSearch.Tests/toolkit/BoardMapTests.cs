using System.Numerics;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class BoardMapTests
{
    // 9 × 10 cells of 60 in a 600 × 700 panel centred on its origin: cell (0,0) centred at (−240, −270)
    static readonly BoardMap map = new(new Vector2(60, 60), 9, 10, new RectF(-300, -350, 600, 700));

    [Fact]
    public void The_block_of_cells_is_centred_with_0_0_at_the_bottom_left()
    {
        Assert.Equal(new Vector2(-240, -270), map.PointToPosition(new GridPoint(0, 0)));
        Assert.Equal(new Vector2(240, 270), map.PointToPosition(new GridPoint(8, 9)));
        Assert.Equal(new Vector2(-180, -150), map.PointToPosition(new GridPoint(1, 2)));
        Assert.Equal(new Vector3(-180, -150, 0), map.PointToPosition3(new GridPoint(1, 2)));
    }

    [Fact]
    public void A_window_off_the_origin_and_cells_that_are_not_square()
    {
        var m = new BoardMap(new Vector2(50, 80), 4, 3, new RectF(100, 200, 300, 400));
        // block 200 × 240 centred on (250, 400)
        Assert.Equal(new Vector2(175, 320), m.PointToPosition(new GridPoint(0, 0)));
        Assert.Equal(new Vector2(325, 480), m.PointToPosition(new GridPoint(3, 2)));
        Assert.Equal(new GridPoint(3, 2), m.PositionToPoint(new Vector2(349, 519)));
    }

    [Theory]
    // cell centres and points near them
    [InlineData(-240, -270, 0, 0)]
    [InlineData(-211, -241, 0, 0)]
    [InlineData(240, 270, 8, 9)]
    // exactly halfway between two centres: the cell on the right, the cell above
    [InlineData(-210, -270, 1, 0)]
    [InlineData(-240, -240, 0, 1)]
    [InlineData(-210, -240, 1, 1)]
    [InlineData(-210.001f, -240.001f, 0, 0)]
    // outside the block: points outside the board, for the caller to check
    [InlineData(-271, -270, -1, 0)]
    [InlineData(270, 0, 9, 5)]
    [InlineData(0, 301, 4, 10)]
    public void A_position_belongs_to_the_nearest_cell_centre(float px, float py, int x, int y)
    {
        Assert.Equal(new GridPoint(x, y), map.PositionToPoint(new Vector2(px, py)));
        Assert.Equal(new GridPoint(x, y), map.PositionToPoint(new Vector3(px, py, 7)));
    }

    [Fact]
    public void Every_centre_maps_back_to_its_point()
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 10; y++)
                Assert.Equal(new GridPoint(x, y), map.PositionToPoint(map.PointToPosition(new GridPoint(x, y))));
    }
}
