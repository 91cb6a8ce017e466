using System.Numerics;

namespace quendal.wordsearch.generation;

/// <summary>The game's uniform random source: a seeded xoshiro128** generator, so one seed always replays the
/// same level. The game shares <see cref="shared"/> (which --seed N seeds); every algorithm takes the source it
/// draws from, so tests make their own, seeded or scripted (the draws are virtual).</summary>
public class GameRandom
{
    /// <summary>The source the whole game draws from.</summary>
    public static GameRandom shared { get; } = new();

    uint s0, s1, s2, s3;

    /// <summary>A source with a seed of its own choosing (different each run).</summary>
    public GameRandom() : this(Random.Shared.Next()) { }

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The seed of the current sequence; logging it lets a run be replayed.</summary>
    public int seed { get; private set; }

    /// <summary>Starts the sequence of the given seed again.</summary>
    public void Reseed(int seed)
    {
        this.seed = seed;
        // SplitMix64 spreads the seed over the four words of state, which must not all be zero.
        ulong x = (ulong)(uint)seed;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0) s0 = 1;
    }

    /// <summary>An integer drawn uniformly from minInclusive … maxExclusive − 1.</summary>
    public virtual int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"the range {minInclusive} … {maxExclusive} (exclusive) is empty");
        uint span = (uint)(maxExclusive - minInclusive);
        // Lemire's multiply-and-reject: no modulo bias, one multiplication in the common case.
        ulong m = (ulong)NextUInt() * span;
        uint low = (uint)m;
        if (low < span)
        {
            uint threshold = (0u - span) % span;
            while (low < threshold)
            {
                m = (ulong)NextUInt() * span;
                low = (uint)m;
            }
        }
        return minInclusive + (int)(m >> 32);
    }

    /// <summary>A number drawn uniformly from minInclusive up to, not including, maxExclusive.</summary>
    public virtual float Range(float minInclusive, float maxExclusive) => minInclusive + value * (maxExclusive - minInclusive);

    /// <summary>A number drawn uniformly from [0, 1).</summary>
    public virtual float value => (NextUInt() >> 8) * (1f / (1 << 24));

    uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
