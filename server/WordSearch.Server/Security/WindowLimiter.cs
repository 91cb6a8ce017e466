using System.Threading.RateLimiting;

namespace quendal.wordsearch.server.Security;

/// <summary>So many permits per key and window, with no waiting line: a request past the limit is told how
/// long to wait.</summary>
public abstract class WindowLimiter : IDisposable
{
    readonly PartitionedRateLimiter<string> limiter;

    protected WindowLimiter(int permits, int windowSeconds) =>
        limiter = PartitionedRateLimiter.Create<string, string>(key => RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, permits),
            Window = TimeSpan.FromSeconds(Math.Max(1, windowSeconds)),
            QueueLimit = 0,
        }));

    /// <summary>Null when the request may go ahead, else how long to wait.</summary>
    public TimeSpan? TryTake(string key)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(key);
        if (lease.IsAcquired) return null;
        return lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan wait) ? wait : TimeSpan.FromSeconds(1);
    }

    public void Dispose()
    {
        limiter.Dispose();
        GC.SuppressFinalize(this);
    }
}
