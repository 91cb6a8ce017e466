/*
 * Registers players, handles their later writes and reads out one player's entries. Rename, Submit
 * and Achieve run the same sequence: authorization on the route, the player's write limit, the
 * body, checks on its values, then the store. Submit and Achieve are tied by the running total:
 * progress is measured against the Top Scores value already stored, so a client must send its
 * score before the achievement. Submit also tells TopListCache when a board's first page may have
 * changed.
 */
using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Security;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Api;

/// <summary>Registering, renaming, and a player's writes: scores and achievements. Every write but the
/// registration needs the player's own token.</summary>
static class PlayerEndpoints
{
    public static void MapPlayers(this IEndpointRouteBuilder api)
    {
        api.MapPost("/players", Register)
            .Accepts<RegisterRequest>("application/json").Produces<RegisterResponse>(StatusCodes.Status201Created).ProducesValidationProblem().Refusing().RequireRateLimiting(AddressRateLimit.Registrations)
            .WithSummary("Registers a player: returns the new id and the secret token that every later write of the player needs");
        // The three writes by id depend on this pair of authorization and token metadata: their
        // handlers take id from the path and do not compare it with the caller.
        api.MapPut("/players/{id}/name", Rename)
            .Accepts<RenameRequest>("application/json").Produces<ProfileResponse>().ProducesValidationProblem().ProducesProblem(401).Refusing().RequireAuthorization().WithMetadata(new NeedsPlayerToken())
            .WithSummary("Renames the player");
        api.MapPost("/players/{id}/scores", Submit)
            .Accepts<SubmitRequest>("application/json").Produces<SubmitResponse>().ProducesValidationProblem().ProducesProblem(401).Refusing().RequireAuthorization().WithMetadata(new NeedsPlayerToken())
            .WithSummary("Submits a value to a board; the player's best value there is kept");
        api.MapPost("/players/{id}/achievements", Achieve)
            .Accepts<AchievementRequest>("application/json").Produces<AchievementResponse>().ProducesValidationProblem().ProducesProblem(401).Refusing().RequireAuthorization().WithMetadata(new NeedsPlayerToken())
            .WithSummary("Reports progress with an achievement (100 unlocks it); progress never goes back");
        api.MapGet("/players/{id}", Entries)
            .Produces<PlayerEntriesResponse>().ProducesProblem(404).ProducesProblem(StatusCodes.Status429TooManyRequests)
            .WithSummary("One player's name, value and rank on each board, and achievements");
    }

