/*
 * Plays animation clips on objects in a headless scene and compares scale, position and opacity
 * with values worked out by hand. The host's StepSeconds moves real time on, and Time.timeScale
 * turns that into the game time a clip follows. The chosen moments lie between two keys, where the
 * value must be interpolated, or past the end of the clip.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class AnimatorTests
{
    /// <summary>
    /// Scale runs from 1 to 1.5 in the first half second and back in the second, so 0.25 s gives
    /// 1.25. After 1.25 s the loop is at that same point.
    /// </summary>
    static readonly AnimationClip Pulse = new AnimationClip(1f, loop: true).Scale(0f, 1f).Scale(0.5f, 1.5f).Scale(1f, 1f);

    [Fact]
    public void A_clip_scales_moves_and_fades_over_game_time()
    {
        using var host = new HeadlessHost();
        var go = SceneBuilder.ImageBox("note", host.canvas.transform, new Vector2(0, 100), new Vector2(50, 50)).gameObject;
        var animator = go.AddComponent<Animator>();
        animator.Play(new AnimationClip(2f).Scale(0f, 1f).Scale(2f, 3f).Move(0f, Vector2.Zero).Move(2f, new Vector2(0, 200)).Fade(1f, 1f).Fade(2f, 0f));
        Time.timeScale = 0.5f;

        // Halfway through the 2 s clip the scale is 2 and the move is 100, added to the object's
        // starting height of 100. The fade has only reached its first key.
        host.StepSeconds(2f);   // one second of game time
        Assert.Equal(2f, go.transform.localScale.X, 3);
        Assert.Equal(200f, go.transform.anchoredPosition.Y, 2);
        Assert.Equal(1f, go.GetComponent<CanvasGroup>()!.alpha, 3);

        host.StepSeconds(4f);
        Assert.False(animator.isPlaying);
        Assert.Equal(300f, go.transform.anchoredPosition.Y, 3);
        Assert.Empty(host.drawing!.drawn);   // faded out
    }

    [Fact]
    public void A_looping_clip_starts_over()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("icon", host.canvas.transform);
        var animator = go.AddComponent<Animator>();
        animator.clip = Pulse;
        animator.Play();

        host.StepSeconds(1.25f);

        Assert.True(animator.isPlaying);
        Assert.Equal(1.25f, go.transform.localScale.X, 2);
    }

    [Fact]
    public void A_player_switched_off_leaves_the_scale_alone_and_switched_on_plays_again()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("button", host.canvas.transform);
        var animator = go.AddComponent<Animator>();
        animator.clip = Pulse;
        animator.Play();
        host.StepSeconds(0.25f);

        animator.enabled = false;
        go.transform.localScale = new Vector3(0.8f);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(0.8f), go.transform.localScale);

        // The clip begins again from 0: a quarter second gives 1.25, while going on from where it
        // stopped would give 1.5.
        animator.enabled = true;
        host.StepSeconds(0.25f);
        Assert.Equal(1.25f, go.transform.localScale.X, 2);
    }
}
