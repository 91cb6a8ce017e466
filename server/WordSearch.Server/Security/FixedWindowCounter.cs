namespace quendal.wordsearch.server.Security;

/// <summary>So many permits per key in each fixed window of time (windows start at whole multiples of their
/// length, so every instance agrees on them), with no waiting line. A refusal says how long is left of the
/// window, not the whole window.</summary>
public sealed class FixedWindowCounter(string limit, int permits, int windowSeconds, TimeProvider clock, IWindowCounts counts)
{
    readonly long windowMs = Math.Max(1, windowSeconds) * 1000L;
    readonly int permits = Math.Max(1, permits);

    public bool IsShared => counts.IsShared;

    /// <summary>Null when the request may go ahead, else how long to wait.</summary>
    public async ValueTask<TimeSpan?> TryTakeAsync(string key, CancellationToken cancel)
    {
        long now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        long windowEnd = (now / windowMs + 1) * windowMs;
        return await counts.TryTakeAsync($"{limit}:{key}", windowEnd, permits, cancel) ? null : TimeSpan.FromMilliseconds(windowEnd - now);
    }
}
