namespace quendal.wordsearch.platform.audio;

/// <summary>The game's sounds, made in code at start-up: short, soft, 44.1 kHz mono 16-bit.</summary>
public sealed class SoundBank
{
    // equal-tempered pitches, in hertz
    const float C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.5f, D6 = 1174.66f,
        E6 = 1318.51f, G6 = 1567.98f, A6 = 1760f, C7 = 2093f, A2 = 110f;

    /// <summary>A short soft click (a letter joins the selection).</summary>
    public AudioClip tick { get; }
    /// <summary>A two-note chime, rising a fifth (a word is found).</summary>
    public AudioClip found { get; }
    /// <summary>A soft rising sparkle (a hint is used).</summary>
    public AudioClip hint { get; }
    /// <summary>A major arpeggio (the level is finished).</summary>
    public AudioClip finish { get; }
    /// <summary>A low short buzz (the clock runs out).</summary>
    public AudioClip buzz { get; }

    public IReadOnlyList<AudioClip> all => [tick, found, hint, finish, buzz];

    SoundBank()
    {
        tick = new Synth(0.04f)
            .Note(0, 0.04f, 1800f, 1f, 0.001f, 0.008f, 0.01f, 1f, 0.25f)
            .ToClip("tick", 0.35f);

        // bell-like: a strong octave partial and a long decay on the second note
        found = new Synth(0.55f)
            .Note(0, 0.2f, E5, 1f, 0.004f, 0.12f, 0.04f, 1f, 0.35f, 0.1f)
            .Note(0.11f, 0.44f, B5, 1f, 0.004f, 0.18f, 0.1f, 1f, 0.35f, 0.1f)
            .ToClip("found", 0.5f);

        var sparkle = new Synth(0.5f);
        float[] steps = [C6, D6, E6, G6, A6, C7];
        for (int i = 0; i < steps.Length; i++)
            sparkle.Note(i * 0.055f, 0.16f, steps[i], 0.6f + 0.08f * i, 0.003f, 0.05f, 0.05f, 1f, 0.15f);
        hint = sparkle.ToClip("hint", 0.3f);

        var arpeggio = new Synth(0.95f);
        float[] chord = [C5, E5, G5, C6];
        for (int i = 0; i < chord.Length; i++)
        {
            bool last = i == chord.Length - 1;
            arpeggio.Note(i * 0.1f, last ? 0.6f : 0.3f, chord[i], 1f, 0.005f, last ? 0.25f : 0.12f, last ? 0.2f : 0.08f, 1f, 0.3f, 0.1f);
        }
        finish = arpeggio.ToClip("finish", 0.5f);

        // odd partials give the reedy edge of a square wave, without its harsh top
        buzz = new Synth(0.35f)
            .Note(0, 0.35f, A2, 1f, 0.01f, 0, 0.08f, 1f, 0, 0.33f, 0, 0.2f, 0, 0.14f, 0, 0.11f)
            .ToClip("buzz", 0.4f);
    }

    public static SoundBank Synthesise() => new();

    /// <summary>The clip with that name, or null.</summary>
    public AudioClip? Get(string name) => all.FirstOrDefault(c => c.name == name);
}
