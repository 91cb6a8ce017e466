/*
 * Drives buttons with a simulated pointer in a headless scene and checks clicks, tints and the
 * test for a pointer over a control. Scene builds one button in the middle of the canvas, and the
 * tests then tap, move or press through the host. The host belongs to the calling test, which must
 * dispose it.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class ButtonTests
{
    /// <summary>
    /// The red part is 0.5 and not 1, so a tint that multiplies the colour can be told from one
    /// that replaces it.
    /// </summary>
    static (HeadlessHost host, Button button, Image image) Scene()
    {
        var host = new HeadlessHost();
        var image = SceneBuilder.ImageBox("play", host.canvas.transform, Vector2.Zero, new Vector2(300, 120));
        image.color = new Color(0.5f, 1f, 1f);
        return (host, image.gameObject.AddComponent<Button>(), image);
    }

    [Fact]
    public void RemoveAllListeners_drops_the_code_listeners_and_keeps_the_layout_ones()
    {
        var (host, button, _) = Scene();
        using var _ = host;
        var calls = new List<string>();
        button.onClick.AddPersistentListener(() => calls.Add("layout"));
        button.onClick.AddListener(() => calls.Add("old game code"));

        // Only the "old game code" listener goes; the persistent one stays and still runs before
        // the listener added afterwards.
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(() => calls.Add("game code"));
        host.Tap(button.gameObject);

        Assert.Equal(["layout", "game code"], calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_not_click_and_still_shields_what_is_behind()
    {
        var (host, button, _) = Scene();
        using var _ = host;
        int clicks = 0, behind = 0;
        button.onClick.AddListener(() => clicks++);
        // The second button sits on the canvas, the parent of the first, so a press that went on
        // up the tree from the disabled button would be counted in behind.
        var backdrop = host.canvas.AddComponent<Image>();
        var backButton = host.canvas.AddComponent<Button>();
        backButton.onClick.AddListener(() => behind++);
        Assert.NotNull(backdrop);

        button.interactable = false;
        host.Tap(button.gameObject);

        Assert.Equal((0, 0), (clicks, behind));
    }

    [Fact]
    public void Hover_and_press_tint_the_graphic_without_touching_its_colour()
    {
        var (host, button, image) = Scene();
        using var _ = host;
        var centre = HeadlessHost.CentreOf(button.gameObject);
        // Single throws unless exactly one shape was drawn, so the button has to be the only image
        // in the scene.
        Color Drawn() => host.drawing!.drawn.Single(d => d.shape is not null).color;

        host.Move(centre);
        var hovered = Drawn();
        host.Press(centre);
        var pressed = Drawn();
        // The pointer leaves while still pressed and is released outside, which must take away
        // both the press and the hover tint.
        host.Move(new Vector2(5, 5));
        host.Release();
        var after = Drawn();

        // Each part is multiplied by the tint: red is 0.5 × 0.96 = 0.48 when hovered and 0.5 ×
        // 0.78 = 0.39 when pressed.
        Assert.Equal(new Color(0.5f * 0.96f, 0.96f, 0.96f), hovered);
        Assert.Equal(new Color(0.5f * 0.78f, 0.78f, 0.78f), pressed);
        Assert.Equal(new Color(0.5f, 1f, 1f), after);
        Assert.Equal(new Color(0.5f, 1f, 1f), image.color);
    }

    [Fact]
    public void The_pointer_is_over_a_control_on_a_pressable_button_and_what_lies_inside_it_only()
    {
        var (host, button, image) = Scene();
        using var _ = host;
        var label = SceneBuilder.ImageBox("label", image.transform, Vector2.Zero, new Vector2(100, 40));
        var plain = SceneBuilder.ImageBox("plain", host.canvas.transform, new Vector2(0, 400), new Vector2(100, 100));

        Assert.True(PointerOverControl.Over(button.gameObject));
        Assert.True(PointerOverControl.Over(label.gameObject));
        Assert.False(PointerOverControl.Over(plain.gameObject));
        Assert.False(PointerOverControl.Over(null));
        // The label is only a child, so its answer follows the state of the button above it.
        button.interactable = false;
        Assert.False(PointerOverControl.Over(label.gameObject));
        button.interactable = true;
        button.enabled = false;
        Assert.False(PointerOverControl.Over(button.gameObject));
    }
}
