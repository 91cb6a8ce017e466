using quendal.wordsearch.server.Security;

namespace quendal.wordsearch.server.Api;

/// <summary>A write whose token checked out still needs writes left in this window for its player.</summary>
static class WriteLimit
{
    public static IResult? Check(string id, PlayerWriteLimiter limiter) => limiter.TryTake(id) is TimeSpan wait ? Refusals.TooMany(wait) : null;
}
