using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Window;

/// <summary>The window host as it runs, seen from outside: a still screen is drawn about once a second (counted
/// through the display's damage reports), and a resize or an uncovering shows at once, not at the next of those.</summary>
[Collection(WindowCollection.name)]
public class HostWindowTests
{
    static readonly Vector2 menuBackground = new(20, 1920 - 100);
    static readonly Vector2 bannerStrip = new(600, 124);
    static readonly Color32 bannerGrey = new(240, 240, 240);
    static readonly TimeSpan atOnce = TimeSpan.FromMilliseconds(400), aWhile = TimeSpan.FromSeconds(3);

    [DisplayFact]
    public void A_still_screen_is_drawn_about_once_a_second_and_a_resize_or_an_uncovering_at_once()
    {
        using var game = GameWindow.Start();
        var (mx, my) = game.ToScreen(menuBackground);
        var (bx, by) = game.ToScreen(bannerStrip);
        game.WaitForScreen(s => s.IsNear(mx, my, Constants.backBlue) && s.IsNear(bx, by, bannerGrey), "the menu with its banner");
        game.WaitForStillScreen("the menu");
        // the watch ends before the window does: its reports go with the window
        using (var frames = new DrawnFrames(ulong.Parse(game.windowId, CultureInfo.InvariantCulture)))
        {
            int still = frames.Count(TimeSpan.FromSeconds(5));
            Assert.InRange(still, 2, 10);

            // each change comes right after the once-a-second frame, so only the host's answer to it can show
            // this soon: made wider, the window shows bars beside the tall canvas
            Assert.NotNull(frames.NextFrame(aWhile));
            game.Resize(700, 960);
            var g = game.geometry;
            Assert.True(ShowsWithin(game, s => s.IsNear(g.x + 20, g.y + 480, platform.desktop.RaylibWindow.barColor), atOnce),
                $"the window made wider showed no bars within {atOnce.TotalMilliseconds} ms");

            // uncovered, the part under the cover shows the menu again, not what the cover left there
            int cx = g.x + g.width / 2, cy = g.y + g.height / 2;
            frames.Cover(cx - 60, cy - 60, 120, 120);
            Assert.NotNull(frames.NextFrame(aWhile));
            frames.Uncover();
            Assert.True(ShowsWithin(game, s => !s.IsNear(cx, cy, new Color32(0, 0, 0), 30), atOnce),
                $"the uncovered part of the window was not drawn within {atOnce.TotalMilliseconds} ms");
        }
        Assert.Equal(0, game.Close());
    }

    /// <summary>Whether a screenshot taken within the limit satisfies the condition.</summary>
    static bool ShowsWithin(GameWindow game, Func<Screenshot, bool> condition, TimeSpan limit)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            if (condition(game.Screenshot())) return true;
        }
        while (watch.Elapsed < limit);
        return false;
    }
}
