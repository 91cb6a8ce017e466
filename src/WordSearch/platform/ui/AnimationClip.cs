using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>A small animation defined in code: key values over time for the object's local scale, its fade
/// (the alpha of a <see cref="CanvasGroup"/> on it) and a move (an offset from where the object stood when the
/// clip began), each interpolated linearly between keys and held before the first and after the last.
/// Clips are shared by the objects that play them (copies share their template's), so build them once.</summary>
public sealed class AnimationClip
{
    readonly List<(float time, Vector3 value)> scaleKeys = new();
    readonly List<(float time, float value)> alphaKeys = new();
    readonly List<(float time, Vector2 value)> moveKeys = new();

    public AnimationClip(float length, bool loop = false)
    {
        if (!(length >= 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip's length must be 0 or more seconds.");
        this.length = length;
        this.loop = loop;
    }

    public float length { get; }

    public bool loop { get; }

    public bool animatesScale => scaleKeys.Count > 0;
    public bool animatesAlpha => alphaKeys.Count > 0;
    public bool animatesMove => moveKeys.Count > 0;

    public AnimationClip Scale(float time, Vector3 scale) => Key(scaleKeys, time, scale);

    public AnimationClip Scale(float time, float uniformScale) => Key(scaleKeys, time, new Vector3(uniformScale));

    public AnimationClip Fade(float time, float alpha) => Key(alphaKeys, time, alpha);

    public AnimationClip Move(float time, Vector2 offset) => Key(moveKeys, time, offset);

    internal Vector3 SampleScale(float t) => Sample(scaleKeys, t, Vector3.Lerp);
    internal float SampleAlpha(float t) => Sample(alphaKeys, t, float.Lerp);
    internal Vector2 SampleMove(float t) => Sample(moveKeys, t, Vector2.Lerp);

    AnimationClip Key<T>(List<(float time, T value)> keys, float time, T value)
    {
        int i = keys.Count;
        while (i > 0 && keys[i - 1].time > time) i--;
        keys.Insert(i, (time, value));
        return this;
    }

    static T Sample<T>(List<(float time, T value)> keys, float t, Func<T, T, float, T> lerp)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 > t0 ? lerp(v0, v1, (t - t0) / (t1 - t0)) : v1;
        }
        return keys[^1].value;
    }
}
