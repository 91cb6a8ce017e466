using quendal.wordsearch.platform.audio;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Plays clips on the sound device. Each clip becomes a device sound the first time it plays and is kept.
/// Without a device the game stays silent; that is said once in the log.</summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);

    public bool ready { get; }

    /// <param name="muted">Opens the device with its master volume at nothing: tests play every clip on a real
    /// device without a sound reaching the machine's speakers.</param>
    public RaylibAudio(bool muted = false)
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) Debug.LogWarning("no sound device could be opened: the game plays without sound");
        else if (muted) Raylib.SetMasterVolume(0f);
    }

    public void Play(AudioClip clip, float volume)
    {
        if (!ready || clip.samples.Length == 0) return;
        Sound sound = SoundFor(clip);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
    }

    public void StopAll()
    {
        foreach (Sound sound in sounds.Values) Raylib.StopSound(sound);
    }

    Sound SoundFor(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out Sound sound)) return sound;
        fixed (short* samples = clip.samples)
        {
            // the device sound takes its own copy of the samples
            var wave = new Wave { SampleCount = (uint)clip.samples.Length, SampleRate = (uint)clip.sampleRate, SampleSize = 16, Channels = 1, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (Sound sound in sounds.Values) Raylib.UnloadSound(sound);
        sounds.Clear();
        if (ready) Raylib.CloseAudioDevice();
    }
}
