using System.Threading.RateLimiting;

namespace quendal.wordsearch.server.Security;

/// <summary>The framework's rate limiter for one key (a client address) over a <see cref="FixedWindowCounter"/>,
/// so a refusal carries the time left of the window. Counts kept in memory answer at once; counts in the
/// database answer on the middleware's asynchronous path. It holds nothing of its own: the framework may drop
/// it whenever it likes.</summary>
sealed class CounterLimiter(FixedWindowCounter counter, string key) : RateLimiter
{
    public override TimeSpan? IdleDuration => TimeSpan.Zero;

    public override RateLimiterStatistics? GetStatistics() => null;

    protected override RateLimitLease AttemptAcquireCore(int permitCount) => Attempt(counter, key, permitCount);

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(int permitCount, CancellationToken cancellationToken) =>
        AcquireAsync(counter, key, permitCount, cancellationToken);

    public static RateLimitLease Attempt(FixedWindowCounter counter, string key, int permitCount)
    {
        if (permitCount == 0) return CounterLease.Granted;
        // a shared count cannot be had without waiting: the middleware then asks AcquireAsync
        if (counter.IsShared) return CounterLease.Pending;
        // counts in memory are had at once: the value is there without waiting
        return CounterLease.Of(counter.TryTakeAsync(key, CancellationToken.None).Result);
    }

    public static async ValueTask<RateLimitLease> AcquireAsync(FixedWindowCounter counter, string key, int permitCount, CancellationToken cancel) =>
        permitCount == 0 ? CounterLease.Granted : CounterLease.Of(await counter.TryTakeAsync(key, cancel));

    sealed class CounterLease(bool acquired, TimeSpan? wait) : RateLimitLease
    {
        public static readonly CounterLease Granted = new(true, null);
        public static readonly CounterLease Pending = new(false, null);

        public static CounterLease Of(TimeSpan? wait) => wait == null ? Granted : new CounterLease(false, wait);

        public override bool IsAcquired => acquired;

        public override IEnumerable<string> MetadataNames => wait == null ? [] : [MetadataName.RetryAfter.Name];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = wait;
            return wait != null && metadataName == MetadataName.RetryAfter.Name;
        }
    }
}