    static async Task<IResult> Register(HttpContext context, IScoreStore store, IOptions<ServerSettings> settings)
    {
        var (request, refusal) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.RegisterRequest, settings.Value.MaxBodyBytes);
        if (refusal != null) return refusal;
        // A null from Normalise means the name is refused. The normalised form, not the text sent,
        // is what gets stored and answered.
        if (PlayerNames.Normalise(request!.Name) is not string name) return BadName();
        string id = NewPlayerIds.New();
        // The store receives only the hash, so this answer is the client's one chance to keep the
        // token. The player must be created before answering, or the client could hold a token for
        // a player that does not exist.
        var (token, hash) = PlayerTokens.Create();
        await store.CreatePlayerAsync(id, name, hash, context.RequestAborted);
        return Results.Json(new RegisterResponse(id, name, token), ServerJson.Default.RegisterResponse, statusCode: StatusCodes.Status201Created);
    }

    static async Task<IResult> Rename(string id, HttpContext context, IScoreStore store, PlayerWriteLimiter limiter, IOptions<ServerSettings> settings)
    {
        if (await WriteLimit.CheckAsync(id, limiter, context.RequestAborted) is IResult denied) return denied;
        var (request, refusal) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.RenameRequest, settings.Value.MaxBodyBytes);
        if (refusal != null) return refusal;
        if (PlayerNames.Normalise(request!.Name) is not string name) return BadName();
        // No cached page needs dropping: top entries carry ids, ranks and values, not names.
        await store.RenameAsync(id, name, context.RequestAborted);
        return Results.Json(new ProfileResponse(id, name), ServerJson.Default.ProfileResponse);
    }

    static async Task<IResult> Submit(string id, HttpContext context, IScoreStore store, PlayerWriteLimiter limiter, IOptions<ServerSettings> settings, TimeProvider clock, TopListCache tops)
    {
        if (await WriteLimit.CheckAsync(id, limiter, context.RequestAborted) is IResult denied) return denied;
        var (request, refusal) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.SubmitRequest, settings.Value.MaxBodyBytes);
        if (refusal != null) return refusal;
        // Stands before the limits below, which treat any name but Top Scores as a mode board, and
        // keeps unknown names out of the cache's keys.
        if (!Boards.IsKnown(request!.Board)) return Refusals.BadRequest($"there is no board of that name; the boards are {string.Join(", ", Boards.All)}");
        // the most the game's scoring rules let this player have made: a running total grows with the time
        // since the player registered, the best of a mode is one level's or one run's
        long limit = request.Board == Boards.TopScores
            ? ScoreLimits.MostRunningTotal(clock.GetUtcNow() - DateTimeOffset.FromUnixTimeMilliseconds(PlayerTokenAuthentication.RegisteredAt(context.User)))
            : ScoreLimits.MostOnModeBoard(request.Board);
        // Both ends are allowed, zero and the limit itself. The running total's limit is worked
        // out anew for each request, so a value refused now may pass later.
        if (request.Value < 0 || request.Value > limit) return Refusals.BadRequest($"a value on this board lies between 0 and {limit}");
        long best = await store.SubmitAsync(id, request.Board, request.Value, context.RequestAborted);
        // The two are equal when the value sent became, or already was, the player's best: with
        // 900 kept, sending 700 returns 900 and leaves the cache alone. The drop must follow the
        // write, since a read between an early drop and the write could cache the old page again.
        if (best == request.Value) tops.Submitted(request.Board, best);
        return Results.Json(new SubmitResponse(request.Board, best), ServerJson.Default.SubmitResponse);
    }

    static async Task<IResult> Achieve(string id, HttpContext context, IScoreStore store, PlayerWriteLimiter limiter, IOptions<ServerSettings> settings)
    {
        if (await WriteLimit.CheckAsync(id, limiter, context.RequestAborted) is IResult denied) return denied;
        var (request, refusal) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.AchievementRequest, settings.Value.MaxBodyBytes);
        if (refusal != null) return refusal;
        if (Achievements.Find(request!.Name) is not Achievements.Step step) return Refusals.BadRequest("there is no achievement of that name");
        // NaN is neither below 0 nor above 100, so it needs the finite test; let through, it would
        // also pass the comparison with the total below.
        if (!double.IsFinite(request.Progress) || request.Progress is < 0 or > 100) return Refusals.BadRequest("progress lies between 0 and 100");
        // a step of the running total is only as far along as the total the server holds
        long total = await store.BestAsync(id, Boards.TopScores, context.RequestAborted) ?? 0;
        // With a threshold of 10,000, progress 50 needs a total of 5,000, and 4,999 is refused. A
        // player with no score yet counts as 0, and progress 0 still passes.
        if (total < step.Threshold * request.Progress / 100) return Refusals.BadRequest("the player's running total has not come this far");
        // The stored row may be further along than the progress sent, and the answer shows the
        // stored one.
        AchievementRow kept = await store.ReportAchievementAsync(id, request.Name, request.Progress, context.RequestAborted);
        return Results.Json(new AchievementResponse(kept.Name, kept.Progress, kept.Unlocked), ServerJson.Default.AchievementResponse);
    }

    static async Task<IResult> Entries(string id, HttpContext context, IScoreStore store)
    {
        // A malformed id skips the store and meets the same 404 as an unknown one.
        PlayerEntries? entries = PlayerIds.IsValid(id) ? await store.EntriesAsync(id, context.RequestAborted) : null;
        if (entries == null) return Refusals.NotFound("there is no player with that id");
        return Results.Json(new PlayerEntriesResponse(entries.Id, entries.Name,
            entries.Scores.Select(s => new BoardEntry(s.Board, s.Rank, s.Value)).ToList(),
            entries.Achievements.Select(a => new AchievementResponse(a.Name, a.Progress, a.Unlocked)).ToList()), ServerJson.Default.PlayerEntriesResponse);
    }

    /// <summary>The refusals every write may meet before its handler reads it.</summary>
    static RouteHandlerBuilder Refusing(this RouteHandlerBuilder write) => write
        .ProducesProblem(StatusCodes.Status413PayloadTooLarge)
        .ProducesProblem(StatusCodes.Status415UnsupportedMediaType)
        .ProducesProblem(StatusCodes.Status429TooManyRequests);

    static IResult BadName() =>
        Refusals.BadRequest($"a name is 1 to {PlayerNames.MaxLength} characters, not blank and without control characters");
}
