using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real program in a real window, driven with xdotool: what a player sees and clicks.</summary>
[Collection(WindowCollection.name)]
public class WindowTests
{
    // the open button sits 620 units above the canvas centre; the panel's note 200 above
    static readonly Vector2 openButton = new(540, 960 + 620);
    static readonly Vector2 belowTitle = new(540, 960 + 450);

    [DisplayFact]
    public void The_canvas_is_letterboxed_when_the_window_is_made_wide()
    {
        using var game = GameWindow.Start("--window", "600x900");
        Assert.Equal((600, 900), (game.geometry.width, game.geometry.height));
        game.Resize(900, 700);
        var g = game.geometry;
        Assert.Equal((900, 700), (g.width, g.height));

        var (mx, my) = game.ToScreen(belowTitle);
        Screenshot shot = game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue)
            && s.IsNear(g.x + 20, g.y + 350, RaylibWindow.barColor) && s.IsNear(g.x + 880, g.y + 350, RaylibWindow.barColor),
            "the menu drawn at the new size");
        // the canvas is 700 / 1920 of its size, so bars of about 253 pixels stand on either side; the panel
        // parked to the right of the canvas must not show in the right bar
        Assert.True(shot.IsNear(g.x + 20, g.y + 350, RaylibWindow.barColor), $"left bar is {shot.Pixel(g.x + 20, g.y + 350)}");
        Assert.True(shot.IsNear(g.x + 880, g.y + 350, RaylibWindow.barColor), $"right bar is {shot.Pixel(g.x + 880, g.y + 350)}");

        Assert.Equal(0, game.Close());
    }

    [DisplayFact]
    public void Clicking_the_button_slides_the_panel_in()
    {
        using var game = GameWindow.Start();
        var (mx, my) = game.ToScreen(belowTitle);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue), "the menu");

        game.Click(openButton);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.darkBrown), "the slid-in panel where the menu was");

        Assert.Equal(0, game.Close());
    }
}
