/*
 * Takes daily results from players and serves a day's ranking or one player's place in it. Report
 * asks the player's write limit, reads the body, checks its fields and only then writes to the
 * store. Standings and Mine share the Refusal check on the path and take any date that parses, so
 * they are not held to Report's two days. Ranks come from the store, not from here.
 */
using Microsoft.Extensions.Options;
using quendal.wordsearch.server.Security;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Api;

/// <summary>The daily puzzle's standings: a player sends the day's result, the server keeps the best per day
/// and language and ranks the day's results by time, then hints. Only today's and yesterday's boards (in UTC)
/// take results, and no time below a fixed time per word of the board.</summary>
static class DailyEndpoints
{
    /// <summary>No result takes longer: a board left open for a day is not played.</summary>
    public const int MostSeconds = 24 * 60 * 60;

    public static void MapDaily(this IEndpointRouteBuilder api)
    {
        api.MapPost("/players/{id}/daily", Report)
            .Accepts<DailyRequest>("application/json").Produces<DailyResponse>().ProducesValidationProblem().ProducesProblem(401)
            .ProducesProblem(StatusCodes.Status413PayloadTooLarge).ProducesProblem(StatusCodes.Status415UnsupportedMediaType)
            .ProducesProblem(StatusCodes.Status429TooManyRequests).RequireAuthorization().WithMetadata(new NeedsPlayerToken())
            .WithSummary("Reports a solved daily puzzle of today or yesterday (UTC); the player's best of the day and language is kept");
        api.MapGet("/daily/{date}/{language}", Standings)
            .Produces<DailyStandingsResponse>().ProducesValidationProblem().ProducesProblem(StatusCodes.Status429TooManyRequests).WithMetadata(new PagedQuery())
            .WithSummary($"The day's results in the language, fastest first, then fewest hints; up to count (1 to {BoardEndpoints.MaxCount}) from position start");
        api.MapGet("/daily/{date}/{language}/players/{id}", Mine)
            .Produces<DailyResponse>().ProducesProblem(404).ProducesProblem(StatusCodes.Status429TooManyRequests)
            .WithSummary("One player's result of the day in the language, with its rank");
    }

    /// <summary>
    /// Nothing here compares id with the caller: the handler relies on the RequireAuthorization and
    /// NeedsPlayerToken set on its route.
    /// </summary>
    static async Task<IResult> Report(string id, HttpContext context, IScoreStore store, PlayerWriteLimiter limiter, IOptions<ServerSettings> settings, TimeProvider clock)
    {
        // Asked before the body is read, so a player over the limit costs no reading or parsing.
        if (await WriteLimit.CheckAsync(id, limiter, context.RequestAborted) is IResult denied) return denied;
        var (request, refusal) = await JsonBody.ReadAsync(context.Request, ServerJson.Default.DailyRequest, settings.Value.MaxBodyBytes);
        if (refusal != null) return refusal;
        // Read once, so both comparisons below use the same day even at midnight. Just after 00:00
        // UTC, the board of the evening before still counts as yesterday's.
        var today = DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
        // The request is non-null here because ReadAsync gives either a value or a refusal. A date
        // that does not parse fails the pattern and gets the same answer as a day outside the
        // window.
        if (Daily.Parse(request!.Date) is not DateOnly date || (date != today && date != today.AddDays(-1)))
            return Refusals.BadRequest("a daily result is for today's or yesterday's board (UTC), as yyyy-MM-dd");
        if (!Daily.IsLanguage(request.Language)) return Refusals.BadRequest($"there is no daily puzzle in that language; the languages are {string.Join(", ", Daily.Languages)}");
        if (request.Words is < 1 or > Daily.MostWords) return Refusals.BadRequest($"a daily board holds 1 to {Daily.MostWords} words");
        if (request.Hints < 0 || request.Hints > request.Words) return Refusals.BadRequest("hints lie between 0 and the board's words");
        // The check on Words above also bounds this product. Both ends of the range are allowed,
        // so a time of exactly least passes. Words serves these checks and is not handed to the
        // store.
        int least = request.Words * Daily.LeastSecondsPerWord;
        if (request.Seconds < least || request.Seconds > MostSeconds) return Refusals.BadRequest($"a board of {request.Words} words takes {least} to {MostSeconds} seconds");
        // What comes back is the player's best, so the answer may show an earlier result's seconds
        // and hints in place of those just sent. The day's key is formatted from the parsed date,
        // not copied from the request.
        DailyStanding kept = await store.ReportDailyAsync(id, Daily.Format(date), request.Language, request.Seconds, request.Hints, context.RequestAborted);
        return TypedResults.Json(new DailyResponse(Daily.Format(date), request.Language, kept.Seconds, kept.Hints, kept.Rank), ServerJson.Default.DailyResponse);
    }

    static async Task<IResult> Standings(string date, string language, HttpContext context, IScoreStore store)
    {
        if (Refusal(date, language) is IResult bad) return bad;
        if (!BoardEndpoints.TryQueryNumber(context, "start", 0, 0, BoardEndpoints.MaxStart, out int start)) return Refusals.Invalid("start", $"start is a whole number from 0 to {BoardEndpoints.MaxStart}");
        if (!BoardEndpoints.TryQueryNumber(context, "count", 20, 1, BoardEndpoints.MaxCount, out int count)) return Refusals.Invalid("count", $"count is a whole number from 1 to {BoardEndpoints.MaxCount}");
        // When the store has no rows for a valid day, the answer is an empty list, where Mine
        // answers 404.
        var rows = await store.DailyStandingsAsync(date, language, start, count, context.RequestAborted);
        return TypedResults.Json(new DailyStandingsResponse(date, language, start, [.. rows.Select(r => new DailyEntry(r.PlayerId, r.Rank, r.Seconds, r.Hints))]),
            ServerJson.Default.DailyStandingsResponse);
    }

    static async Task<IResult> Mine(string date, string language, string id, HttpContext context, IScoreStore store)
    {
        if (Refusal(date, language) is IResult bad) return bad;
        // A malformed id never reaches the store and gets the same 404 as a player without a
        // result.
        DailyStanding? mine = PlayerIds.IsValid(id) ? await store.DailyOfAsync(id, date, language, context.RequestAborted) : null;
        if (mine == null) return Refusals.NotFound("the player has no result of that day in that language");
        return TypedResults.Json(new DailyResponse(date, language, mine.Seconds, mine.Hints, mine.Rank), ServerJson.Default.DailyResponse);
    }

    /// <summary>
    /// Null means date and language are both good; when both are wrong, the date is named. Report
    /// checks for itself because it also limits the day.
    /// </summary>
    static IResult? Refusal(string date, string language) =>
        Daily.Parse(date) == null ? Refusals.BadRequest("a date is yyyy-MM-dd")
        : !Daily.IsLanguage(language) ? Refusals.BadRequest($"there is no daily puzzle in that language; the languages are {string.Join(", ", Daily.Languages)}")
        : null;
}
