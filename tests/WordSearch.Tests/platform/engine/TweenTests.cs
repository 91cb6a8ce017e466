/*
 * Slides objects with Tween.MoveLocalX, steps the host and checks position and isRunning, to show
 * that slides follow real time, that a new slide ends the object's old one, and that destroying
 * one object leaves another's slide alone.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class TweenTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void A_slide_reaches_its_target_in_real_time_whatever_the_time_scale(float timeScale)
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel", host.canvas.transform);
        panel.transform.localPosition = new Vector3(1080, 50, 0);
        Time.timeScale = timeScale;

        var slide = Tween.MoveLocalX(panel, 0f, 0.4f);
        // At 1/60 s a frame, 0.4 s is 24 frames: 12 bring x from 1080 to 540, 23 still leave the
        // slide running and the 24th ends it.
        host.Step(12);
        float halfway = panel.transform.localPosition.X;
        host.Step(11);
        bool runningBeforeTheLastFrame = slide.isRunning;
        host.Step(1);

        Assert.Equal(540f, halfway, 2);
        Assert.Equal(new Vector3(0, 50, 0), panel.transform.localPosition);
        Assert.True(runningBeforeTheLastFrame);
        Assert.False(slide.isRunning);
    }

    [Fact]
    public void A_new_slide_of_the_same_object_replaces_the_running_one()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("panel", host.canvas.transform);
        var first = Tween.MoveLocalX(panel, 1000f, 1f);
        host.Step(30);

        var second = Tween.MoveLocalX(panel, -500f, 0.1f);
        bool firstStopped = !first.isRunning;
        // Sixty frames outlast the half second the first slide had left, so it would pull x
        // towards 1000 if it still ran.
        host.Step(60);

        Assert.True(firstStopped);
        Assert.False(second.isRunning);
        Assert.Equal(-500f, panel.transform.localPosition.X, 3);
    }

    [Fact]
    public void Slides_of_different_objects_run_together_and_a_destroyed_object_just_drops_out()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a", host.canvas.transform);
        var b = new GameObject("b", host.canvas.transform);
        // Started before the slide of a, so dropping it must not disturb one that was started
        // later.
        var tb = Tween.MoveLocalX(b, 100f, 0.5f);
        Tween.MoveLocalX(a, 200f, 0.5f);
        host.Step(5);
        SceneObject.DestroyImmediate(b);
        host.Step(30);

        Assert.Equal(200f, a.transform.localPosition.X, 3);
        Assert.False(tb.isRunning);
    }
}
