using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Window;

/// <summary>Small text in a small and in a large window, set against the same text at the design size (the
/// 1080 × 1920 window, a canvas unit to a pixel): the how-to-play card's first lines of 32-unit white text.</summary>
[Collection(WindowCollection.name)]
public class CrispTextWindowTests
{
    // the card's first paragraph, in canvas units from the top: the start of its two lines
    const float left = 140, right = 600, top = 855, bottom = 925;

    /// <summary>How the text shows in one window: its ink (the sum of each pixel's coverage, white over the card's
    /// blue) per square canvas unit, how solid its strokes are (the coverage that the most covered 5 % of the inked
    /// pixels reach), and the share of the inked pixels only partly covered (its edges).</summary>
    sealed record Rendering(float scale, double inkPerUnit, double solid, double edges);

    [DisplayFact]
    public void Small_text_keeps_its_strokes_in_a_small_window_and_its_edges_in_a_large_one()
    {
        string dataDir = Directory.CreateTempSubdirectory("wordsearch-crisp").FullName;
        try
        {
            // the card shows at the first start; the window tests mark it seen unless the preferences say otherwise
            File.WriteAllText(Path.Combine(dataDir, "prefs.json"), $"{{\"{HowToPlayCard.seenKey}\":0}}");
            using var game = GameWindow.StartIn(dataDir, "--window", "1080x1920");
            Rendering design = Read(game);
            game.Resize(450, 800);
            Rendering small = Read(game);
            // as large as a tall window gets: a canvas unit to two pixels, moved up so that the lines are on the screen
            game.Resize(2160, 3840);
            game.MoveWindow(0, -(int)(top * 2) + 100);
            Rendering large = Read(game);

            string figures = string.Join("; ", new[] { ("design", design), ("450x800", small), ("2160x3840", large) }.Select(r =>
                string.Format(CultureInfo.InvariantCulture, "{0}: ink {1:F3} a unit, solid {2:F2}, edges {3:F2}",
                    r.Item1, r.Item2.inkPerUnit, r.Item2.solid, r.Item2.edges)));
            Assert.True(design.solid > 0.9, "the design size draws solid strokes: " + figures);
            foreach (Rendering r in new[] { small, large })
            {
                // no stroke lost or faded: as much ink as at the design size, and strokes still reaching full white
                double share = r.inkPerUnit / design.inkPerUnit;
                Assert.True(share is > 0.9 and < 1.1, $"the ink at {r.scale:F3} pixels a unit is {share:F2} of the design's: " + figures);
                Assert.True(r.solid > 0.85, $"strokes drawn solid at {r.scale:F3} pixels a unit: " + figures);
            }
            // twice the design's size: edges a pixel wide around solid strokes, not a blur over several
            Assert.True(large.edges < 0.3, "sharp edges in the large window: " + figures);
            Assert.Equal(0, game.Close());
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>Waits until the lines stand still on the card, then reads them.</summary>
    static Rendering Read(GameWindow game)
    {
        var (x0, y0, x1, y1) = Box(game);
        Screenshot shot = game.WaitForScreen(s => IsCard(s, x0, y0) && IsCard(s, x1, y1), "the how-to-play card");
        Screenshot? previous = null;
        for (int i = 0; i < 200 && (previous == null || !SameBox(previous, shot, x0, y0, x1, y1)); i++)
        {
            Thread.Sleep(100);
            previous = shot;
            shot = game.Screenshot();
        }
        float scale = Scale(game);
        var coverage = new float[(x1 - x0) * (y1 - y0)];
        int lumBack = Luminance(Constants.backBlue);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                coverage[(y - y0) * (x1 - x0) + x - x0] = Math.Clamp((Luminance(shot.Pixel(x, y)) - lumBack) / (float)(255 - lumBack), 0f, 1f);
        double ink = coverage.Sum(c => (double)c);
        var inked = coverage.Where(c => c > 0.1f).Order().ToArray();
        double solid = inked.Length == 0 ? 0 : inked[(int)(inked.Length * 0.95)];
        double edges = inked.Length == 0 ? 1 : inked.Count(c => c < 0.9f) / (double)inked.Length;
        return new Rendering(scale, ink / (scale * scale * (right - left) * (bottom - top)), solid, edges);
    }

    static float Scale(GameWindow game) => CanvasMapping.ForWindow(game.geometry.width, game.geometry.height).scale;

    /// <summary>The box on the screen, in pixels: x0, y0 inclusive, x1, y1 exclusive.</summary>
    static (int x0, int y0, int x1, int y1) Box(GameWindow game)
    {
        var (ax, ay) = game.ToScreen(new Vector2(left, 1920 - top));
        var (bx, by) = game.ToScreen(new Vector2(right, 1920 - bottom));
        return (ax, ay, bx, by);
    }

    static bool IsCard(Screenshot s, int x, int y) => s.IsNear(x, y, Constants.backBlue);

    static bool SameBox(Screenshot a, Screenshot b, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) return false;
        return true;
    }

    static int Luminance(platform.Color32 c) => (299 * c.r + 587 * c.g + 114 * c.b) / 1000;
}
