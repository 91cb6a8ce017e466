using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>Which parts of the window the host draws anew when a frame changes little, on the game run headless
/// as the window host runs it: the clock's turn and a drag step redraw small rectangles around what changed and
/// leave the rest of the kept picture alone; a change of the window draws it all.</summary>
[Collection(SceneCollection.Name)]
public class DrawRegionTests : IDisposable
{
    const int width = 540, height = 960;
    static readonly Matrix3x2 toWindow = CanvasMapping.ForWindow(width, height).canvasToWindow;

    readonly TempFolder folder = new();
    readonly DrawDecision decision = new(new WindowBounds());

    public void Dispose() => folder.Dispose();

    /// <summary>The canvas in a 540 × 960 window; a text is taken to reach its size past its rectangle.</summary>
    sealed class WindowBounds : IDrawBounds
    {
        public RectF ShapeBounds(in Matrix3x2 world, in RectF rect) => Box(world * toWindow, rect);

        public RectF TextBounds(in Matrix3x2 world, in RectF rect, string text, FontFace face, float size, TextAlign align) =>
            Box(world * toWindow, new RectF(rect.x - size, rect.y - size, rect.width + 2 * size, rect.height + 2 * size));

        public RectF AreaBounds(in RectF canvasRect) => Box(toWindow, canvasRect);
    }

    static RectF Box(Matrix3x2 m, RectF r)
    {
        Vector2[] corners = [new(r.x, r.y), new(r.xMax, r.y), new(r.xMax, r.yMax), new(r.x, r.yMax)];
        var p = corners.Select(c => Vector2.Transform(c, m)).ToArray();
        float x0 = p.Min(c => c.X), y0 = p.Min(c => c.Y);
        return new RectF(x0, y0, p.Max(c => c.X) - x0, p.Max(c => c.Y) - y0);
    }

    /// <summary>An object's rectangle in window pixels.</summary>
    static RectF InWindow(RectTransform t)
    {
        Matrix4x4 w = t.localToWorldMatrix;
        return Box(new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42) * toWindow, t.rect);
    }

    static Vector2 InWindow(Vector2 canvas) => Vector2.Transform(canvas, toWindow);

    bool Frame(TestGame game, bool windowChanged = false)
    {
        game.host.Step();
        return decision.ShouldDraw(game.host.engine, game.host.engine.clock.unscaledTime, windowChanged, width, height);
    }

    static float Area(RectF r) => r.width * r.height;

    static bool Inside(RectF outer, RectF inner) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    [Fact]
    public void A_clock_that_turns_redraws_one_small_rectangle_around_its_digits_and_nothing_of_the_board()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        for (int i = 0; i < 4 * 60; i++) Frame(game); // the level's name has dropped over the board and gone
        RectF digits = InWindow(game.grid.timer.rectTransform), board = InWindow(game.board.transform);
        string shown = game.grid.timer.text;
        int turns = 0;
        for (int i = 0; i < 150; i++)
        {
            bool drawn = Frame(game);
            if (game.grid.timer.text == shown) continue;
            shown = game.grid.timer.text;
            turns++;
            Assert.True(drawn, "the clock turned unseen");
            Assert.False(decision.region.full, "the whole window was drawn for the clock");
            RectF part = Assert.Single(decision.region.rectangles);
            Assert.True(Inside(part, new RectF(digits.x + digits.width / 2 - 1, digits.y + digits.height / 2 - 1, 2, 2)),
                $"the rectangle {part} misses the clock at {digits}");
            Assert.True(part.yMax <= board.y, $"the rectangle {part} reaches into the board at {board}");
            Assert.True(Area(part) < 0.03f * width * height, $"the rectangle {part} is more than the clock needs");
        }
        Assert.InRange(turns, 2, 3);

        Assert.True(Frame(game, windowChanged: true));
        Assert.True(decision.region.full, "a change of the window draws it all");
    }

    [Fact]
    public void A_drag_step_redraws_around_the_line_it_grows_and_not_the_rest_of_the_board()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        GridController.timeStarted = false;
        for (int i = 0; i < 4 * 60; i++) Frame(game);
        var script = new BoardScript(game);
        RectF board = InWindow(game.board.transform);
        game.host.input.Press(script.At(new GridPoint(1, 1)));
        Frame(game);
        for (int x = 2; x <= 4; x++)
        {
            game.host.input.position = script.At(new GridPoint(x, 1));
            Assert.True(Frame(game), $"the line grown to column {x}");
            Assert.False(decision.region.full, "the whole window was drawn for a drag step");
            // the step's cells lie in one of the rectangles, and all of them together are a small part of the board
            Vector2 from = InWindow(script.At(new GridPoint(x - 1, 1))), to = InWindow(script.At(new GridPoint(x, 1)));
            Assert.Contains(decision.region.rectangles, r => r.Contains(from) && r.Contains(to));
            float drawn = decision.region.rectangles.Sum(Area);
            Assert.True(drawn < 0.25f * Area(board), $"a drag step drew {drawn:F0} pixels of a board of {Area(board):F0}");
        }
        Assert.False(Frame(game), "a pointer held still draws nothing");
    }
}
