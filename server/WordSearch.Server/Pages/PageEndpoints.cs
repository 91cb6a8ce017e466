/*
 * Maps the site's routes and builds each page on request. ScoresServer.Create calls MapPages while
 * wiring the app. Home and DailyPage load their rows first, look up the names of the players in
 * them with one store call, and then write the page in reading order, since HtmlPage only appends.
 * PlayerPage needs a single read, because the entries carry the name. Home takes its rows through
 * TopListCache, the other two straight from the store, and no handler keeps state between
 * requests. Stored text must go in through Text or PlayerLink, because Markup appends without
 * escaping.
 */
using quendal.wordsearch.server.Api;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Pages;

/// <summary>The public site: / with the top 20 of every board, a page per player with the player's rank and
/// best on each board and the badges earned, and the daily puzzle's standings of a day. Rendered on the server; nothing to run in the browser.</summary>
static class PageEndpoints
{
    /// <summary>
    /// Ties the length of a daily standings card to that of the cached top lists, so changing the
    /// cache's length changes both pages.
    /// </summary>
    const int topLength = TopListCache.Length;

    public static void MapPages(this IEndpointRouteBuilder site)
    {
        site.MapGet("/", Home).ExcludeFromDescription();
        site.MapGet("/players/{id}", PlayerPage).ExcludeFromDescription();
        // Today is the UTC date of the injected clock: at 00:30 in a UTC+2 zone this still shows
        // the day before. The date goes through DailyPage as text, so both daily routes share one
        // path.
        site.MapGet("/daily", (IScoreStore store, HttpContext context, TimeProvider clock) =>
            DailyPage(Daily.Format(DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime)), store, context)).ExcludeFromDescription();
        // The date binds as a string, so a malformed one reaches DailyPage and gets its HTML 404
        // instead of a binding error.
        site.MapGet("/daily/{date}", DailyPage).ExcludeFromDescription();
        site.MapGet(SiteStyle.Path, (HttpContext context) =>
        {
            // The path stays the same when the style changes, so a browser may keep showing the
            // old one for up to an hour.
            context.Response.Headers.CacheControl = "public, max-age=3600";
            return TypedResults.Text(SiteStyle.Css, "text/css; charset=utf-8");
        }).ExcludeFromDescription();
    }

    static async Task<IResult> Home(IScoreStore store, TopListCache cache, HttpContext context)
    {
        var cancel = context.RequestAborted;
        var tops = new List<(string board, IReadOnlyList<RankedScore> rows)>();
        foreach (string board in Boards.All) tops.Add((board, (await cache.TopAsync(board, cancel)).Rows));
        // A player on three boards gives three rows but one id here. That keeps the lookup short.
        var ids = tops.SelectMany(t => t.rows.Select(r => r.PlayerId)).Distinct(StringComparer.Ordinal).ToList();
        // An id for which no profile comes back is simply missing from this dictionary, and its
        // row shows a dash as the name below. ToDictionary throws on a repeated id, so the
        // profiles must hold each id once.
        var names = (await store.ProfilesAsync(ids, cancel)).ToDictionary(p => p.Id, p => p.Name, StringComparer.Ordinal);
        var page = new HtmlPage("Top lists").Markup("<h1>Top lists</h1>");
        foreach (var (board, rows) in tops)
        {
            page.Markup("<section><h2>").Text(board).Markup("</h2>");
            if (rows.Count == 0) page.Markup("<p class=\"empty\">No scores yet.</p>");
            else
            {
                page.Markup("<ol>");
                foreach (RankedScore row in rows)
                {
                    page.Markup("<li><span class=\"rank\">").Number(row.Rank).Markup("</span><span class=\"name\">")
                        .PlayerLink(row.PlayerId, names.GetValueOrDefault(row.PlayerId, "–")).Markup("</span><span class=\"value\">").Number(row.Value).Markup("</span></li>");
                }
                page.Markup("</ol>");
            }
            page.Markup("</section>");
        }
        return page.Result();
    }

    /// <summary>The day's standings of the daily puzzle, a card per language, with the way to the day before.</summary>
    static async Task<IResult> DailyPage(string date, IScoreStore store, HttpContext context)
    {
        // Parse gives null for text that is not a day. From here on the page uses the parsed day
        // formatted again, not the text of the request.
        if (Daily.Parse(date) is not DateOnly day)
            return new HtmlPage("No such day").Markup("<h1>No such day</h1><p class=\"lead\">A day is written yyyy-MM-dd.</p>").Result(StatusCodes.Status404NotFound);
        var cancel = context.RequestAborted;
        var days = new List<(string language, IReadOnlyList<DailyStanding> rows)>();
        foreach (string language in Daily.Languages) days.Add((language, await store.DailyStandingsAsync(Daily.Format(day), language, 0, topLength, cancel)));
        var ids = days.SelectMany(d => d.rows.Select(r => r.PlayerId)).Distinct(StringComparer.Ordinal).ToList();
        var names = (await store.ProfilesAsync(ids, cancel)).ToDictionary(p => p.Id, p => p.Name, StringComparer.Ordinal);
        // The link to the day before is worked out on the calendar date, so 1 March leads to the
        // last day of February.
        var page = new HtmlPage($"Daily puzzle {Daily.Format(day)}").Markup("<h1>Daily puzzle ").Text(Daily.Format(day)).Markup("</h1>")
            .Markup("<p class=\"lead\"><a class=\"light\" href=\"/daily/").Text(Daily.Format(day.AddDays(-1))).Markup("\">The day before</a></p>");
        foreach (var (language, rows) in days)
        {
            page.Markup("<section><h2>").Text(language).Markup("</h2>");
            if (rows.Count == 0) page.Markup("<p class=\"empty\">Nobody has solved it yet.</p>");
            else
            {
                page.Markup("<ol><li class=\"head\"><span class=\"rank\">Rank</span><span>Player</span><span class=\"value\">Time · hints</span></li>");
                // Time is minutes and two-digit seconds, with no hours: 125 seconds shows as 2:05
                // and 3725 as 62:05.
                foreach (DailyStanding row in rows)
                    page.Markup("<li><span class=\"rank\">").Number(row.Rank).Markup("</span><span class=\"name\">")
                        .PlayerLink(row.PlayerId, names.GetValueOrDefault(row.PlayerId, "–")).Markup("</span><span class=\"value\">")
                        .Text($"{row.Seconds / 60}:{row.Seconds % 60:00}").Markup(" · ").Number(row.Hints).Markup("</span></li>");
                page.Markup("</ol>");
            }
            page.Markup("</section>");
        }
        return page.Result();
    }

    static async Task<IResult> PlayerPage(string id, IScoreStore store, HttpContext context)
    {
        // The id is checked before the store is asked, so a malformed id costs no query. It ends
        // in the same 404 as an id the store does not know.
        PlayerEntries? entries = PlayerIds.IsValid(id) ? await store.EntriesAsync(id, context.RequestAborted) : null;
        if (entries == null)
            return new HtmlPage("No such player").Markup("<h1>No such player</h1><p class=\"lead\">There is no player with that id.</p>").Result(StatusCodes.Status404NotFound);
        var page = new HtmlPage(entries.Name).Markup("<h1>").Text(entries.Name).Markup("</h1><section><h2>Boards</h2>");
        if (entries.Scores.Count == 0) page.Markup("<p class=\"empty\">No scores yet.</p>");
        else
        {
            page.Markup("<ol><li class=\"head\"><span class=\"rank\">Rank</span><span>Board</span><span class=\"value\">Best</span></li>");
            foreach (BoardStanding score in entries.Scores)
                page.Markup("<li><span class=\"rank\">").Number(score.Rank).Markup("</span><span class=\"name\">").Text(score.Board)
                    .Markup("</span><span class=\"value\">").Number(score.Value).Markup("</span></li>");
            page.Markup("</ol>");
        }
        page.Markup("</section><section><h2>Badges</h2>");
        // The achievements can include locked ones, so the empty message depends on the filtered
        // list: a player with five locked rows and none unlocked sees it.
        var unlocked = entries.Achievements.Where(a => a.Unlocked).ToList();
        if (unlocked.Count == 0) page.Markup("<p class=\"empty\">None earned yet.</p>");
        else
        {
            page.Markup("<ul class=\"badges\">");
            foreach (AchievementRow badge in unlocked) page.Markup("<li><span class=\"name\">").Text(badge.Name).Markup("</span><span class=\"value\">✓</span></li>");
            page.Markup("</ul>");
        }
        return page.Markup("</section>").Result();
    }
}
