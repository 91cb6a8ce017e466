using quendal.wordsearch.generation;

namespace quendal.wordsearch.tests.support;

/// <summary>A random source that answers from scripts, cycling through each, and logs every draw as
/// "Range(0,12)" or "value", so a test can show exactly what an algorithm drew and what it did with it.</summary>
sealed class ScriptedRandom(int[] ints, float[]? values = null) : GameRandom(0)
{
    int nextInt, nextValue;

    public List<string> draws { get; } = [];

    public override int Range(int minInclusive, int maxExclusive)
    {
        draws.Add($"Range({minInclusive},{maxExclusive})");
        int r = ints[nextInt++ % ints.Length];
        if (r < minInclusive || r >= maxExclusive)
            throw new InvalidOperationException($"the script answers {r} to Range({minInclusive},{maxExclusive})");
        return r;
    }

    public override float value
    {
        get
        {
            draws.Add("value");
            if (values is not { Length: > 0 }) throw new InvalidOperationException("the script holds no values");
            return values[nextValue++ % values.Length];
        }
    }
}
