using System.Collections.Concurrent;

namespace quendal.wordsearch.server.Security;

/// <summary>So many permits per key in each fixed window of time, counted in this instance's memory, with no
/// waiting line. A refusal says how long is left of the window, not the whole window.</summary>
public sealed class FixedWindowCounter(int permits, int windowSeconds, TimeProvider clock)
{
    // more keys than this in one window are a flood of addresses: the counts start over rather than grow
    const int bound = 1_000_000;

    sealed class Count
    {
        public long window;
        public int taken;
    }

    readonly ConcurrentDictionary<string, Count> counts = new(StringComparer.Ordinal);
    readonly long windowMs = Math.Max(1, windowSeconds) * 1000L;
    readonly int permits = Math.Max(1, permits);
    long swept;

    /// <summary>Null when the request may go ahead, else how long to wait.</summary>
    public TimeSpan? TryTake(string key)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        long window = now / windowMs;
        Sweep(window);
        Count count = counts.GetOrAdd(key, _ => new Count { window = window });
        lock (count)
        {
            if (count.window != window)
            {
                count.window = window;
                count.taken = 0;
            }
            if (count.taken < permits)
            {
                count.taken++;
                return null;
            }
        }
        return TimeSpan.FromMilliseconds((window + 1) * windowMs - now);
    }

    /// <summary>Once per window, the keys of earlier windows go.</summary>
    void Sweep(long window)
    {
        long last = Interlocked.Read(ref swept);
        if ((last == window && counts.Count < bound) || Interlocked.CompareExchange(ref swept, window, last) != last) return;
        if (counts.Count >= bound) counts.Clear();
        foreach (var (key, count) in counts)
            if (count.window < window) counts.TryRemove(key, out _);
    }
}
