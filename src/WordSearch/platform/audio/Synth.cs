namespace quendal.wordsearch.platform.audio;

/// <summary>A mono mixing buffer that notes are added into, then turned into a 16-bit clip. Every note has its
/// own envelope that starts and ends at silence, so clips never click.</summary>
public sealed class Synth(float seconds, int sampleRate = Synth.defaultSampleRate)
{
    public const int defaultSampleRate = 44100;

    readonly float[] mix = new float[(int)MathF.Ceiling(seconds * sampleRate)];

    /// <summary>A note: partials at whole multiples of the frequency (weights in order, the first is the
    /// fundamental), a raised-cosine attack, an exponential decay (seconds to fall to 1/e; 0 holds) and a
    /// raised-cosine release into the note's end.</summary>
    public Synth Note(float start, float length, float frequency, float amplitude,
        float attack, float decay, float release, params float[] partials)
    {
        if (partials.Length == 0) partials = [1f];
        int first = (int)(start * sampleRate), count = (int)(length * sampleRate);
        int attackSamples = Math.Max(1, (int)(attack * sampleRate)), releaseSamples = Math.Max(1, (int)(release * sampleRate));
        for (int i = 0; i < count && first + i < mix.Length; i++)
        {
            float t = i / (float)sampleRate;
            float envelope = amplitude;
            if (i < attackSamples) envelope *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attackSamples);
            if (decay > 0) envelope *= MathF.Exp(-t / decay);
            int left = count - 1 - i;
            if (left < releaseSamples) envelope *= 0.5f - 0.5f * MathF.Cos(MathF.PI * left / releaseSamples);
            float wave = 0;
            for (int p = 0; p < partials.Length; p++)
                wave += partials[p] * MathF.Sin(2f * MathF.PI * frequency * (p + 1) * t);
            mix[first + i] += envelope * wave;
        }
        return this;
    }

    /// <summary>The mix scaled so its loudest sample reaches peak (of full scale), as 16-bit samples.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        float loudest = 0;
        foreach (float s in mix) loudest = MathF.Max(loudest, MathF.Abs(s));
        float gain = loudest > 0 ? peak / loudest : 0;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(mix[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        return new AudioClip(name, samples, sampleRate);
    }
}
