using System.Runtime.CompilerServices;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public sealed class RaylibAudioTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sound").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A test that opens the sound device: without a card the device layer only prints errors.</summary>
    public sealed class SoundCardFactAttribute : FactAttribute
    {
        public SoundCardFactAttribute([CallerMemberName] string test = "")
        {
            if (SoundCard.Present()) return;
            // the default output of a test run names a skipped test but not its reason
            Skip = "this machine has no sound card, and the game never opens the device without one";
            DisplayName = $"{test} (skipped: {Skip})";
        }
    }

    [SoundCardFact]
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
            Assert.True(audio.ready, "the kernel lists a sound card, yet no sound device opened");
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

    [Theory]
    [InlineData(" 0 [PCH            ]: HDA-Intel - HDA Intel PCH\n                      HDA Intel PCH at 0xf7f10000 irq 31\n", true)]
    [InlineData(" 0 [Dummy          ]: Dummy - Dummy\n 1 [Loopback       ]: Loopback - Loopback\n", true)]
    [InlineData("--- no soundcards ---\n", false)]
    [InlineData("", false)]
    [InlineData(null, false)] // no sound in the kernel: the list does not exist
    public void A_sound_card_is_found_only_where_the_kernel_lists_one(string? cardList, bool present)
    {
        string path = Path.Combine(folder, "cards");
        if (cardList != null) File.WriteAllText(path, cardList);
        // other systems have their sound service and are never asked
        Assert.Equal(present || !OperatingSystem.IsLinux(), SoundCard.Present(path));
    }
}
