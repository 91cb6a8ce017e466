/*
 * Moves and presses a simulated pointer over stacked objects and checks which of them hear about
 * it, and in what order. Board builds a panel with a listener, a cell inside it without one, and a
 * letter that covers the cell. Each pointer call on the host runs a frame, and the listeners write
 * into one shared list that the tests compare. The last tests read the same frames through Input,
 * using a probe that runs in Update.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class PointerEventTests
{
    /// <summary>Notes the pointer events it gets, with the object's name.</summary>
    sealed class Listener : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Static so that the events of different objects stand in one list in the order they came.
        /// It outlives a test, so Board clears it; the collection keeps these tests from running
        /// side by side.
        /// </summary>
        public static readonly List<string> heard = new();
        public Vector2 pressPosition;

        public void OnPointerDown(PointerEventData e)
        {
            heard.Add($"{name} down");
            pressPosition = e.pressPosition;
        }

        public void OnPointerUp(PointerEventData e) => heard.Add($"{name} up");
        public void OnPointerClick(PointerEventData e) => heard.Add($"{name} click");
        public void OnPointerEnter(PointerEventData e) => heard.Add($"{name} enter");
        public void OnPointerExit(PointerEventData e) => heard.Add($"{name} exit");
    }

    /// <summary>A panel with a handler; inside it a cell without one, and its letter text on top.</summary>
    sealed class Board : IDisposable
    {
        public readonly HeadlessHost host = new();
        public readonly Image panel, cell;
        public readonly Text letter;

        public Board()
        {
            Listener.heard.Clear();
            panel = SceneBuilder.ImageBox("panel", host.canvas.transform, Vector2.Zero, new Vector2(600, 600));
            panel.gameObject.AddComponent<Listener>();
            cell = SceneBuilder.ImageBox("cell", panel.transform, new Vector2(-100, 0), new Vector2(100, 100));
            // The letter has the cell's size and lies on top, so the pointer hits the letter
            // first.
            letter = new GameObject("letter", cell.transform).AddComponent<Text>();
            letter.text = "A";
            letter.transform.sizeDelta = new Vector2(100, 100);
        }

        public Vector2 cellCentre => HeadlessHost.CentreOf(cell.gameObject);

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void A_press_bubbles_from_the_topmost_target_to_the_nearest_handler_before_update()
    {
        using var b = new Board();
        bool downSeenInUpdate = false;
        var probe = b.panel.gameObject.AddComponent<UpdateProbe>();
        // The frame that brings the press also runs Update, so this tells whether the handler ran
        // before it.
        probe.onUpdate = () => downSeenInUpdate = Listener.heard.Contains("panel down");

        b.host.Press(b.cellCentre);

        // Neither the letter nor the cell has a handler, so the press climbs to the panel.
        Assert.Equal(["panel enter", "panel down"], Listener.heard);
        Assert.True(downSeenInUpdate);
        Assert.Equal(b.cellCentre, b.panel.GetComponent<Listener>()!.pressPosition);
        // The hovered object is the one that was hit, not the parent that handled the event.
        Assert.Same(b.letter.gameObject, b.host.engine.events.hoveredObject);
    }

    sealed class UpdateProbe : Component
    {
        public Action? onUpdate;
        protected override void Update() => onUpdate?.Invoke();
    }

    [Fact]
    public void The_topmost_target_with_a_handler_takes_the_press_and_the_one_below_gets_nothing()
    {
        using var b = new Board();
        b.cell.gameObject.AddComponent<Listener>();

        b.host.Tap(b.cell.gameObject);

        // Enter goes to the cell and to its parent too, while down, up and click stop at the first
        // handler.
        Assert.Equal(["cell enter", "panel enter", "cell down", "cell up", "cell click"], Listener.heard);
    }

    [Fact]
    public void Targets_that_do_not_catch_the_pointer_let_it_through()
    {
        using var b = new Board();
        b.cell.gameObject.AddComponent<Listener>();
        // With both switched off the ray reaches the panel. The cell's own listener hears nothing,
        // because events climb from the object that was hit.
        b.letter.raycastTarget = false;
        b.cell.raycastTarget = false;

        b.host.Press(b.cellCentre);

        Assert.Equal(["panel enter", "panel down"], Listener.heard);
        Assert.Same(b.panel.gameObject, b.host.engine.events.hoveredObject);
    }

    [Fact]
    public void Release_goes_to_the_pressed_object_and_clicks_only_over_it()
    {
        using var b = new Board();
        var other = SceneBuilder.ImageBox("other", b.host.canvas.transform, new Vector2(0, 500), new Vector2(100, 100));
        other.gameObject.AddComponent<Listener>();

        b.host.Press(b.cellCentre);
        // The pointer goes to another object while held: that one is entered, but the release
        // still belongs to the panel and no click follows.
        b.host.Move(HeadlessHost.CentreOf(other.gameObject));
        b.host.Release();

        Assert.Equal(["panel enter", "panel down", "panel exit", "other enter", "panel up"], Listener.heard);
    }

    /// <summary>Shrinks its object while pressed, as the game's buttons do.</summary>
    sealed class Shrinker : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// At 0.8 a 100-wide control reaches only 40 from its centre instead of 50.
        /// </summary>
        public void OnPointerDown(PointerEventData e) => transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        public void OnPointerUp(PointerEventData e) => transform.localScale = Vector3.One;
    }

    [Theory]
    [InlineData(0f, true)]     // released where it was pressed, near the edge the shrunk control left
    [InlineData(15f, true)]    // a little way off, as a hand moves: still a tap
    [InlineData(200f, false)]  // well away: the player changed their mind
    public void A_tap_near_the_edge_of_a_control_that_shrinks_when_pressed_still_clicks_it(float slide, bool clicks)
    {
        using var b = new Board();
        var button = SceneBuilder.ImageBox("button", b.host.canvas.transform, new Vector2(0, 500), new Vector2(100, 100));
        button.gameObject.AddComponent<Listener>();
        button.gameObject.AddComponent<Shrinker>();
        // 46 from the centre is inside the control at full size but outside once it has shrunk, so
        // a plain hit test at release would miss it.
        var nearEdge = HeadlessHost.CentreOf(button.gameObject) + new Vector2(46f, 0f);

        b.host.Press(nearEdge);
        b.host.Move(nearEdge + new Vector2(0f, slide));
        b.host.Release();

        Assert.Equal(clicks, Listener.heard.Contains("button click"));
    }

    [Fact]
    public void A_tap_in_place_goes_to_what_came_over_the_spot_during_the_press_not_to_the_control_beneath()
    {
        using var b = new Board();
        var button = SceneBuilder.ImageBox("button", b.host.canvas.transform, new Vector2(0, 500), new Vector2(100, 100));
        button.gameObject.AddComponent<Listener>();
        var at = HeadlessHost.CentreOf(button.gameObject);

        b.host.Press(at);
        // The cover is added later under the same parent, so it lies on top. The pointer has not
        // moved, yet the click must not go to the button.
        SceneBuilder.ImageBox("cover", b.host.canvas.transform, new Vector2(0, 500), new Vector2(400, 400));
        b.host.Release();

        Assert.DoesNotContain("button click", Listener.heard);
    }

    [Fact]
    public void Hover_enters_and_leaves_every_object_between_the_old_and_the_new_target()
    {
        using var b = new Board();
        b.cell.gameObject.AddComponent<Listener>();

        b.host.Move(b.cellCentre);
        // 200 right of the centre is still on the panel, which reaches 300, but off the cell. Only
        // the cell is left, and the panel is not entered again.
        b.host.Move(HeadlessHost.CentreOf(b.panel.gameObject) + new Vector2(200, 0));
        b.host.Move(new Vector2(5, 5));

        Assert.Equal(["cell enter", "panel enter", "cell exit", "panel exit"], Listener.heard);
    }

    [Fact]
    public void Input_reports_the_frame_of_the_press_and_of_the_release_once()
    {
        using var host = new HeadlessHost();
        var states = new List<(bool down, bool held, bool up, Vector3 at)>();
        var probe = new GameObject("probe", host.canvas.transform).AddComponent<UpdateProbe>();
        // Update runs once a frame, so the press, the move and the release add one entry each. On
        // the release frame the button no longer counts as held.
        probe.onUpdate = () => states.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0), Input.mousePosition));

        host.Press(new Vector2(10, 20));
        host.Move(new Vector2(30, 40));
        host.Release();

        Assert.Equal([(true, true, false, new Vector3(10, 20, 0)), (false, true, false, new Vector3(30, 40, 0)), (false, false, true, new Vector3(30, 40, 0))], states);
        Assert.False(Input.GetMouseButton(1));
    }

    [Fact]
    public void The_back_key_and_the_wheel_last_one_frame()
    {
        using var host = new HeadlessHost();
        var seen = new List<(bool back, float wheel)>();
        var probe = new GameObject("probe", host.canvas.transform).AddComponent<UpdateProbe>();
        probe.onUpdate = () => seen.Add((Input.GetKeyDown(KeyCode.Escape), Input.mouseScrollDelta.Y));

        host.PressBack();
        host.Scroll(-2);
        // An idle frame, to show that neither the key nor the wheel carries over into it.
        host.Step();

        Assert.Equal([(true, 0f), (false, -2f), (false, 0f)], seen);
    }
}
