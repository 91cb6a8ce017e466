using System.Net;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>The public pages: the top lists and a player's page, plain HTML whose every text is escaped, read
/// as a browser reads them.</summary>
public sealed class PageTests
{
    const string markupName = "<script>x()</script>";
    const string escaped = "&lt;script&gt;x()&lt;/script&gt;";

    /// <summary>Two players on the boards, the one with markup in the daily standings of <paramref name="today"/>.</summary>
    static async Task<(Player marked, Player plain)> SeedAsync(ApiClient api, DateTimeOffset today)
    {
        Player marked = await api.RegisterAsync(markupName);
        Player plain = await api.RegisterAsync("Ada & <b>Bo</b>");
        await api.SubmitOkAsync(marked, "Classic", 1500);
        await api.SubmitOkAsync(plain, "Classic", 2500);
        await api.SubmitOkAsync(plain, "Top Scores", 12_000);
        using var daily = await api.SendAsync(HttpMethod.Post, $"/v1/players/{marked.Id}/daily",
            $$"""{"date":"{{today:yyyy-MM-dd}}","language":"Italian","seconds":125,"hints":1,"words":30}""", marked.Token);
        Assert.Equal(HttpStatusCode.OK, daily.StatusCode);
        return (marked, plain);
    }

    [Fact]
    public async Task The_pages_show_every_name_as_text_and_let_the_browser_run_nothing()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        var (marked, plain) = await SeedAsync(app.api, app.Service<TimeProvider>().GetUtcNow());
        foreach (string path in new[] { "/", $"/players/{marked.Id}", $"/players/{plain.Id}", "/daily" })
        {
            using var answer = await app.api.http.GetAsync(path);
            string html = await answer.Content.ReadAsStringAsync();
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
            Assert.StartsWith("default-src 'none'", answer.Headers.GetValues("Content-Security-Policy").Single());
            Assert.DoesNotContain("<script", html, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("<b>", html);
            Assert.Contains(path == $"/players/{plain.Id}" ? "Ada &amp; &lt;b&gt;Bo&lt;/b&gt;" : escaped, html);
        }
        string home = await app.api.http.GetStringAsync("/");
        // the boards in the game's order, the better value first, each name a link to its player
        Assert.True(home.IndexOf($"/players/{plain.Id}", StringComparison.Ordinal) < home.IndexOf($"/players/{marked.Id}", StringComparison.Ordinal));
        Assert.Contains("2,500", home);
        Assert.Contains("No scores yet.", home);
        string daily = await app.api.http.GetStringAsync("/daily");
        Assert.Contains("2:05 · 1", daily);
        Assert.Contains("Nobody has solved it yet.", daily);

        using var unknown = await app.api.http.GetAsync("/players/0123456789abcdef0123456789abcdef");
        using var notAnId = await app.api.http.GetAsync("/players/%3Cscript%3E");
        Assert.Equal((HttpStatusCode.NotFound, HttpStatusCode.NotFound), (unknown.StatusCode, notAnId.StatusCode));
        Assert.DoesNotContain("<script", await notAnId.Content.ReadAsStringAsync());
    }

    /// <summary>In a real browser the name with markup is text on the page, not an element; the pictures of
    /// the pages on a phone and a desktop are kept in $WORDSEARCH_PAGE_SHOTS when it names a folder.</summary>
    [BrowserFact]
    public async Task In_a_browser_a_name_with_markup_is_text_and_the_pages_are_pictured()
    {
        await using var server = await LiveServer.StartAsync();
        var (marked, _) = await SeedAsync(server.Api(), DateTimeOffset.UtcNow);
        Uri home = server.Address, player = new(server.Address, $"players/{marked.Id}"), daily = new(server.Address, "daily");
        foreach (Uri page in new[] { home, player, daily })
        {
            string dom = Chromium.Dom(page);
            Assert.DoesNotContain("<script", dom, StringComparison.OrdinalIgnoreCase);
            Assert.Contains(escaped, dom);
        }
        using var temp = new TempFolder();
        string shots = Environment.GetEnvironmentVariable("WORDSEARCH_PAGE_SHOTS") is { Length: > 0 } kept ? Directory.CreateDirectory(kept).FullName : temp.path;
        Chromium.Screenshot(home, 390, 844, Path.Combine(shots, "top-lists-phone.png"));
        Chromium.Screenshot(home, 1280, 900, Path.Combine(shots, "top-lists-desktop.png"));
        Chromium.Screenshot(player, 390, 844, Path.Combine(shots, "player-phone.png"));
        Chromium.Screenshot(daily, 1280, 900, Path.Combine(shots, "daily-desktop.png"));
    }
}
