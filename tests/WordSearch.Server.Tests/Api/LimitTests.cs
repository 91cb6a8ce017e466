/*
 * Holds the server to exact numbers: a request just inside a bound must pass and the next one past
 * it must be refused. Each test starts its own server through ScoresApp, drives it over HTTP and
 * judges it by status codes, in places also by the entries stored. Where elapsed time matters, a
 * ManualClock is registered as the TimeProvider, so time moves only when the test advances it. The
 * tests across instances start two servers on one fresh PostgreSQL schema and drop it at the end.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>What the server holds a player to: the most the game's scoring rules let a player make, the
/// achievements the player's total has reached, and the time a refused client is told to wait.</summary>
public sealed class LimitTests
{
    /// <summary>
    /// Board, value and whether it is taken. Classic and Marathon have a row on both sides of their
    /// bound: 6,000 passes and 6,001 does not, 1,300,000 passes and 1,300,001 does not.
    /// </summary>
    public static readonly TheoryData<string, long, bool> submits = new()
    {
        { "Classic", 6_000, true },
        { "Classic", 6_001, false },
        { "Blitz", 10_000_000, false },
        { "Hidden", 5_500, true },
        { "Marathon", 1_300_000, true },
        { "Marathon", 1_300_001, false },
        // a running total right after registering: what a player may bring from before signing in
        { "Top Scores", 1_000_000, true },
        { "Top Scores", 1_000_000_000_000, false },
    };

    [Theory, MemberData(nameof(submits))]
    public async Task A_value_no_play_can_make_is_refused(string board, long value, bool taken)
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        Player ada = await app.api.RegisterAsync("Ada");
        using var answer = await app.api.SubmitAsync(ada, board, value);
        Assert.Equal(taken ? HttpStatusCode.OK : HttpStatusCode.BadRequest, answer.StatusCode);
        // A status code alone would not show what was stored: a refused value must leave no entry
        // at all, a taken one exactly one entry with that value.
        Assert.Equal(taken ? [value] : [], (await app.api.EntriesAsync(ada)).Scores.Select(s => s.Value));
    }

    [Fact]
    public async Task A_running_total_grows_no_faster_than_a_word_a_second()
    {
        // Registration and submit both read this clock, so exactly one hour lies between them.
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero));
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, services: s => s.AddSingleton<TimeProvider>(clock));
        Player ada = await app.api.RegisterAsync("Ada");
        clock.Advance(TimeSpan.FromHours(1));
        // The 1,000,000 a player may bring at registration plus 130 for each of the 3600 seconds
        // since: 1,000,000 + 468,000 = 1,468,000.
        long hour = 1_000_000 + 3600 * 130;
        // One point more, 1,468,001, goes first, while nothing is stored yet. The exact bound must
        // then still be taken, so the refusal has not used anything up.
        using (var over = await app.api.SubmitAsync(ada, "Top Scores", hour + 1)) Assert.Equal(HttpStatusCode.BadRequest, over.StatusCode);
        Assert.Equal(hour, await app.api.SubmitOkAsync(ada, "Top Scores", hour));
    }

    [Fact]
    public async Task An_achievement_of_the_total_needs_the_total()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        Player ada = await app.api.RegisterAsync("Ada");
        // Posts one achievement for Ada and gives back only the status. The progress is written
        // into the JSON in the current culture, so whole numbers keep the body valid where a
        // decimal comma is usual.
        async Task<HttpStatusCode> Achieve(string name, double progress)
        {
            using var answer = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{ada.Id}/achievements", $$"""{"name":"{{name}}","progress":{{progress}}}""", ada.Token);
            return answer.StatusCode;
        }
        // No total has been submitted yet, so even the smaller achievement is out of reach.
        Assert.Equal(HttpStatusCode.BadRequest, await Achieve("1.000.000 points", 100));
        Assert.Equal(HttpStatusCode.BadRequest, await Achieve("5000 points", 100));
        await app.api.SubmitOkAsync(ada, "Top Scores", 12_000);
        Assert.Equal(HttpStatusCode.OK, await Achieve("10.000 points", 100));
        // Progress is measured against the total: 12,000 of 20,000 is 60 percent, so 60 is taken
        // and 61, which would need 12,200, is not.
        Assert.Equal(HttpStatusCode.OK, await Achieve("20.000 points", 60));
        Assert.Equal(HttpStatusCode.BadRequest, await Achieve("20.000 points", 61));
        // The refused 61 leaves the stored 20.000 entry in place, and the early refusals have left
        // no entry behind.
        Assert.Equal(["10.000 points", "20.000 points"], (await app.api.EntriesAsync(ada)).Achievements.Select(a => a.Name));
    }

    /// <summary>
    /// These are the names of the settings themselves: the test uses each one as the key it sets
    /// and to choose the request that runs into it.
    /// </summary>
    public static readonly TheoryData<string> limits = new() { "AddressPermits", "AddressRegistrations", "PlayerWritePermits" };

    /// <summary>Past each limit, at 6.2 s into a window of 10 s, the wait is the 3.8 s left, said as 4.</summary>
    [Theory, MemberData(nameof(limits))]
    public async Task Retry_after_says_what_is_left_of_the_window(string limit)
    {
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero));
        // AddressPermits gets 3 because registering Ada already spends one of them; the other two
        // limits are met by the second request of their kind.
        var settings = new Dictionary<string, string> { [limit] = limit == "AddressPermits" ? "3" : "1", ["RateWindowSeconds"] = "10" };
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, settings, s => s.AddSingleton<TimeProvider>(clock));
        // A function rather than one prepared message, because the request is sent several times
        // and an HttpRequestMessage can be sent only once. The default arm serves AddressPermits;
        // for PlayerWritePermits it is replaced below, once there is a player to submit for.
        Func<Task<HttpResponseMessage>> request = limit switch
        {
            "AddressRegistrations" => () => app.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Cy"}"""),
            _ => () => app.api.http.GetAsync("/v1/boards/Classic/top"),
        };
        if (limit == "PlayerWritePermits")
        {
            Player ada = await app.api.RegisterAsync("Ada");
            request = () => app.api.SubmitAsync(ada, "Classic", 5);
        }
        else if (limit == "AddressPermits") await app.api.RegisterAsync("Ada");
        (await request()).Dispose();
        clock.Advance(TimeSpan.FromSeconds(6.2));
        HttpResponseMessage refused = await request();
        // With 3 permits, registering takes the first, the read at 0 s the second and the read at
        // 6.2 s the third, so only one more read is refused. The clock stands still between the
        // two reads, so the wait is the same.
        if (limit == "AddressPermits" && refused.StatusCode != HttpStatusCode.TooManyRequests)
        {
            refused.Dispose();
            refused = await request();
        }
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(4), refused.Headers.RetryAfter?.Delta);
        refused.Dispose();
        clock.Advance(TimeSpan.FromSeconds(3.8));
        using var again = await request();
        // 6.2 s and 3.8 s make the full 10 s, so the window is over. The check is only for not
        // being refused, because a registration answers Created where a read answers OK.
        Assert.NotEqual(HttpStatusCode.TooManyRequests, again.StatusCode);
    }

    /// <summary>Two instances on one PostgreSQL count every limit together: what one has let through, the
    /// other does not let through again.</summary>
    [Theory, OnPostgres]
    public async Task Limits_hold_across_instances_on_one_database(string engine)
    {
        var (postgres, drop) = await TestPostgres.NewSchemaAsync();
        try
        {
            // The window of 600 s is far longer than the test should need, so no count starts
            // afresh halfway through on the real clock.
            var settings = new Dictionary<string, string> { ["AddressPermits"] = "12", ["AddressRegistrations"] = "2", ["PlayerWritePermits"] = "3", ["RateWindowSeconds"] = "600" };
            await using var first = await ScoresApp.StartAsync(engine, settings, sharedPostgres: postgres);
            await using var second = await ScoresApp.StartAsync(engine, settings, sharedPostgres: postgres);
            Player ada = await first.api.RegisterAsync("Ada");
            using (var register = await second.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Bob"}"""))
                Assert.Equal(HttpStatusCode.Created, register.StatusCode);
            using (var third = await first.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Cy"}"""))
                Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);

            var writes = new List<HttpStatusCode>();
            // Two writes go to each instance, and neither reaches the limit of 3 by its own count.
            // Only a shared count refuses the fourth.
            foreach (var app in new[] { first, second, first, second })
            {
                using var answer = await app.api.SubmitAsync(ada, "Classic", 10 + writes.Count);
                writes.Add(answer.StatusCode);
            }
            Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], writes);

            // 3 registrations and 4 writes so far: 5 of the address's 12 requests are left, on either instance
            var reads = new List<HttpStatusCode>();
            // The refused registration and the refused write are among the seven requests already
            // counted: a request turned away by a narrower limit still costs the address a permit.
            for (int i = 0; i < 8; i++)
            {
                using var answer = await (i % 2 == 0 ? first : second).api.http.GetAsync("/v1/boards/Classic/top");
                reads.Add(answer.StatusCode);
            }
            Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)], reads);
        }
        finally
        {
            // The servers are declared inside the try, so they are disposed before this runs and
            // no longer use the schema when it is dropped.
            await drop();
        }
    }

    /// <summary>Each instance takes a busy address's permits from the database in blocks: under a flood through
    /// both instances at once, exactly the limit goes through, none more and none left unused in the blocks.</summary>
    [Theory, OnPostgres]
    public async Task Permits_taken_in_blocks_still_let_exactly_the_limit_through(string engine)
    {
        var (postgres, drop) = await TestPostgres.NewSchemaAsync();
        try
        {
            var settings = new Dictionary<string, string> { ["AddressPermits"] = "1000", ["RateWindowSeconds"] = "600" };
            await using var first = await ScoresApp.StartAsync(engine, settings, sharedPostgres: postgres);
            await using var second = await ScoresApp.StartAsync(engine, settings, sharedPostgres: postgres);
            int passed = 0, refused = 0;
            // Each instance gets 1200 requests, more than the whole limit, with up to 32 under way
            // at once so that both draw on the permits at the same time.
            await Parallel.ForAsync(0, 2400, new ParallelOptions { MaxDegreeOfParallelism = 32 }, async (i, _) =>
            {
                using var answer = await (i % 2 == 0 ? first : second).api.http.GetAsync("/v1/boards/Classic/top?count=5");
                // The ref conditional picks the counter to raise, and Interlocked keeps parallel
                // increments from being lost. Whatever is not OK counts as refused.
                Interlocked.Increment(ref answer.StatusCode == HttpStatusCode.OK ? ref passed : ref refused);
            });
            Assert.Equal((1000, 1400), (passed, refused));
        }
        finally
        {
            await drop();
        }
    }
}
