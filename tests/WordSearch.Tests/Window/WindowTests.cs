using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Window;

[Collection(WindowCollection.name)]
public class WindowTests
{
    [DisplayFact]
    public void The_canvas_is_letterboxed_when_the_window_is_made_wide_and_the_picture_is_drawn()
    {
        using var game = GameWindow.Start("--window", "600x900");
        Assert.Equal((600, 900), (game.geometry.width, game.geometry.height));
        game.Resize(900, 700);
        var g = game.geometry;
        Assert.Equal((900, 700), (g.width, g.height));

        Screenshot shot = game.WaitForScreen(s => s.IsNear(game.ToScreen(DemoScene.markerCentre).x, game.ToScreen(DemoScene.markerCentre).y,
            DemoScene.markerColor), "the marker disc");
        // the canvas is 700 / 1920 of its size, so bars of about 253 pixels stand on either side
        Assert.True(shot.IsNear(g.x + 20, g.y + 350, RaylibWindow.barColor), $"left bar is {shot.Pixel(g.x + 20, g.y + 350)}");
        Assert.True(shot.IsNear(g.x + 880, g.y + 350, RaylibWindow.barColor), $"right bar is {shot.Pixel(g.x + 880, g.y + 350)}");
        // the disc is round: just inside its edge is red, just outside it the empty white canvas
        var (cx, cy) = game.ToScreen(DemoScene.markerCentre);
        var inside = game.ToScreen(DemoScene.markerCentre + new Vector2(0, DemoScene.markerRadius * 0.9f));
        var outside = game.ToScreen(DemoScene.markerCentre + new Vector2(DemoScene.markerRadius * 0.8f, DemoScene.markerRadius * 0.8f));
        Assert.True(shot.IsNear(inside.x, inside.y, DemoScene.markerColor), $"inside the disc is {shot.Pixel(inside.x, inside.y)}");
        Assert.True(shot.IsNear(outside.x, outside.y, (Color32)Color.white), $"beside the disc is {shot.Pixel(outside.x, outside.y)}");
        Assert.True(inside.y < cy, "canvas y runs up the screen");
        // the little board is drawn once into a cached layer and shown from there, the right way up
        var mark = game.ToScreen(DemoScene.layerMark.center);
        Assert.True(shot.IsNear(mark.x, mark.y, DemoScene.layerMarkColor), $"the layer's corner mark is {shot.Pixel(mark.x, mark.y)}");

        Assert.Equal(0, game.Close());
    }

    [DisplayFact]
    public void The_pointer_is_read_in_canvas_units_while_hovering_pressing_and_dragging()
    {
        using var game = GameWindow.Start();
        Vector2 first = new(880, 250), second = new(880, 380), third = new(200, 250);

        game.MoveTo(first);
        game.WaitForScreen(s => DiscAt(s, game, first, DemoScene.hoverColor), "the hover disc under the pointer");
        game.Press(second);
        game.WaitForScreen(s => DiscAt(s, game, second, DemoScene.pressColor), "the pressed disc where the button went down");
        game.Release();
        game.WaitForScreen(s => DiscAt(s, game, second, DemoScene.hoverColor), "the hover disc after the release");
        game.Drag(second, third);
        game.WaitForScreen(s => DiscAt(s, game, third, DemoScene.hoverColor) && !DiscAt(s, game, second, DemoScene.hoverColor),
            "the disc at the end of the drag");

        Assert.Equal(0, game.Close());
    }

    static bool DiscAt(Screenshot shot, GameWindow game, Vector2 canvas, Color32 color)
    {
        var (x, y) = game.ToScreen(canvas);
        return shot.IsNear(x, y, color);
    }
}
