namespace quendal.wordsearch.platform.audio;

/// <summary>A sound as mono 16-bit PCM in memory, synthesised at start-up.</summary>
public sealed class AudioClip(string name, short[] samples, int sampleRate)
{
    public string name { get; } = name;
    public short[] samples { get; } = samples;
    public int sampleRate { get; } = sampleRate;
    public float length => samples.Length / (float)sampleRate;
}
