using quendal.wordsearch.server.Security;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Api;

/// <summary>The gate of every write: the request carries the player's own token ("Authorization: Bearer
/// TOKEN"), and the player has writes left in this window.</summary>
static class WriteAccess
{
    const string scheme = "Bearer ";

    /// <summary>The refusal, or none and the player's stored key.</summary>
    public static async Task<(IResult? denied, PlayerKey? player)> CheckAsync(HttpContext context, string id, TokenHashCache tokens, PlayerWriteLimiter limiter)
    {
        string? header = context.Request.Headers.Authorization;
        byte[]? presented = header != null && header.StartsWith(scheme, StringComparison.Ordinal) ? PlayerTokens.HashOf(header[scheme.Length..].Trim()) : null;
        if (presented == null || !PlayerIds.IsValid(id)) return (Refusals.Unauthorized(), null);
        PlayerKey? stored = await tokens.KeyOfAsync(id, context.RequestAborted);
        if (!PlayerTokens.Matches(presented, stored?.TokenHash)) return (Refusals.Unauthorized(), null);
        return limiter.TryTake(id) is TimeSpan wait ? (Refusals.TooMany(wait), null) : (null, stored);
    }
}
