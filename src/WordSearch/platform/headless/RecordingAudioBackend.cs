using quendal.wordsearch.platform.audio;

namespace quendal.wordsearch.platform.headless;

/// <summary>Remembers every clip played, with its volume and frame, instead of making a sound.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public readonly record struct PlayedSound(string clip, float volume, int frame);

    readonly List<PlayedSound> played = new();

    public IReadOnlyList<PlayedSound> sounds => played;

    public int stopCount { get; private set; }

    public void Play(AudioClip clip, float volume) =>
        played.Add(new PlayedSound(clip.name, volume, Engine.hasCurrent ? Time.frameCount : 0));

    public void StopAll() => stopCount++;

    public void Clear()
    {
        played.Clear();
        stopCount = 0;
    }
}
