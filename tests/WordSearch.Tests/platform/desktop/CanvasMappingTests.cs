using System.Numerics;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class CanvasMappingTests
{
    [Theory]
    [InlineData(540, 960, 0.5f, 0f, 0f)]      // exactly the canvas's shape: no bars
    [InlineData(800, 600, 0.416667f, 0f, 75f)]   // wider than tall: the canvas lies on its side, bars above and below
    [InlineData(1920, 1080, 1f, 0f, 0f)]         // exactly the wide canvas's shape
    [InlineData(2000, 1080, 1f, 40f, 0f)]        // wider still: bars left and right
    [InlineData(600, 600, 0.3125f, 131.25f, 0f)] // square counts as tall
    [InlineData(540, 1200, 0.5f, 0f, 120f)]   // taller than the canvas: bars above and below
    public void Canvas_fits_the_window_and_is_centred(int width, int height, float scale, float offsetX, float offsetY)
    {
        var m = CanvasMapping.ForWindow(width, height);
        Assert.Equal(scale, m.scale, 5);
        Assert.Equal(offsetX, m.offsetX, 3);
        Assert.Equal(offsetY, m.offsetY, 3);
    }

    [Theory]
    [InlineData(0, 0, 0f, 525f)]         // the wide canvas's origin is the bottom-left corner of its area
    [InlineData(1920, 1080, 800f, 75f)]  // its far corner is top-right
    [InlineData(960, 540, 400f, 300f)]
    public void Canvas_points_land_in_window_pixels_with_y_flipped(float cx, float cy, float wx, float wy)
    {
        var m = CanvasMapping.ForWindow(800, 600);
        Vector2 window = m.ToWindow(new Vector2(cx, cy));
        Assert.Equal(wx, window.X, 3);
        Assert.Equal(wy, window.Y, 3);
        Vector2 back = m.ToCanvas(window);
        Assert.Equal(cx, back.X, 2);
        Assert.Equal(cy, back.Y, 2);
    }

    [Fact]
    public void A_minimised_window_keeps_a_usable_mapping()
    {
        var m = CanvasMapping.ForWindow(0, 0);
        Vector2 p = m.ToCanvas(new Vector2(0, 0));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
