/*
 * Pins down what a seeded GameRandom promises: a replayable sequence, evenly spread integers, and
 * floats that stay in range. Sequence mixes the kinds of draw on one source, so a replay matches
 * only if each kind advances the state identically.
 */
using quendal.wordsearch.generation;

namespace quendal.wordsearch.tests.generation;

public class GameRandomTests
{
    static List<double> Sequence(GameRandom r) =>
        [r.Range(0, 1000), r.Range(-5, 5), r.value, r.Range(2f, 3f), r.Range(0, int.MaxValue)];

    [Fact]
    public void A_seed_replays_its_sequence_and_reseeding_starts_it_again()
    {
        var a = new GameRandom(42);
        var first = Sequence(a);
        Assert.Equal(first, Sequence(new GameRandom(42)));
        Assert.NotEqual(first, Sequence(new GameRandom(43)));
        a.Reseed(42);
        Assert.Equal(first, Sequence(a));
        Assert.Equal(42, a.seed);
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(-3, 4)]
    [InlineData(5, 6)]
    [InlineData(0, 3)]
    public void Range_covers_min_to_max_exclusive_evenly(int min, int max)
    {
        // The seed is fixed, so the counts are the same on each run. For (-3, 4) n is 7, and
        // subtracting min maps a draw of -3 to slot 0 and 3 to slot 6; a draw outside the range
        // would index past the array and throw.
        var r = new GameRandom(7);
        int n = max - min, draws = 20000 * n;
        var counts = new int[n];
        for (int i = 0; i < draws; i++) counts[r.Range(min, max) - min]++;
        // each value within 5 % of its share: a biased or off-by-one range fails this by far
        Assert.All(counts, c => Assert.InRange(c, 19000, 21000));
    }

    [Fact]
    public void Floats_stay_in_their_half_open_range()
    {
        var r = new GameRandom(3);
        float lo = 1, hi = 0;
        for (int i = 0; i < 100000; i++)
        {
            float v = r.value;
            // 0.99999994f is the largest float below 1, so this bound excludes 1 itself.
            Assert.InRange(v, 0f, 0.99999994f);
            lo = Math.Min(lo, v);
            hi = Math.Max(hi, v);
            Assert.InRange(r.Range(-2f, 2f), -2f, 2f);
        }
        Assert.True(lo < 0.001f && hi > 0.999f);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void An_empty_range_is_refused(int min, int max)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new GameRandom(1).Range(min, max));
    }
}
