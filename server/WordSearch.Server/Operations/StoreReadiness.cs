using Microsoft.Extensions.Diagnostics.HealthChecks;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Operations;

/// <summary>Ready means the database answers and holds the schema: a balancer sends no player to an
/// instance whose database is away.</summary>
sealed class StoreReadiness(IScoreStore store) : IHealthCheck
{
    public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancel = default)
    {
        try
        {
            return await store.IsReadyAsync(cancel) ? HealthCheckResult.Healthy() : HealthCheckResult.Unhealthy("the schema is not in place yet");
        }
        catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or TimeoutException)
        {
            return HealthCheckResult.Unhealthy("the database does not answer");
        }
    }
}
