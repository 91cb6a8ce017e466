using System.Threading.RateLimiting;

namespace quendal.wordsearch.server.Security;

/// <summary>The limit every request meets, by client address. The framework's partitioned limiter keeps a
/// limiter per address in a dictionary that every request locks (a queue of threads under load, and a tenth
/// of a busy server's own processor time); the counts here are kept per key already, so this limiter asks them
/// directly and holds nothing.</summary>
sealed class AddressLimiter(FixedWindowCounter counter) : PartitionedRateLimiter<HttpContext>
{
    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => null;

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount) =>
        CounterLimiter.Attempt(counter, AddressRateLimit.AddressOf(resource), permitCount);

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        CounterLimiter.AcquireAsync(counter, AddressRateLimit.AddressOf(resource), permitCount, cancellationToken);
}
