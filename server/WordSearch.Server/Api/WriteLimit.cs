using quendal.wordsearch.server.Security;

namespace quendal.wordsearch.server.Api;

/// <summary>A write whose token checked out still needs writes left in this window for its player.</summary>
static class WriteLimit
{
    public static async Task<IResult?> CheckAsync(string id, PlayerWriteLimiter limiter, CancellationToken cancel) =>
        await limiter.TryTakeAsync(id, cancel) is TimeSpan wait ? Refusals.TooMany(wait) : null;
}
