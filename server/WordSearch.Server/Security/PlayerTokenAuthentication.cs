using System.Security.Claims;
using System.Text.Encodings.Web;
using Microsoft.AspNetCore.Authentication;
using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Api;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Security;

/// <summary>The bearer scheme of the writes: "Authorization: Bearer TOKEN" names the player of the route's
/// {id}, and no other. A missing token, a wrong one and an unknown player all get the same 401, so a refusal
/// tells nothing about which players exist.</summary>
sealed class PlayerTokenAuthentication(IOptionsMonitor<AuthenticationSchemeOptions> options, ILoggerFactory logger, UrlEncoder encoder, TokenHashCache tokens)
    : AuthenticationHandler<AuthenticationSchemeOptions>(options, logger, encoder)
{
    public const string Name = "PlayerToken";
    public const string RegisteredClaim = "registered";
    const string prefix = "Bearer ";

    protected override async Task<AuthenticateResult> HandleAuthenticateAsync()
    {
        string? header = Request.Headers.Authorization;
        if (header == null || !header.StartsWith(prefix, StringComparison.Ordinal)) return AuthenticateResult.NoResult();
        string? id = Request.RouteValues["id"] as string;
        byte[]? presented = PlayerTokens.HashOf(header[prefix.Length..].Trim());
        if (presented == null || !PlayerIds.IsValid(id)) return AuthenticateResult.Fail("not a player's token");
        PlayerKey? stored = await tokens.KeyOfAsync(id!, Context.RequestAborted);
        if (!PlayerTokens.Matches(presented, stored?.TokenHash)) return AuthenticateResult.Fail("not this player's token");
        var identity = new ClaimsIdentity([new Claim(ClaimTypes.NameIdentifier, id!),
            new Claim(RegisteredClaim, stored!.CreatedAt.ToString(System.Globalization.CultureInfo.InvariantCulture))], Name);
        return AuthenticateResult.Success(new AuthenticationTicket(new ClaimsPrincipal(identity), Name));
    }

    protected override Task HandleChallengeAsync(AuthenticationProperties properties) => Refusals.Unauthorized().ExecuteAsync(Context);

    protected override Task HandleForbiddenAsync(AuthenticationProperties properties) => Refusals.Unauthorized().ExecuteAsync(Context);

    /// <summary>When the signed-in player registered (Unix milliseconds).</summary>
    public static long RegisteredAt(ClaimsPrincipal user) =>
        long.Parse(user.FindFirstValue(RegisteredClaim)!, System.Globalization.CultureInfo.InvariantCulture);
}
