using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Pages;

/// <summary>The public site: / with the top 20 of every board, and a page per player with the player's
/// rank and best on each board and the badges earned. Rendered on the server; nothing to run in the browser.</summary>
static class PageEndpoints
{
    const int topLength = 20;

    public static void MapPages(this IEndpointRouteBuilder site)
    {
        site.MapGet("/", Home).ExcludeFromDescription();
        site.MapGet("/players/{id}", PlayerPage).ExcludeFromDescription();
        site.MapGet(SiteStyle.Path, (HttpContext context) =>
        {
            context.Response.Headers.CacheControl = "public, max-age=3600";
            return TypedResults.Text(SiteStyle.Css, "text/css; charset=utf-8");
        }).ExcludeFromDescription();
    }

    static async Task<IResult> Home(IScoreStore store, HttpContext context)
    {
        var cancel = context.RequestAborted;
        var tops = new List<(string board, IReadOnlyList<RankedScore> rows)>();
        foreach (string board in Boards.All) tops.Add((board, await store.TopAsync(board, 0, topLength, cancel)));
        var ids = tops.SelectMany(t => t.rows.Select(r => r.PlayerId)).Distinct(StringComparer.Ordinal).ToList();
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

    static async Task<IResult> PlayerPage(string id, IScoreStore store, HttpContext context)
    {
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
