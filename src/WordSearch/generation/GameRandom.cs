using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace quendal.wordsearch.generation;

/// <summary>The game's uniform random source: a seeded wyrand generator, so one seed always replays the
/// same level. The game shares <see cref="shared"/> (which --seed N seeds); every algorithm takes the source it
/// draws from, so tests make their own, seeded or scripted (the draws are virtual).</summary>
public class GameRandom
{
    /// <summary>The source the whole game draws from.</summary>
    public static GameRandom shared { get; } = new();

    // wyrand: the state only advances by a constant, and one wide multiplication mixes it, so a draw is short
    // and successive draws do not wait on each other.
    ulong state;

    /// <summary>A source with a seed of its own choosing (different each run).</summary>
    public GameRandom() : this(Random.Shared.Next()) { }

    public GameRandom(int seed) => Reseed(seed);

    /// <summary>The seed of the current sequence; logging it lets a run be replayed.</summary>
    public int seed { get; private set; }

    /// <summary>Starts the sequence of the given seed again.</summary>
    public void Reseed(int seed)
    {
        this.seed = seed;
        state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL;
    }

    /// <summary>An integer drawn uniformly from minInclusive … maxExclusive − 1.</summary>
    public virtual int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) ThrowEmptyRange(minInclusive, maxExclusive);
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

    // Kept out of Range so that Range stays small enough to inline into the placement loop.
    [DoesNotReturn]
    static void ThrowEmptyRange(int minInclusive, int maxExclusive) =>
        throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"the range {minInclusive} … {maxExclusive} (exclusive) is empty");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    uint NextUInt()
    {
        ulong z = state += 0xA0761D6478BD642FUL;
        ulong high = Math.BigMul(z, z ^ 0xE7037ED1A0B428DBUL, out ulong low);
        return (uint)((high ^ low) >> 32);
    }
}
