using System.Threading.RateLimiting;

namespace quendal.wordsearch.server.Security;

/// <summary>The rate limiter of every request, by its client address: the framework's middleware asks it, and
/// it counts in a <see cref="FixedWindowCounter"/>, so a refusal carries the time left of the window. Counts
/// kept in memory answer at once; counts in the database answer on the middleware's asynchronous path.</summary>
sealed class AddressLimiter(FixedWindowCounter counter) : PartitionedRateLimiter<HttpContext>
{
    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    public override RateLimiterStatistics? GetStatistics(HttpContext resource) => null;

    protected override RateLimitLease AttemptAcquireCore(HttpContext resource, int permitCount)
    {
        if (permitCount == 0) return Lease.Granted;
        // a shared count cannot be had without waiting: the middleware then asks AcquireAsync
        if (counter.IsShared) return Lease.Pending;
        // counts in memory are had at once: the value is there without waiting
        return Lease.Of(counter.TryTakeAsync(AddressOf(resource), CancellationToken.None).Result);
    }

    protected override async ValueTask<RateLimitLease> AcquireAsyncCore(HttpContext resource, int permitCount, CancellationToken cancellationToken) =>
        permitCount == 0 ? Lease.Granted : Lease.Of(await counter.TryTakeAsync(AddressOf(resource), cancellationToken));

    sealed class Lease(bool acquired, TimeSpan? wait) : RateLimitLease
    {
        public static readonly Lease Granted = new(true, null);
        public static readonly Lease Pending = new(false, null);

        public static Lease Of(TimeSpan? wait) => wait == null ? Granted : new Lease(false, wait);

        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => wait == null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = wait;
            return wait != null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
