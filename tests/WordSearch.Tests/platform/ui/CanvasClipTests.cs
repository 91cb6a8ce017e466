/*
 * Checks that an image placed wholly outside the canvas is left out of both drawing and raycasts,
 * while one in the middle gets both.
 */
using System.Numerics;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class CanvasClipTests
{
    [Fact]
    public void A_screen_parked_beside_the_canvas_is_neither_drawn_nor_hit()
    {
        using var host = new HeadlessHost();
        var onView = SceneBuilder.ImageBox("on view", host.canvas.transform, Vector2.Zero, new Vector2(200, 200));
        SceneBuilder.ImageBox("parked", host.canvas.transform, new Vector2(1080, 0), new Vector2(200, 200));
        host.Step();

        var drawn = Assert.Single(host.drawing!.drawn);
        // The 200-wide box is centred on (540, 960), so its corner is at 540 - 100 = 440 and 960 -
        // 100 = 860.
        Assert.Equal(new RectF(440, 860, 200, 200), drawn.bounds);
        Assert.Null(host.engine.Raycast(new Vector2(540 + 1080, 960)));
        Assert.Same(onView.gameObject, host.engine.Raycast(new Vector2(540, 960)));
    }
}
