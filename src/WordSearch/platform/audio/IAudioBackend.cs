namespace quendal.wordsearch.platform.audio;

/// <summary>Plays clips: the sound device on the desktop, a recorder in the headless host.</summary>
public interface IAudioBackend
{
    void Play(AudioClip clip, float volume);
    void StopAll();
}
