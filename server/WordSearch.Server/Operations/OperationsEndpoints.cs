using System.Net;
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Prometheus;
using quendal.wordsearch.server.Security;

namespace quendal.wordsearch.server.Operations;

/// <summary>What an operator and a balancer ask: /healthz (the process answers), /readyz (and its database
/// does), and /metrics (the requests counted and timed, in the Prometheus text format), which only the
/// loopback and the trusted networks may read. None of them counts against a client's rate limit.</summary>
static class OperationsEndpoints
{
    public const string Ready = "ready";
    const string alive = "/healthz", ready = "/readyz";

    public static bool IsProbe(PathString path) => path.Equals(alive, StringComparison.Ordinal) || path.Equals(ready, StringComparison.Ordinal);

    public static IServiceCollection AddOperations(this IServiceCollection services)
    {
        services.AddHealthChecks().AddCheck<StoreReadiness>("store", tags: [Ready]);
        return services;
    }

    public static void MapOperations(this WebApplication app, CollectorRegistry metrics)
    {
        // alive is the process answering: no checks to run, so no report to build on every probe
        app.MapGet(alive, () => TypedResults.Text(nameof(HealthStatus.Healthy))).DisableRateLimiting().ExcludeFromDescription();
        app.MapHealthChecks(ready, new HealthCheckOptions { Predicate = check => check.Tags.Contains(Ready) }).DisableRateLimiting();
        var proxies = app.Services.GetRequiredService<TrustedProxies>();
        app.MapMetrics("/metrics", metrics).DisableRateLimiting().AddEndpointFilter(async (context, next) =>
        {
            IPAddress? from = context.HttpContext.Connection.RemoteIpAddress;
            return from != null && proxies.MayReadMetrics(from) ? await next(context) : Results.NotFound();
        });
    }
}
