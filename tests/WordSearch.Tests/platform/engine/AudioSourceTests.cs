/*
 * Plays a clip through an AudioSource on a headless host and checks what reached host.audio, the
 * recording backend.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.headless;

namespace quendal.wordsearch.tests.Platform;

[Collection(SceneCollection.Name)]
public class AudioSourceTests
{
    static readonly AudioClip Tick = new("tick", new short[441], 44100);

    [Fact]
    public void One_shots_reach_the_backend_with_their_volume_unless_muted_or_off()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("audio", host.canvas.transform).AddComponent<AudioSource>();
        source.volume = 0.5f;

        source.PlayOneShot(Tick, 0.7f);
        source.mute = true;
        source.PlayOneShot(Tick, 0.7f);
        source.mute = false;
        source.enabled = false;
        source.PlayOneShot(Tick);
        source.enabled = true;
        source.PlayOneShot(null);
        source.Stop();

        // Of the four plays only the first leaves a sound: the others are muted, disabled or have
        // a null clip.
        var played = Assert.Single(host.audio.sounds);
        // 0.5 of the source times 0.7 of the call gives 0.35.
        Assert.Equal(("tick", 0.35f), (played.clip, played.volume));
        Assert.Equal(2, host.audio.stopCount);   // muting and Stop
    }
}
