/*
 * Steps the game without a window and asks a DrawDecision after each step whether that frame needs
 * drawing. Frames does both and returns one answer per frame, which the tests compare with what
 * changed on screen. A DrawDecision remembers what it saw before, so the order and number of
 * frames run matter: a test first lets the picture settle, then makes one change and looks at the
 * next answers.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Board;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The window host's choice of the frames it draws, made on the game run headless frame by frame as the
/// host runs it: nothing is drawn while the picture stays the same, and every change of it is.</summary>
[Collection(SceneCollection.Name)]
public class DrawDecisionTests : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Carries its memory from one call of Frames to the next within a test; the settling frames
    /// and the measured ones must go through the same object.
    /// </summary>
    readonly DrawDecision decision = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Runs frames and says which of them the host would have drawn.</summary>
    static List<bool> Frames(HeadlessHost host, DrawDecision decision, int count, bool windowChanged = false)
    {
        var drawn = new List<bool>(count);
        for (int i = 0; i < count; i++)
        {
            // The step comes first, so the decision judges the state this frame would show.
            host.Step();
            drawn.Add(decision.ShouldDraw(host.engine, host.engine.clock.unscaledTime, windowChanged));
        }
        return drawn;
    }

    List<bool> Frames(TestGame game, int count, bool windowChanged = false) => Frames(game.host, decision, count, windowChanged);

    // the first level's name drops over the board for a few seconds: the board is still only after it
    const int bannerFrames = 4 * 60;

    /// <summary>
    /// Opens the first topic with the clock stopped and runs the banner out, so that afterwards
    /// only the test's own actions change the picture. Those frames also bring the decision up to
    /// date.
    /// </summary>
    TestGame BoardWithStillClock()
    {
        var game = new TestGame(folder.path);
        game.PlayTopic(0);
        GridController.timeStarted = false;
        Frames(game, bannerFrames);
        return game;
    }

    [Fact]
    public void A_still_screen_is_drawn_only_once_a_second_and_a_resize_draws_at_once()
    {
        using var game = BoardWithStillClock();
        var drawn = Frames(game, 120);
        // 120 frames are two seconds at 60 a second, hence two draws.
        Assert.Equal(2, drawn.Count(d => d));
        Assert.Equal(Enumerable.Repeat(true, 3), Frames(game, 3, windowChanged: true));
        // Half a second right after a draw, too short for the once-a-second redraw to fall due.
        Assert.DoesNotContain(true, Frames(game, 30));
    }

    [Fact]
    public void A_running_clock_draws_the_frames_in_which_its_text_turns_and_no_others()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        Frames(game, bannerFrames);
        string shown = game.grid.timer.text;
        int turns = 0, draws = 0;
        for (int i = 0; i < 180; i++)
        {
            // One frame at a time, so that each answer can be set against the text of that same
            // frame.
            bool drawn = Frames(game, 1)[0];
            bool turned = game.grid.timer.text != shown;
            shown = game.grid.timer.text;
            if (turned) Assert.True(drawn, $"the clock turned to {shown} unseen");
            turns += turned ? 1 : 0;
            draws += drawn ? 1 : 0;
        }
        Assert.InRange(turns, 2, 4);
        // Every turn was already seen to be drawn, so equal counts mean that no other frame was.
        Assert.Equal(turns, draws);
    }

    [Fact]
    public void A_drag_draws_each_step_of_the_selection_and_a_pointer_held_still_draws_nothing()
    {
        using var game = BoardWithStillClock();
        var script = new BoardScript(game);
        // Lets the board settle again before the press.
        Frames(game, 60);
        game.host.input.Press(script.At(new GridPoint(1, 1)));
        Assert.True(Frames(game, 1)[0], "the press that starts the selection");
        for (int x = 2; x <= 4; x++)
        {
            // The button stays down from the press above, so moving the position alone drags the
            // line on by one cell.
            game.host.input.position = script.At(new GridPoint(x, 1));
            Assert.True(Frames(game, 1)[0], $"the line grown to column {x}");
        }
        Assert.DoesNotContain(true, Frames(game, 20));
    }

    [Fact]
    public void A_slide_draws_every_frame_it_moves_and_stops_drawing_when_it_ends()
    {
        using var game = BoardWithStillClock();
        var menu = MenuController.instance!.gameScreen.transform;
        game.game.showMenu();
        // Read before the first frame runs, so that movement in that frame counts as well.
        float x = menu.localPosition.X;
        var moved = new List<bool>();
        var drawn = new List<bool>();
        for (int i = 0; i < 40; i++)
        {
            drawn.Add(Frames(game, 1)[0]);
            moved.Add(menu.localPosition.X != x);
            x = menu.localPosition.X;
        }
        Assert.Contains(true, moved);
        // Fails only where the menu moved and the frame was not drawn; a frame drawn without
        // movement passes here.
        Assert.Equal(moved, drawn.Zip(moved, (d, m) => d && m));
        Assert.DoesNotContain(true, Frames(game, 30));
    }

    /// <summary>A small scene whose tile sits in a cached layer, and a label beside it.</summary>
    [Fact]
    public void A_change_inside_a_cached_layer_or_of_a_text_of_the_same_length_is_drawn()
    {
        using var host = new HeadlessHost(recordDrawing: false);
        var board = SceneBuilder.ImageBox("board", host.canvas.transform, new Vector2(540, 900), new Vector2(600, 600));
        board.gameObject.AddComponent<LayerCache>();
        var tile = SceneBuilder.ImageBox("tile", board.transform, Vector2.Zero, new Vector2(100, 100));
        var label = new GameObject("label", host.canvas.transform).AddComponent<Text>();
        label.text = "12";
        // A decision of its own, which has seen no frame yet and so must draw the first one.
        var still = new DrawDecision();
        Assert.True(Frames(host, still, 1)[0], "the first frame");
        Assert.DoesNotContain(true, Frames(host, still, 10));

        tile.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        // The change is drawn in the next frame and the one after is still again, which leaves a
        // settled picture for the next change.
        Assert.Equal([true, false], Frames(host, still, 2));
        tile.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        Assert.Equal([true, false], Frames(host, still, 2));
        // As long as the old text, so a comparison of lengths alone would miss it.
        label.text = "13";
        Assert.Equal([true, false], Frames(host, still, 2));
        tile.gameObject.SetActive(false);
        Assert.Equal([true, false], Frames(host, still, 2));
    }
}
