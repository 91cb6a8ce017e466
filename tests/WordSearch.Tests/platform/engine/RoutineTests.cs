/*
 * Checks when coroutines resume and what ends them. Scene makes a host with one Runner; the tests
 * start routines on it, step whole frames of 1/60 s and compare frame numbers or tick counts.
 * StartCoroutine runs a routine up to its first yield at once, so a first entry or tick is there
 * before the next step; the rest comes from the routine pass of later frames.
 */
using System.Collections;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class RoutineTests
{
    sealed class Runner : Component { }

    /// <summary>
    /// The caller owns the host and has to dispose it, which the tests do with a using on the
    /// returned value.
    /// </summary>
    static (HeadlessHost host, Runner runner) Scene()
    {
        var host = new HeadlessHost();
        return (host, new GameObject("runner", host.canvas.transform).AddComponent<Runner>());
    }

    static IEnumerator Wait(object instruction, Action done)
    {
        yield return instruction;
        done();
    }

    /// <summary>
    /// Game time needs seconds divided by the scale, so 1 s at 0.5 takes 2 real seconds, or 120
    /// frames; real time ignores the scale, even 0. A wait of 0 s still costs one frame.
    /// </summary>
    public static TheoryData<float, bool, float, int> Waits => new()
    {
        // time scale, real time?, seconds, frames of 1/60 s until it resumes
        { 1f, false, 0.4f, 24 },
        { 0.5f, false, 1f, 120 },
        { 0.5f, true, 1f, 60 },
        { 0f, true, 0.5f, 30 },
        { 1f, false, 0f, 1 },
    };

    [Theory, MemberData(nameof(Waits))]
    public void Waits_follow_game_time_or_real_time(float timeScale, bool realtime, float seconds, int frames)
    {
        var (host, runner) = Scene();
        using var _ = host;
        Time.timeScale = timeScale;
        // Stays at -1 if the routine never resumes, which no expected frame number can match.
        int resumedAt = -1;
        object instruction = realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        runner.StartCoroutine(Wait(instruction, () => resumedAt = Time.frameCount));

        // The five spare frames let a late resumption report its own frame number.
        host.Step(frames + 5);

        Assert.Equal(frames, resumedAt);
    }

    [Fact]
    public void Nested_routines_and_handles_are_waited_for()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var journal = new List<string>();

        IEnumerator Inner(string name, int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            journal.Add($"{name} done at {Time.frameCount}");
        }

        IEnumerator Outer()
        {
            // An enumerator yielded directly runs as part of this routine, which goes on in the
            // same frame the inner one ends.
            yield return Inner("nested", 2);
            journal.Add($"outer after nested at {Time.frameCount}");
            // Waiting for a handle costs one frame more: the inner routine starts in frame 2 and
            // ends in 5, and Outer goes on in 6.
            yield return runner.StartCoroutine(Inner("handle", 3));
            journal.Add($"outer after handle at {Time.frameCount}");
        }

        runner.StartCoroutine(Outer());
        host.Step(8);

        Assert.Equal(["nested done at 2", "outer after nested at 2", "handle done at 5", "outer after handle at 6"], journal);
    }

    [Fact]
    public void WaitUntil_resumes_in_the_first_routine_pass_where_the_condition_holds()
    {
        var (host, runner) = Scene();
        using var _ = host;
        bool open = false;
        int resumedAt = -1;
        runner.StartCoroutine(Wait(new WaitUntil(() => open), () => resumedAt = Time.frameCount));

        host.Step(3);
        // Set between frames 3 and 4, so frame 4 is the first whose routine pass finds the
        // condition true.
        open = true;
        host.Step(2);

        Assert.Equal(4, resumedAt);
    }

    [Fact]
    public void A_routine_yielding_null_resumes_in_the_next_frame_even_when_started_before_the_routine_pass()
    {
        var (host, runner) = Scene();
        using var _ = host;
        var frames = new List<int>();

        IEnumerator EveryFrame()
        {
            while (true)
            {
                frames.Add(Time.frameCount);
                yield return null;
            }
        }

        host.Step(2);
        runner.StartCoroutine(EveryFrame());
        host.Step(3);

        // The 2 comes from StartCoroutine itself, and 3 to 5 from the three steps.
        Assert.Equal([2, 3, 4, 5], frames);
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("stop", true)]
    [InlineData("disable", false)]
    public void Routines_stop_with_their_object_not_with_their_component(string how, bool stops)
    {
        var (host, runner) = Scene();
        using var _ = host;
        int ticks = 0;

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var routine = runner.StartCoroutine(Count());
        switch (how)
        {
            case "deactivate": runner.gameObject.SetActive(false); break;
            case "destroy": SceneObject.DestroyImmediate(runner.gameObject); break;
            case "stop": runner.StopCoroutine(routine); break;
            case "disable": runner.enabled = false; break;
        }
        host.Step(3);

        // One tick comes from the start; a routine that goes on adds three more, one per step.
        Assert.Equal(stops ? 1 : 4, ticks);
        Assert.Equal(stops, routine.isDone);
    }

    [Fact]
    public void An_exception_ends_only_its_own_routine()
    {
        var (host, runner) = Scene();
        using var _ = host;
        using var log = HeadlessHost.CaptureLog();
        int other = 0;

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("bad step");
        }

        IEnumerator Counting()
        {
            while (true)
            {
                other++;
                yield return null;
            }
        }

        var failing = runner.StartCoroutine(Failing());
        runner.StartCoroutine(Counting());
        host.Step(3);

        Assert.True(failing.isDone);
        // Again 1 at the start and 3 from the steps, so the failure next to it cost this routine
        // no frame.
        Assert.Equal(4, other);
        Assert.Contains(log.lines, l => l.StartsWith("A routine of Runner on 'runner' failed: System.InvalidOperationException: bad step"));
    }
}
