/*
 * Checks that a button shrinks to 0.8 of its scale while pressed and gets its earlier scale back
 * however the press ends: by release, by scrolling, by sliding off or by being deactivated. The
 * first tests build a lone button on a HeadlessHost, and the later ones use the buttons of a whole
 * TestGame. The mode buttons are the hard case, because their selector sets resting sizes too, 1
 * for the chosen mode and 0.8 for the others. The size to return to is therefore the one before
 * the press, not a fixed 1.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class ButtonAnimTests
{
    /// <summary>
    /// The first and last values are equal, so the looping clip repeats without a jump.
    /// </summary>
    static readonly AnimationClip glow = new AnimationClip(1f, loop: true).Fade(0f, 1f).Fade(0.5f, 0.6f).Fade(1f, 1f);

    [Theory]
    [InlineData(1f, 1f, false)]
    [InlineData(1f, 1f, true)]
    [InlineData(0.5f, 1.5f, false)]
    [InlineData(2f, 0.8f, true)]
    public void A_pressed_button_shrinks_to_four_fifths_and_returns_to_the_scale_it_started_with(float x, float y, bool animated)
    {
        using var host = new HeadlessHost();
        var image = SceneBuilder.ImageBox("button", host.canvas.transform, Vector2.Zero, new Vector2(200, 100));
        var go = image.gameObject;
        go.transform.localScale = new Vector3(x, y, 1f);
        go.AddComponent<Button>();
        var animator = animated ? go.AddComponent<Animator>() : null;
        animator?.Play(glow);
        // ButtonAnim is added last, so the uneven scale and the playing Animator are already in
        // place when it starts.
        go.AddComponent<ButtonAnim>();
        host.Step();

        host.Press(HeadlessHost.CentreOf(go));
        Assert.Equal(new Vector3(x * 0.8f, y * 0.8f, 0.8f), go.transform.localScale);
        if (animator is not null) Assert.False(animator.enabled);
        // Holding the button for more frames must not shrink it again; a factor applied on each
        // frame would give 0.64 after the second.
        host.Step(5);
        Assert.Equal(new Vector3(x * 0.8f, y * 0.8f, 0.8f), go.transform.localScale);

        host.Release();
        Assert.Equal(new Vector3(x, y, 1f), go.transform.localScale);
        // The Animator is switched off during the press and must come back both enabled and still
        // playing its clip.
        if (animator is not null) Assert.True(animator.enabled && animator.isPlaying);
    }

    [Fact]
    public void A_press_that_turns_into_a_scroll_gives_the_button_back_its_size()
    {
        using var host = new HeadlessHost();
        var view = SceneBuilder.ImageBox("view", host.canvas.transform, Vector2.Zero, new Vector2(400, 400)).gameObject;
        var scroll = view.AddComponent<ScrollRect>();
        var content = SceneBuilder.Box("content", view.transform, Vector2.Zero, new Vector2(400, 1200)).transform;
        scroll.content = content;
        var button = SceneBuilder.ImageBox("button", content, Vector2.Zero, new Vector2(200, 100)).gameObject;
        button.AddComponent<Button>();
        button.AddComponent<ButtonAnim>();
        host.Step();

        var at = HeadlessHost.CentreOf(button);
        host.Press(at);
        Assert.Equal(0.8f, button.transform.localScale.X);
        host.Move(at + new Vector2(0, 60));
        host.Move(at + new Vector2(0, 120));

        // This is asserted before Release, so it is the drag taken over by the scroll view that
        // restores the size, not the lifting of the finger.
        Assert.Equal(Vector3.One, button.transform.localScale);
        host.Release();
    }

    [Fact]
    public void Every_control_of_the_game_shrinks_while_pressed()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(folder.path);

        // Inactive objects are included so that buttons on panels that are closed at the start are
        // checked as well.
        var buttons = game.host.canvas.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.NotEmpty(buttons);
        // the dimmed backdrop beside a side panel closes it when tapped; it is a tap area, not a control
        var controls = buttons.Where(b => b.name != "Backdrop");
        Assert.All(controls, b => Assert.True(b.GetComponent<ButtonAnim>() is not null, b.name));
        Assert.All(buttons.Except(controls), b => Assert.Null(b.GetComponent<ButtonAnim>()));
    }

    [Fact]
    public void A_tapped_mode_button_ends_full_size_and_the_others_small()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(folder.path);
        var modes = SceneObject.FindObjectOfType<GameModeSetter>()!.gameModes;

        // The repeated 3 taps a mode that is already selected: it shrinks to 0.8 during the press
        // and must still end at 1.
        foreach (int tapped in new[] { 1, 3, 3, 0 })
        {
            game.host.Tap(modes[tapped].gameObject);
            for (int i = 0; i < modes.Length; i++)
                Assert.Equal(i == tapped ? 1f : 0.8f, modes[i].transform.localScale.X);
        }
    }

    [Fact]
    public void A_press_slid_off_the_selected_mode_gives_it_back_the_size_the_selector_gave_it()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(folder.path);
        var brain = SceneObject.FindObjectOfType<GameModeSetter>()!.gameModes[1];
        game.host.Tap(brain.gameObject);
        Assert.Equal(1f, brain.transform.localScale.X);

        game.host.Press(platform.headless.HeadlessHost.CentreOf(brain.gameObject));
        Assert.Equal(0.8f, brain.transform.localScale.X, 4);
        // The pointer leaves the button before release, so no tap reaches the selector to set the
        // size anew, and the press animation has to restore it. A wrong restore would leave 0.8,
        // the size of an unselected mode.
        game.host.Move(new System.Numerics.Vector2(540f, 40f));
        game.host.Release();
        Assert.Equal(1f, brain.transform.localScale.X);
    }

    [Fact]
    public void A_button_taken_away_while_pressed_comes_back_at_its_own_size_and_shrinks_from_it_again()
    {
        using var folder = new TempFolder();
        using var game = new TestGame(folder.path);
        var button = SceneObject.FindObjectOfType<GameModeSetter>()!.gameModes[0];
        // The resting size is read and not assumed, since it depends on whether this mode is
        // selected.
        float rest = button.transform.localScale.X;
        var at = platform.headless.HeadlessHost.CentreOf(button.gameObject);

        game.host.Press(at);
        button.gameObject.SetActive(false);
        game.host.Release();
        button.gameObject.SetActive(true);
        Assert.Equal(rest, button.transform.localScale.X);

        game.host.Press(at);
        // Had the shrunken size been kept as the new resting size, this second press would give
        // rest × 0.64.
        Assert.Equal(rest * 0.8f, button.transform.localScale.X, 4);
        game.host.Release();
    }
}
