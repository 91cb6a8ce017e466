using System.Threading.RateLimiting;

namespace quendal.wordsearch.server.Security;

/// <summary>The rate limiter of every request, by its client address: the framework's middleware asks it, and
/// it counts in a <see cref="FixedWindowCounter"/>, so a refusal carries the time left of the window.</summary>
sealed class AddressLimiter(FixedWindowCounter counter) : PartitionedRateLimiter<HttpContext>
{
    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => null;

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount) =>
        permitCount == 0 ? Lease.Granted : counter.TryTake(AddressOf(resource)) is TimeSpan wait ? new Lease(wait) : Lease.Granted;

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        ValueTask.FromResult(AttemptAcquireCore(resource, permitCount));

    sealed class Lease(TimeSpan? wait) : RateLimitLease
    {
        public static readonly Lease Granted = new(null);

        public override bool IsAcquired => wait == null;

        public override IEnumerable<string> MetadataNames => wait == null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = wait;
            return wait != null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
