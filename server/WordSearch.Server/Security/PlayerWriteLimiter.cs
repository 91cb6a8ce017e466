using System.Threading.RateLimiting;
using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server.Security;

/// <summary>How many writes one player may make per window. It counts only requests whose token checked
/// out, so a stranger hammering a player's id with bad tokens uses up the stranger's own address limit and
/// never the player's writes.</summary>
public sealed class PlayerWriteLimiter : IDisposable
{
    readonly PartitionedRateLimiter<string> limiter;

    public PlayerWriteLimiter(IOptions<ServerSettings> options)
    {
        ServerSettings settings = options.Value;
        limiter = PartitionedRateLimiter.Create<string, string>(player => RateLimitPartition.GetFixedWindowLimiter(player, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, settings.PlayerWritePermits),
            Window = TimeSpan.FromSeconds(Math.Max(1, settings.RateWindowSeconds)),
            QueueLimit = 0,
        }));
    }

    /// <summary>Null when the write may go ahead, else how long the player should wait.</summary>
    public TimeSpan? TryTake(string playerId)
    {
        using RateLimitLease lease = limiter.AttemptAcquire(playerId);
        if (lease.IsAcquired) return null;
        return lease.TryGetMetadata(MetadataName.RetryAfter, out TimeSpan wait) ? wait : TimeSpan.FromSeconds(1);
    }

    public void Dispose() => limiter.Dispose();
}
