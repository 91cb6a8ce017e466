using System.Collections.Concurrent;

namespace quendal.wordsearch.server.Security;

/// <summary>The counts of one instance, in its memory; the counts of windows gone by are dropped once a window.</summary>
public sealed class MemoryWindowCounts : IWindowCounts
{
    // more keys than this at once are a flood of addresses: the counts start over rather than grow
    const int bound = 1_000_000;

    sealed class Count
    {
        public long windowEnd;
        public long taken;
    }

    readonly ConcurrentDictionary<string, Count> counts = new(StringComparer.Ordinal);
    long swept;
    long calls;

    public bool IsShared => false;

    public ValueTask<bool> TryTakeAsync(string key, long windowEnd, int permits, CancellationToken cancel)
    {
        Sweep(windowEnd);
        Count count = counts.GetOrAdd(key, _ => new Count { windowEnd = windowEnd });
        lock (count)
        {
            if (count.windowEnd != windowEnd)
            {
                count.windowEnd = windowEnd;
                count.taken = 0;
            }
            return ValueTask.FromResult(++count.taken <= permits);
        }
    }

    /// <summary>Once per window end, the keys of earlier windows go.</summary>
    void Sweep(long windowEnd)
    {
        long last = Interlocked.Read(ref swept);
        // counting the keys locks the whole dictionary: the bound is looked at once in a thousand requests
        if ((Interlocked.Increment(ref calls) & 1023) == 0 && counts.Count >= bound) counts.Clear();
        if (last >= windowEnd || Interlocked.CompareExchange(ref swept, windowEnd, last) != last) return;
        foreach (var (key, count) in counts)
            if (count.windowEnd < windowEnd) counts.TryRemove(key, out _);
    }
}
