using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public class RaylibAudioTests
{
    [SkippableFact]
    public void Every_clip_plays_on_the_device_without_a_word_in_the_log()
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
            using var audio = new RaylibAudio(muted: true);
            Skip.IfNot(audio.ready, "no sound device opens on this machine");
            foreach (AudioClip clip in SoundBank.Synthesise().all)
            {
                audio.Play(clip, 0.7f);
                audio.Play(clip, 2f); // a volume past full is held at full
            }
            audio.StopAll();
            Assert.Empty(lines);
        }
        finally
        {
            Debug.LineLogged -= Listen;
        }
    }
}
