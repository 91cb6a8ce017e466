using Microsoft.Extensions.DependencyInjection;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>The top 20 is answered from a page kept ready: a submit that reaches it shows at once on the
/// instance that took it, one that cannot reach it leaves the page be, and a submit taken by another instance
/// on the same database shows once the page is a second old.</summary>
public sealed class TopListCacheTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_better_submit_shows_in_the_top_20_at_once(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        var players = new List<Player>();
        for (int i = 0; i < 22; i++)
        {
            players.Add(await app.api.RegisterAsync($"P{i}"));
            await app.api.SubmitOkAsync(players[i], "Classic", 100 + i * 10);
        }
        Assert.Equal(310, (await app.api.TopAsync("Classic")).Entries[0].Value);

        Player low = await app.api.RegisterAsync("Low");
        await app.api.SubmitOkAsync(low, "Classic", 5);
        Assert.DoesNotContain((await app.api.TopAsync("Classic")).Entries, e => e.PlayerId == low.Id);

        foreach (var (who, value, rank) in new[] { (low, 1000L, 1L), (players[0], 2000L, 1L), (low, 2000L, 1L) })
        {
            await app.api.SubmitOkAsync(who, "Classic", value);
            var top = await app.api.TopAsync("Classic");
            Assert.Contains(top.Entries, e => e.PlayerId == who.Id && e.Value == value && e.Rank == rank);
            Assert.Equal(20, top.Entries.Count);
        }
        // the other boards' pages are their own
        Assert.Empty((await app.api.TopAsync("Blitz")).Entries);
    }

    [Theory, OnPostgres]
    public async Task Another_instances_submit_shows_within_a_second(string engine)
    {
        var (postgres, drop) = await TestPostgres.NewSchemaAsync();
        try
        {
            var clock = new ManualClock(new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero));
            await using var first = await ScoresApp.StartAsync(engine, services: s => s.AddSingleton<TimeProvider>(clock), sharedPostgres: postgres);
            await using var second = await ScoresApp.StartAsync(engine, services: s => s.AddSingleton<TimeProvider>(clock), sharedPostgres: postgres);
            Player ada = await first.api.RegisterAsync("Ada");
            clock.Advance(TimeSpan.FromHours(1));
            Assert.Empty((await first.api.TopAsync("Classic")).Entries);
            await second.api.SubmitOkAsync(ada, "Classic", 500);
            Assert.Single((await second.api.TopAsync("Classic")).Entries);
            clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal(500, (await first.api.TopAsync("Classic")).Entries.Single().Value);
        }
        finally
        {
            await drop();
        }
    }
}
