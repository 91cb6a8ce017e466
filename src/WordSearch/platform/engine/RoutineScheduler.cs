using System.Collections;

namespace quendal.wordsearch.platform;

/// <summary>Runs the routines of one engine: each resumes at most once per frame, in the order they started.</summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    readonly List<Coroutine?> running = new();
    int holes;

    public void Start(Coroutine routine)
    {
        Step(routine);
        if (routine.isDone) return;
        routine.slot = running.Count;
        running.Add(routine);
    }

    public void Remove(Coroutine routine)
    {
        if (routine.slot < 0) return;
        running[routine.slot] = null;
        routine.slot = -1;
        holes++;
    }

    /// <summary>The routine pass of a frame. Routines started during the pass wait for the next frame.</summary>
    public void Tick()
    {
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = running[i];
            if (r is null || r.lastStepFrame == clock.frameCount || !ReadyToResume(r)) continue;
            Step(r);
        }
        Compact();
    }

    bool ReadyToResume(Coroutine r)
    {
        if (r.waitFor is { } other)
        {
            if (!other.isDone) return false;
            r.waitFor = null;
            return true;
        }
        if (r.waitCondition is { } condition)
        {
            bool value;
            try { value = condition(); }
            catch (Exception e)
            {
                r.owner.Report("A routine's wait condition", e);
                r.Finish();
                return false;
            }
            if (value != r.waitConditionValue) return false;
            r.waitCondition = null;
            return true;
        }
        double now = r.resumeOnRealtime ? clock.unscaledTime : clock.time;
        // a small tolerance, so 24 frames of 1/60 s end a 0.4 s wait despite rounding
        return now + 1e-6 >= r.resumeAt;
    }

    /// <summary>Advances a routine to its next yield and records what it waits for.</summary>
    void Step(Coroutine r)
    {
        r.lastStepFrame = clock.frameCount;
        r.resumeAt = 0;
        r.resumeOnRealtime = false;
        while (!r.isDone)
        {
            var top = r.stack[^1];
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                r.owner.Report("A routine", e);
                r.Finish();
                return;
            }
            if (!moved)
            {
                r.stack.RemoveAt(r.stack.Count - 1);
                if (r.stack.Count == 0) r.Finish();
                continue;   // the routine that yielded the finished one carries on at once
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.stack.Add(nested);
                    continue;
                case WaitForSeconds w:
                    r.resumeAt = clock.time + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    r.resumeAt = clock.unscaledTime + w.seconds;
                    r.resumeOnRealtime = true;
                    return;
                case WaitUntil w:
                    r.waitCondition = w.condition;
                    r.waitConditionValue = true;
                    return;
                case WaitWhile w:
                    r.waitCondition = w.condition;
                    r.waitConditionValue = false;
                    return;
                case Coroutine other when !ReferenceEquals(other, r):
                    r.waitFor = other;
                    return;
                default:
                    return;   // null (and anything else) waits for the next frame
            }
        }
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r is null) continue;
            r.slot = w;
            running[w++] = r;
        }
        running.RemoveRange(w, running.Count - w);
        holes = 0;
    }
}
