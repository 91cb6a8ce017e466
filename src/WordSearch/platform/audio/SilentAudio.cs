namespace quendal.wordsearch.platform.audio;

/// <summary>The sound of a machine without a sound card: every clip plays to nobody.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public void Play(AudioClip clip, float volume) { }

    public void StopAll() { }
}
