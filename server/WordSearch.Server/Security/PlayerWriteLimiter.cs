using Microsoft.Extensions.Options;

namespace quendal.wordsearch.server.Security;

/// <summary>How many writes one player may make per window. It counts only requests whose token checked
/// out, so a stranger hammering a player's id with bad tokens uses up the stranger's own address limit and
/// never the player's writes.</summary>
public sealed class PlayerWriteLimiter(IOptions<ServerSettings> options, TimeProvider clock, IWindowCounts counts)
{
    readonly FixedWindowCounter counter = new("writes", options.Value.PlayerWritePermits, options.Value.RateWindowSeconds, clock, counts);

    /// <summary>Null when the player may write, else how long to wait.</summary>
    public ValueTask<TimeSpan?> TryTakeAsync(string id, CancellationToken cancel) => counter.TryTakeAsync(id, cancel);
}
