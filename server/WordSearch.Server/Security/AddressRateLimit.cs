using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.server.Security;

/// <summary>Every request counts against its client address (behind a trusted proxy, the address the proxy
/// forwards). Past the limit the answer is 429 with Retry-After, before any work is done.</summary>
static class AddressRateLimit
{
    public static IServiceCollection AddAddressRateLimit(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ServerSettings>, TimeProvider, IWindowCounts>((limits, options, clock, counts) =>
        {
            ServerSettings settings = options.Value;
            limits.GlobalLimiter = new AddressLimiter(new FixedWindowCounter("requests", settings.AddressPermits, settings.RateWindowSeconds, clock, counts));
            limits.OnRejected = (rejected, cancel) =>
            {
                TimeSpan wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan after) ? after : TimeSpan.FromSeconds(1);
                return new ValueTask(Refusals.TooMany(wait).ExecuteAsync(rejected.HttpContext));
            };
        });
        return services;
    }
}
