using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform;

/// <summary>A slide of an object's local x to a target, linear, in real time (it ignores Time.timeScale).
/// A new slide of the same object replaces the running one, which stops where it is.</summary>
public sealed class Tween
{
    internal readonly RectTransform target;
    float from, to;
    readonly float duration;
    float elapsed;

    Tween(RectTransform target, float to, float duration)
    {
        this.target = target;
        from = target.localPosition.X;
        this.to = to;
        this.duration = duration;
    }

    /// <summary>Starts sliding <paramref name="target"/>'s local x to <paramref name="to"/> over
    /// <paramref name="duration"/> real seconds, from where it is now. The first step is taken in the tween
    /// pass of the next frame; a duration of zero or less arrives there.</summary>
    public static Tween MoveLocalX(GameObject target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var t = target.transform;
        t.CancelMove();
        var tween = new Tween(t, to, duration);
        t.runningMove = tween;
        if (!target.isDestroying) target.engine.tweens.Add(tween);
        else tween.isRunning = false;
        return tween;
    }

    public bool isRunning { get; private set; } = true;

    /// <summary>Goes on in a canvas of another width: where the slide started and where it goes, scaled by
    /// <paramref name="factor"/>, the time it has left unchanged.</summary>
    internal void Rescale(float factor) => (from, to) = (from * factor, to * factor);

    /// <summary>Stops the slide where it is.</summary>
    public void Cancel() => isRunning = false;

    /// <summary>One step; false once the tween has ended (arrived, cancelled or its object destroyed).</summary>
    internal bool Step(float realDelta)
    {
        if (!isRunning) return false;
        if (target.gameObject.isDestroying)
        {
            isRunning = false;
            return false;
        }
        elapsed += realDelta;
        bool arrived = duration <= 0f || elapsed >= duration;
        float x = arrived ? to : from + (to - from) * (elapsed / duration);
        var p = target.localPosition;
        target.localPosition = new(x, p.Y, p.Z);
        if (!arrived) return true;
        isRunning = false;
        if (ReferenceEquals(target.runningMove, this)) target.runningMove = null;
        return false;
    }
}
