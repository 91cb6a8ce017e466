/*
 * Drives the daily endpoints over HTTP against a ScoresApp that each test starts for itself. One
 * test posts single results and checks the status code, with and without the player's token. The
 * other builds up a small table of results, then checks the rank each report returns, the paged
 * standings and the lookup of one player. Dates are fixed strings, so they hold only while the
 * app's clock reads the day named in today.
 */
using System.Net;
using System.Net.Http.Json;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>The daily puzzle's standings: the best result per player, day and language, ranked by time and
/// then hints; results of boards that are not open, or faster than a board allows, are refused.</summary>
public sealed class DailyTests
{
    // the tests' clock reads 2026-12-24 in UTC
    const string today = "2026-12-24", yesterday = "2026-12-23";

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the inserted
    /// values. Values go in unescaped, so a language or date with a quote in it would break the
    /// body.
    /// </summary>
    static string Body(string date, string language, int seconds, int hints, int words = 20) =>
        $$"""{"date":"{{date}}","language":"{{language}}","seconds":{{seconds}},"hints":{{hints}},"words":{{words}}}""";

    /// <summary>
    /// Posts as the player, with their own token; the caller disposes the response.
    /// </summary>
    static async Task<HttpResponseMessage> ReportAsync(ScoresApp app, Player player, string body) =>
        await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{player.Id}/daily", body, player.Token);

    /// <summary>
    /// Each row is a label for the failure message, the body, and whether it is taken. With the
    /// default of 20 words, 19 seconds falls below one second a word and 20 just meets it, 21 hints
    /// are one too many, and 86,401 seconds is one more than a day has.
    /// </summary>
    public static readonly TheoryData<string, string, bool> results = new()
    {
        { "today's board", Body(today, "English", 95, 1), true },
        { "yesterday's board", Body(yesterday, "German", 95, 0), true },
        { "the board of two days ago", Body("2026-12-22", "English", 95, 0), false },
        { "tomorrow's board", Body("2026-12-25", "English", 95, 0), false },
        { "a date not written yyyy-MM-dd", Body("24.12.2026", "English", 95, 0), false },
        { "a language without a daily puzzle", Body(today, "Klingon", 95, 0), false },
        { "less than a second a word", Body(today, "English", 19, 0), false },
        { "exactly a second a word", Body(today, "English", 20, 0), true },
        { "a board of no words", Body(today, "English", 95, 0, words: 0), false },
        { "a board of more words than a daily holds", Body(today, "English", 95, 0, words: 41), false },
        { "more hints than words", Body(today, "English", 95, 21), false },
        { "negative hints", Body(today, "English", 95, -1), false },
        { "more than a day", Body(today, "English", 86_401, 0), false },
    };

    [Theory, MemberData(nameof(results))]
    public async Task Only_a_result_an_open_board_allows_is_kept(string what, string body, bool taken)
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        Player ada = await app.api.RegisterAsync("Ada");
        using var answer = await ReportAsync(app, ada, body);
        Assert.True(answer.StatusCode == (taken ? HttpStatusCode.OK : HttpStatusCode.BadRequest), $"{what}: {answer.StatusCode} {await answer.Content.ReadAsStringAsync()}");
        // The same body without a token must give 401 on every row, also on those refused with 400
        // above, so a missing token counts before the body's faults.
        using var stranger = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{ada.Id}/daily", body, token: null);
        Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task The_best_result_per_day_and_language_is_ranked_by_time_then_hints(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        var players = new Dictionary<string, Player>();
        foreach (string name in new[] { "Ada", "Bob", "Cy", "Di", "Ed" }) players[name] = await app.api.RegisterAsync(name);
        // Reports for today and gives back the server's answer, which holds the player's kept best
        // and its rank, not necessarily the result just sent.
        async Task<DailyResponse> Report(string name, int seconds, int hints, string language = "English")
        {
            using var answer = await ReportAsync(app, players[name], Body(today, language, seconds, hints));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return (await answer.Content.ReadFromJsonAsync(ServerJson.Default.DailyResponse))!;
        }
        // Ada and Di tie on purpose at 100 seconds and 2 hints, and Ed plays only in French, so he
        // must not show up in the English ranks.
        await Report("Ada", 100, 2);
        await Report("Bob", 90, 5);
        await Report("Cy", 100, 0);
        await Report("Di", 100, 2);
        await Report("Ed", 60, 0, language: "French");
        // a worse try keeps the best; a better one replaces it
        Assert.Equal((100, 2, 3L), Select(await Report("Ada", 120, 0)));
        // One hint fewer at the same time is better and replaces the 2. The rank stays 3, since
        // Bob is faster and Cy has no hints.
        Assert.Equal((100, 1, 3L), Select(await Report("Ada", 100, 1)));

        // Turns player ids back into names; Single throws if an entry belongs to none of the
        // registered players.
        async Task<(string, long, int, int)[]> Standings(int start, int count)
        {
            var page = (await app.api.http.GetFromJsonAsync($"/v1/daily/{today}/English?start={start}&count={count}", ServerJson.Default.DailyStandingsResponse))!;
            return [.. page.Entries.Select(e => (players.Single(p => p.Value.Id == e.PlayerId).Key, e.Rank, e.Seconds, e.Hints))];
        }
        // Bob leads in spite of the most hints, because hints only decide between equal times.
        Assert.Equal([("Bob", 1L, 90, 5), ("Cy", 2L, 100, 0), ("Ada", 3L, 100, 1), ("Di", 4L, 100, 2)], await Standings(0, 20));
        // start counts from 0, so 2 passes over Bob and Cy; ranks still count from the top of the
        // whole table, not of the page.
        Assert.Equal([("Ada", 3L, 100, 1), ("Di", 4L, 100, 2)], await Standings(2, 2));
        using var mine = await app.api.http.GetAsync($"/v1/daily/{today}/French/players/{players["Ed"].Id}");
        Assert.Equal((60, 0, 1L), Select((await mine.Content.ReadFromJsonAsync(ServerJson.Default.DailyResponse))!));
        // Ada has an English result for the day but no French one, so the lookup must answer 404.
        using var none = await app.api.http.GetAsync($"/v1/daily/{today}/French/players/{players["Ada"].Id}");
        Assert.Equal(HttpStatusCode.NotFound, none.StatusCode);
    }

    /// <summary>
    /// A tuple compares by value, so one assertion covers seconds, hints and rank, in that order.
    /// </summary>
    static (int, int, long) Select(DailyResponse answer) => (answer.Seconds, answer.Hints, answer.Rank);
}
