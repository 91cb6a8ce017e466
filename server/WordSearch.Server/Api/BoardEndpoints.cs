/*
 * Answers two reads from the score store. Top checks the board name, start and count, then takes
 * the ready first page from TopListCache if exactly that page is asked for, and otherwise queries
 * the store. Top entries carry player ids without names, which a client looks up through the
 * profiles route. TryQueryNumber and the paging limits also serve the daily standings, so a change
 * here reaches both.
 */
using System.Globalization;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Api;

/// <summary>The reads anyone may make: a page of a board's top list, and the names of a list of players.</summary>
static class BoardEndpoints
{
    public const int MaxCount = 100;
    public const int MaxStart = 1_000_000;
    public const int MaxIds = 100;
    const string JsonContentType = "application/json; charset=utf-8";

    public static void MapBoards(this IEndpointRouteBuilder api)
    {
        api.MapGet("/boards/{board}/top", Top)
            .Produces<TopResponse>().ProducesValidationProblem().ProducesProblem(StatusCodes.Status429TooManyRequests).WithMetadata(new PagedQuery())
            .WithSummary($"Up to count (1 to {MaxCount}, default 20) entries of the board from position start (0 is the top), best first; equal values share a rank and stand in the order they were reached");
        api.MapGet("/profiles", Profiles)
            .Produces<ProfilesResponse>().ProducesValidationProblem().ProducesProblem(StatusCodes.Status429TooManyRequests)
            .WithSummary($"The names of the players whose ids are given, comma-separated in ids (at most {MaxIds}); unknown ids are left out");
    }

    static async Task<IResult> Top(string board, HttpContext context, IScoreStore store, TopListCache tops)
    {
        if (!Boards.IsKnown(board)) return Refusals.BadRequest($"there is no board of that name; the boards are {string.Join(", ", Boards.All)}");
        if (!TryQueryNumber(context, "start", 0, 0, MaxStart, out int start)) return Refusals.Invalid("start", $"start is a whole number from 0 to {MaxStart}");
        if (!TryQueryNumber(context, "count", 20, 1, MaxCount, out int count)) return Refusals.Invalid("count", $"count is a whole number from 1 to {MaxCount}");
        // Count defaults to 20, which is TopListCache.Length, so a request with neither parameter
        // lands here. The cached bytes are a TopResponse already serialised with start 0, so they
        // fit no other page.
        if (start == 0 && count == TopListCache.Length)
            return TypedResults.Bytes((await tops.TopAsync(board, context.RequestAborted)).Json, JsonContentType);
        IReadOnlyList<RankedScore> rows = await store.TopAsync(board, start, count, context.RequestAborted);
        return Results.Json(new TopResponse(board, start, rows.Select(r => new TopEntry(r.PlayerId, r.Rank, r.Value)).ToList()), ServerJson.Default.TopResponse);
    }

    static async Task<IResult> Profiles(HttpContext context, IScoreStore store)
    {
        var given = context.Request.Query["ids"];
        if (given.Count > 1) return Refusals.BadRequest("give the ids once, comma-separated");
        // Empty pieces drop out before the count: "a,,b" holds two ids, and a missing parameter
        // holds none, which is no error. Repeats count towards MaxIds.
        string[] ids = (given.ToString() ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (ids.Length > MaxIds) return Refusals.BadRequest($"at most {MaxIds} ids at once");
        if (!ids.All(PlayerIds.IsValid)) return Refusals.BadRequest("an id is 32 lower-case hexadecimal digits");
        IReadOnlyList<PlayerProfileRow> found = await store.ProfilesAsync(ids, context.RequestAborted);
        return Results.Json(new ProfilesResponse(found.Select(p => new ProfileResponse(p.Id, p.Name)).ToList()), ServerJson.Default.ProfilesResponse);
    }

    /// <summary>
    /// An absent key succeeds with fallback, which is not held against the range; a key given twice
    /// fails. NumberStyles.None takes digits only, so "-1", "+5" and an empty value fail, as does a
    /// number too large for int. Use value only after true: a failed parse leaves 0 in it.
    /// </summary>
    public static bool TryQueryNumber(HttpContext context, string key, int fallback, int least, int most, out int value)
    {
        var given = context.Request.Query[key];
        value = fallback;
        if (given.Count == 0) return true;
        return given.Count == 1 && int.TryParse(given[0], NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= least && value <= most;
    }
}
