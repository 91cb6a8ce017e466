using quendal.wordsearch.platform.audio;

namespace quendal.wordsearch.platform;

/// <summary>Plays clips through the host's sound backend. While muted (or not running) nothing reaches the
/// backend; muting also stops what is playing.</summary>
public sealed class AudioSource : Component
{
    bool _mute;

    public float volume { get; set; } = 1f;

    public bool mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            if (value && isLive) gameObject.engine.audio.StopAll();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once at <see cref="volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || _mute || !isLive) return;
        gameObject.engine.audio.Play(clip, Math.Clamp(volume * volumeScale, 0f, 1f));
    }

    /// <summary>Stops every sound (the game plays through one source).</summary>
    public void Stop() => gameObject.engine.audio.StopAll();
}
