using System.Numerics;

namespace quendal.wordsearch.platform.ui;

/// <summary>Plays an <see cref="AnimationClip"/> on its object, once or looping, in game time (or real time).
/// It starts its clip whenever it is switched on (unless <see cref="playOnEnable"/> is off); switched off
/// (<c>enabled = false</c>) it stops changing the object and leaves it as it is.</summary>
public sealed class Animator : Component
{
    public AnimationClip? clip { get; set; }

    public float speed { get; set; } = 1f;

    public bool playOnEnable { get; set; } = true;

    /// <summary>Runs on real time, ignoring Time.timeScale.</summary>
    public bool unscaledTime { get; set; }

    [NotCopied] float time;
    [NotCopied] bool playing;
    [NotCopied] Vector2 moveOrigin;
    [NotCopied] CanvasGroup? group;

    public bool isPlaying => playing;

    public void Play() => Play(clip);

    /// <summary>Plays <paramref name="newClip"/> from its start.</summary>
    public void Play(AnimationClip? newClip)
    {
        clip = newClip;
        time = 0f;
        playing = newClip is not null;
        if (newClip is null) return;
        moveOrigin = transform.anchoredPosition;
        if (newClip.animatesAlpha) group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        if (isLive) Apply();
    }

    public void Stop() => playing = false;

    internal void Tick(float deltaTime, float unscaledDeltaTime)
    {
        if (!playing || clip is not { } c) return;
        time += (unscaledTime ? unscaledDeltaTime : deltaTime) * speed;
        if (time >= c.length)
        {
            if (c.loop && c.length > 0f) time %= c.length;
            else
            {
                time = c.length;
                playing = false;
            }
        }
        try { Apply(); }
        catch (Exception e) { Report("Animation", e); }
    }

    void Apply()
    {
        if (clip is not { } c) return;
        var t = transform;
        if (c.animatesScale) t.localScale = c.SampleScale(time);
        if (c.animatesMove) t.anchoredPosition = moveOrigin + c.SampleMove(time);
        if (c.animatesAlpha && group is { } g) g.alpha = c.SampleAlpha(time);
    }

    internal override void OnEnableInternal()
    {
        gameObject.engine.animators.Add(this);
        if (playOnEnable && clip is not null) Play();
    }

    internal override void OnDisableInternal() => gameObject.engine.animators.Remove(this);
}
