/*
 * Synthesises the game's sounds once and examines the raw samples, so no audio device is needed.
 * General checks cover length, loudness and smoothness; the pitch tests use Energy to compare how
 * strongly two frequencies sound in the same stretch of a clip.
 */
using quendal.wordsearch.platform.audio;

namespace quendal.wordsearch.tests.Audio;

public class SoundBankTests
{
    static readonly SoundBank bank = SoundBank.Synthesise();

    [Theory]
    [InlineData("tick", 0.01, 0.1)]
    [InlineData("found", 0.2, 0.8)]
    [InlineData("hint", 0.2, 0.8)]
    [InlineData("finish", 0.4, 1.2)]
    [InlineData("buzz", 0.15, 0.6)]
    public void Each_clip_is_short_clean_and_audible(string name, double shortest, double longest)
    {
        AudioClip clip = bank.Get(name)!;
        Assert.Equal(44100, clip.sampleRate);
        Assert.InRange(clip.length, shortest, longest);

        short[] s = clip.samples;
        // Widened to int first, because Math.Abs of the lowest short, -32768, throws an overflow.
        int peak = s.Max(v => Math.Abs((int)v));
        Assert.InRange(peak, 0.2 * short.MaxValue, 0.95 * short.MaxValue); // heard, and never clipped
        // it starts and ends in silence, and never jumps: a click is a step no smooth wave makes
        Assert.True(Math.Abs((int)s[0]) < 50 && Math.Abs((int)s[^1]) < 50, $"{name} starts or ends with a step");
        // The largest difference between neighbouring samples; the limit below is about 9830 of
        // 32767.
        int steepest = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(steepest < 0.3 * short.MaxValue, $"{name} has a step of {steepest}");
    }

    [Fact]
    public void The_found_chime_rises_from_its_first_note_to_its_second()
    {
        AudioClip found = bank.found;
        // Each stretch lies within one note's time. Ten times the power is only about 3.2 times
        // the amplitude, so a fading remainder of the first note is allowed in the second stretch.
        Assert.True(Energy(found, 0.02, 0.1, 659.26) > 10 * Energy(found, 0.02, 0.1, 987.77));
        Assert.True(Energy(found, 0.25, 0.4, 987.77) > 10 * Energy(found, 0.25, 0.4, 659.26));
    }

    [Fact]
    public void The_finish_arpeggio_climbs_a_major_chord()
    {
        double[] notes = [523.25, 659.26, 783.99, 1046.5];
        for (int i = 0; i < notes.Length; i++)
        {
            // the newest note is the loudest in its own tenth of a second
            double start = i * 0.1 + 0.02;
            // For the third note, i = 2, the stretch runs from 0.22 to 0.29 s, just after that
            // note has started and before the next one does.
            double own = Energy(bank.finish, start, start + 0.07, notes[i]);
            Assert.All(notes.Where((_, j) => j != i), other => Assert.True(own > Energy(bank.finish, start, start + 0.07, other)));
        }
    }

    [Fact]
    public void The_buzz_is_low()
    {
        Assert.True(Energy(bank.buzz, 0.05, 0.25, 110) > 10 * Energy(bank.buzz, 0.05, 0.25, 880));
    }

    [Fact]
    public void Clips_are_found_by_name()
    {
        Assert.Equal(["tick", "found", "hint", "finish", "buzz"], bank.all.Select(c => c.name));
        Assert.Same(bank.hint, bank.Get("hint"));
        Assert.Null(bank.Get("applause"));
    }

    // the power of one frequency in a stretch of the clip (Goertzel)
    static double Energy(AudioClip clip, double from, double to, double frequency)
    {
        // Seconds become sample indexes: 0.02 to 0.1 s at 44100 Hz is samples 882 to 4409. The end
        // is cut to the clip's length.
        int first = (int)(from * clip.sampleRate), last = Math.Min(clip.samples.Length, (int)(to * clip.sampleRate));
        double w = 2 * Math.PI * frequency / clip.sampleRate, coefficient = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = first; i < last; i++)
        {
            double s0 = clip.samples[i] / 32768.0 + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        // The last two states give the power without regard to phase. It is not divided by the
        // number of samples, so compare results only over stretches of equal length.
        return s1 * s1 + s2 * s2 - coefficient * s1 * s2;
    }
}
