using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class RaylibAudioTests
{
    [Fact]
    public void Every_clip_plays_on_the_device_or_the_game_is_silent_with_one_line_said()
    {
        var lines = new List<string>();
        void Listen(string line)
        {
            // other tests log in parallel (a preferences file naming "soundToggle"), so only the device's lines count
            if (line.Contains("sound device")) lock (lines) lines.Add(line);
        }
        Debug.LineLogged += Listen;
        try
        {
            using var audio = new RaylibAudio();
            foreach (AudioClip clip in SoundBank.Synthesise().all)
            {
                audio.Play(clip, 0.7f);
                audio.Play(clip, 2f); // a volume past full is held at full
            }
            audio.StopAll();
            Assert.Equal(audio.ready ? [] : ["no sound device could be opened: the game plays without sound"], lines);
        }
        finally
        {
            Debug.LineLogged -= Listen;
        }
    }
}
