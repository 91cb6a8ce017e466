using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;
using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.server.Security;

/// <summary>The limits by client address (behind a trusted proxy, the address the proxy forwards): every
/// request counts against the address's requests, and a registration against its registrations too, the
/// named policy <see cref="Registrations"/>. Past a limit the answer is 429 with Retry-After, before any work
/// is done.</summary>
static class AddressRateLimit
{
    public const string Registrations = "registrations";

    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    public static IServiceCollection AddAddressRateLimit(this IServiceCollection services)
    {
        services.AddRateLimiter(_ => { });
        services.AddOptions<RateLimiterOptions>().Configure<IOptions<ServerSettings>, TimeProvider, IWindowCounts>((limits, options, clock, counts) =>
        {
            ServerSettings settings = options.Value;
            var requests = new FixedWindowCounter("requests", settings.AddressPermits, settings.RateWindowSeconds, clock, counts);
            var registrations = new FixedWindowCounter(Registrations, settings.AddressRegistrations, settings.RateWindowSeconds, clock, counts);
            limits.GlobalLimiter = new AddressLimiter(requests);
            limits.AddPolicy(Registrations, context => ByAddress(context, registrations));
            limits.OnRejected = (rejected, cancel) =>
            {
                TimeSpan wait = rejected.Lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan after) ? after : TimeSpan.FromSeconds(1);
                return new ValueTask(Refusals.TooMany(wait).ExecuteAsync(rejected.HttpContext));
            };
        });
        return services;
    }

    static RateLimitPartition<string> ByAddress(HttpContext context, FixedWindowCounter counter) =>
        RateLimitPartition.Get(AddressOf(context), address => new CounterLimiter(counter, address));
}
