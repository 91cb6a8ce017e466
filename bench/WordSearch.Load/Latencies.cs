/*
 * Collects request durations from concurrent callers behind one lock and reduces them to a line of
 * throughput and percentiles. Add expects the Stopwatch timestamp taken when the request began.
 */
using System.Diagnostics;

namespace quendal.wordsearch.load;

/// <summary>The latencies of one kind of request, gathered from many clients at once.</summary>
sealed class Latencies
{
    readonly List<double> milliseconds = [];
    readonly Lock gate = new();

    public void Add(long startTimestamp)
    {
        double ms = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
        lock (gate) milliseconds.Add(ms);
    }

    public int Count
    {
        get
        {
            lock (gate) return milliseconds.Count;
        }
    }

    public string Summary(string what, TimeSpan elapsed)
    {
        double[] sorted;
        lock (gate) sorted = [.. milliseconds.Order()];
        if (sorted.Length == 0) return $"{what}: no requests";
        // Picks by rank without interpolating: with 4 samples, 0.50 gives index 2, the third
        // smallest. Min keeps a q of 1 inside the array.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
        return $"{what}: {sorted.Length} requests in {elapsed.TotalSeconds:F2} s = {sorted.Length / elapsed.TotalSeconds:F0}/s; " +
            $"p50 {At(0.50):F2} ms, p99 {At(0.99):F2} ms, max {sorted[^1]:F2} ms";
    }
}
