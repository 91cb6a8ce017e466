using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The host's pace for the engine, frame by frame at 60 frames a second: every frame while the player acts
/// or the picture moves, a few times a second on a still window, and at once again at the first input.</summary>
public class StillPacingTests
{
    const double frame = 1.0 / 60.0;

    /// <summary>Runs frames from a start time; input and changes on the frames the sets name; says which ran.</summary>
    static List<bool> Run(StillPacing pacing, int from, int count, ISet<int>? input = null, ISet<int>? changes = null)
    {
        var ran = new List<bool>();
        for (int i = from; i < from + count; i++)
        {
            bool run = pacing.RunsEngine(i * frame, input?.Contains(i) ?? false);
            if (run) pacing.Ran(i * frame, changes?.Contains(i) ?? false);
            ran.Add(run);
        }
        return ran;
    }

    [Fact]
    public void A_still_window_runs_the_engine_a_few_times_a_second_and_input_brings_every_frame_back_at_once()
    {
        var pacing = new StillPacing();
        // input on the first frame: every frame runs for half a second
        Assert.All(Run(pacing, 0, 30, input: new HashSet<int> { 0 }), Assert.True);
        // then, with nothing happening, the slow pace over two seconds, never two frames in a row
        var still = Run(pacing, 60, 120);
        int slowRuns = (int)Math.Round(2 / StillPacing.stillFrameSeconds);
        Assert.InRange(still.Count(r => r), slowRuns - 1, slowRuns + 1);
        Assert.DoesNotContain(still.Zip(still.Skip(1)), pair => pair.First && pair.Second);
        // the frame of the first input runs, and so does every frame for the next half second
        Assert.All(Run(pacing, 181, 30, input: new HashSet<int> { 181 }), Assert.True);
    }

    [Fact]
    public void A_moving_picture_keeps_every_frame_and_once_it_stops_the_slow_pace_is_back_within_a_tenth_of_a_second()
    {
        var pacing = new StillPacing();
        Run(pacing, 0, 120);
        // an animation starts: from the first frame the slow pace runs, the picture changes in every frame run
        var ran = Run(pacing, 120, 90, changes: Enumerable.Range(120, 90).ToHashSet());
        int first = ran.IndexOf(true);
        Assert.InRange(first, 0, 4);
        Assert.All(ran.Skip(first), Assert.True);
        // it has stopped: five frames later (a tenth of a second after its last change), the slow pace again
        var after = Run(pacing, 210, 66);
        Assert.All(after.Take(5), Assert.True);
        var slow = after.Skip(5).ToList();
        int slowRuns = (int)Math.Round(1 / StillPacing.stillFrameSeconds);
        Assert.InRange(slow.Count(r => r), slowRuns - 1, slowRuns + 1);
        Assert.True(slowRuns < 30, "the slow pace is slow");
        Assert.DoesNotContain(slow.Zip(slow.Skip(1)), pair => pair.First && pair.Second);
    }

    [Fact]
    public void A_still_window_may_sleep_until_its_next_run_and_no_longer()
    {
        var pacing = new StillPacing();
        Assert.True(pacing.RunsEngine(0, inputArrived: true));
        pacing.Ran(0, pictureChanged: false);
        // the player acted a moment ago: every frame runs, so the host sleeps out only the frame
        Assert.False(pacing.IsStill(StillPacing.stillAfter - frame));
        double still = StillPacing.stillAfter + frame;
        Assert.True(pacing.IsStill(still));
        Assert.True(pacing.RunsEngine(still, inputArrived: false));
        pacing.Ran(still, pictureChanged: false);
        // asleep until the next run: not one frame sooner, and that run is due when the sleep ends
        double next = pacing.nextStillRun;
        Assert.InRange(next - still, StillPacing.stillFrameSeconds - 0.005, StillPacing.stillFrameSeconds);
        Assert.False(pacing.RunsEngine(next - frame, inputArrived: false));
        Assert.True(pacing.RunsEngine(next, inputArrived: false));
        // a picture that changed keeps every frame for a moment: no sleeping through it
        pacing.Ran(next, pictureChanged: true);
        Assert.False(pacing.IsStill(next + frame));
    }
}
