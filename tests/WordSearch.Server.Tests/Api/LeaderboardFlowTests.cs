/*
 * Plays through normal use of the score lists over HTTP: players register, submit values, and read
 * ranks, names and achievements back. Each test starts its own ScoresApp on the engine it is
 * given, so boards begin empty and the expected lists can be written out in full. Values go in
 * through SubmitOkAsync, which returns the player's best after the submit, and come back through
 * TopAsync for a board and EntriesAsync for one player. The two reads must agree on ranks, with
 * ties, pages, simultaneous submits and copied ranks each tested on their own.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>Registering, submitting and reading the lists back, on each engine.</summary>
public sealed class LeaderboardFlowTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Registered_players_submit_and_the_top_list_and_profiles_show_them(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        // The spaces around the name are trimmed before it is stored, and the letters outside
        // ASCII must come back unchanged.
        Player ada = await app.api.RegisterAsync("  Ådå  ");
        Player bob = await app.api.RegisterAsync("Bob");
        Player cy = await app.api.RegisterAsync("Cy");
        Assert.Equal("Ådå", ada.Name);
        Assert.Matches("^[0-9a-f]{32}$", ada.Id);
        // 43 characters of URL-safe base64 without padding hold the token's 256 bits.
        Assert.Equal(43, ada.Token.Length);
        Assert.NotEqual(ada.Token, bob.Token);

        await app.api.SubmitOkAsync(ada, "Top Scores", 1200);
        await app.api.SubmitOkAsync(bob, "Top Scores", 3400);
        // Cy scores on another board only, so finding Cy in the list below would mean that boards
        // are mixed up.
        await app.api.SubmitOkAsync(cy, "Classic", 99);

        var top = await app.api.TopAsync("Top Scores");
        Assert.Equal("Top Scores", top.Board);
        Assert.Equal([(bob.Id, 1L, 3400L), (ada.Id, 2L, 1200L)], top.Entries.Select(e => (e.PlayerId, e.Rank, e.Value)));

        var profiles = await app.api.ProfilesAsync(bob.Id, ada.Id, "0123456789abcdef0123456789abcdef");
        // The profiles come back in the order they were asked for, Bob before Ada, and the id that
        // nobody has is left out without an error.
        Assert.Equal([(bob.Id, "Bob"), (ada.Id, "Ådå")], profiles.Players.Select(p => (p.Id, p.Name)));

        var entries = await app.api.EntriesAsync(ada);
        Assert.Equal("Ådå", entries.Name);
        Assert.Equal([("Top Scores", 2L, 1200L)], entries.Scores.Select(s => (s.Board, s.Rank, s.Value)));

        using var renamed = await app.api.SendAsync(HttpMethod.Put, $"/v1/players/{ada.Id}/name", """{"name":"Ada L."}""", ada.Token);
        Assert.Equal(HttpStatusCode.OK, renamed.StatusCode);
        // Read straight after the rename, so a profile kept from the earlier read must not be
        // served.
        Assert.Equal("Ada L.", (await app.api.ProfilesAsync(ada.Id)).Players.Single().Name);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task A_board_keeps_each_players_best_value(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        Player ada = await app.api.RegisterAsync("Ada");
        Assert.Equal(500, await app.api.SubmitOkAsync(ada, "Blitz", 500));
        // A lower value is accepted, not refused, and the answer is the best that stands, 500, not
        // the 300 just sent.
        Assert.Equal(500, await app.api.SubmitOkAsync(ada, "Blitz", 300));
        Assert.Equal(500, await app.api.SubmitOkAsync(ada, "Blitz", 500));
        Assert.Equal(900, await app.api.SubmitOkAsync(ada, "Blitz", 900));
        // Zero is a real result: it makes an entry, as the list below shows, and is not taken for
        // "no score".
        Assert.Equal(0, await app.api.SubmitOkAsync(ada, "Hidden", 0));
        var entries = await app.api.EntriesAsync(ada);
        Assert.Equal([("Blitz", 900L), ("Hidden", 0L)], entries.Scores.Select(s => (s.Board, s.Value)));
        Assert.Equal(900, Assert.Single((await app.api.TopAsync("Blitz")).Entries).Value);
    }

    /// <summary>Equal values share a rank (1, 2, 2, 4) and stand in the order they were reached; a value that
    /// is raised later counts from when it was raised.</summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Ties_share_a_rank_and_stand_in_the_order_they_were_reached(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        // The order is neither by name nor by the final list, so the result cannot come out right
        // by registration order or by sorting names.
        Player[] p = [await app.api.RegisterAsync("Zed"), await app.api.RegisterAsync("Amy"), await app.api.RegisterAsync("Max"), await app.api.RegisterAsync("Ida")];
        await app.api.SubmitOkAsync(p[0], "Marathon", 700);
        await app.api.SubmitOkAsync(p[3], "Marathon", 100);
        await app.api.SubmitOkAsync(p[1], "Marathon", 700);
        await app.api.SubmitOkAsync(p[2], "Marathon", 2000);
        // Ida entered the board before Amy, but reached 700 only now, after her. Her place must
        // follow from this submit, so she ends up behind Amy.
        await app.api.SubmitOkAsync(p[3], "Marathon", 700);
        // an equal submit does not move Zed behind the others
        await app.api.SubmitOkAsync(p[0], "Marathon", 700);

        var top = await app.api.TopAsync("Marathon");
        Assert.Equal([(p[2].Id, 1L), (p[0].Id, 2L), (p[1].Id, 2L), (p[3].Id, 2L)], top.Entries.Select(e => (e.PlayerId, e.Rank)));
        // Ida stands fourth in the list, yet her own entry says rank 2, because a rank counts only
        // the better values: here Max's 2000 alone.
        Assert.Equal(2, (await app.api.EntriesAsync(p[3])).Scores.Single().Rank);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Pages_of_the_top_list_carry_on_the_ranks(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        // 25 players: values 2500, 2400 … 100, with the 20th and 21st tied at 600
        var players = new List<Player>();
        for (int i = 0; i < 25; i++)
        {
            Player player = await app.api.RegisterAsync($"P{i}");
            players.Add(player);
            // Player 19 has 2500 - 1900 = 600, and player 20 is given the same instead of 500.
            // Player 21 follows with 400.
            await app.api.SubmitOkAsync(player, "Classic", i == 20 ? 600 : 2500 - 100 * i);
        }

        var first = await app.api.TopAsync("Classic");
        // No count was given, so this is the default page of 20.
        Assert.Equal(20, first.Entries.Count);
        Assert.Equal(Enumerable.Range(1, 20).Select(r => (long)r), first.Entries.Select(e => e.Rank));

        // Asks for ten rows where only five are left and gets those five. The ranks run 20, 22,
        // 23, because the tie at 20 uses up rank 21.
        var second = await app.api.TopAsync("Classic", start: 20, count: 10);
        Assert.Equal(20, second.Start);
        // the page starts on the tie: its first row shares rank 20 with the last row of the page before
        Assert.Equal([(players[20].Id, 20L, 600L), (players[21].Id, 22L, 400L), (players[22].Id, 23L, 300L), (players[23].Id, 24L, 200L), (players[24].Id, 25L, 100L)],
            second.Entries.Select(e => (e.PlayerId, e.Rank, e.Value)));

        // A start just past the last row gives an empty page and not an error, and so does a board
        // nobody has played.
        Assert.Empty((await app.api.TopAsync("Classic", start: 25)).Entries);
        Assert.Empty((await app.api.TopAsync("Blitz")).Entries);
        Assert.Equal(3, (await app.api.TopAsync("Classic", start: 1, count: 3)).Entries.Count);
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Achievements_are_unlocked_and_progress_never_goes_back(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        Player ada = await app.api.RegisterAsync("Ada");
        await app.api.SubmitOkAsync(ada, "Top Scores", 5_000);
        // The third report lowers the progress from 40 to 20. It is still answered with OK, but
        // the stored 40 must stay.
        foreach (var (name, progress) in new[] { ("5000 points", 100.0), ("10.000 points", 40), ("10.000 points", 20) })
        {
            using var answer = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{ada.Id}/achievements",
                $$"""{"name":"{{name}}","progress":{{progress}}}""", ada.Token);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        }
        var entries = await app.api.EntriesAsync(ada);
        // Unlocked goes with a progress of 100; at 40 the achievement is listed but still locked.
        Assert.Equal([("5000 points", 100.0, true), ("10.000 points", 40.0, false)], entries.Achievements.Select(a => (a.Name, a.Progress, a.Unlocked)));
    }

    [Theory, OnSqlite, OnPostgres]
    public async Task Fifty_submits_at_once_for_one_player_and_board_leave_the_highest(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        Player ada = await app.api.RegisterAsync("Ada");
        // values shuffled so the highest is neither first nor last to be sent
        long[] values = Enumerable.Range(1, 50).Select(i => (long)(i * 37 % 50 + 1) * 10).ToArray();
        Assert.Equal(500, values.Max());
        // Task.Run starts the submits on pool threads so that they overlap. If the store read the
        // best and wrote it back in separate steps, a lower value could overwrite 500.
        var answers = await Task.WhenAll(values.Select(v => Task.Run(() => app.api.SubmitOkAsync(ada, "Top Scores", v))));
        // Each answer is the best at its own moment, so only the range is fixed; the final value
        // is checked next.
        Assert.All(answers, best => Assert.InRange(best, 10, 500));
        Assert.Equal(500, Assert.Single((await app.api.TopAsync("Top Scores")).Entries).Value);
    }

    /// <summary>Ranks below the few counted afresh come from a copy of the board, taken again once it is older
    /// than its freshness: once that time has passed, they agree with a count of the better values, ties and all.</summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Deep_ranks_agree_with_the_better_values_once_the_copy_is_fresh(string engine)
    {
        var clock = new ManualClock(new DateTimeOffset(2027, 1, 4, 12, 0, 0, TimeSpan.Zero));
        // Only the first two ranks are counted afresh, which leaves most of the eight players to
        // the copy. The manual clock decides when that copy is too old.
        await using var app = await ScoresApp.StartAsync(engine, new Dictionary<string, string> { ["ExactRanks"] = "2", ["RankRefreshSeconds"] = "1" },
            s => s.AddSingleton<TimeProvider>(clock));
        long[] values = [60, 50, 50, 40, 30, 20, 20, 10];
        var players = new List<Player>();
        foreach (long value in values)
        {
            Player player = await app.api.RegisterAsync($"P{players.Count}");
            await app.api.SubmitOkAsync(player, "Classic", value);
            players.Add(player);
        }
        // A rank is one more than the number of better values, which gives 1, 2, 2, 4, 5, 6, 6, 8.
        long[] expected = [.. values.Select(v => values.Count(o => o > v) + 1L)];
        // Two seconds are past the freshness of one second, so copies taken while the players were
        // submitting are now out of date.
        clock.Advance(TimeSpan.FromSeconds(2));
        async Task<long[]> Ranks()
        {
            var ranks = new List<long>();
            foreach (Player player in players) ranks.Add((await app.api.EntriesAsync(player)).Scores.Single().Rank);
            return [.. ranks];
        }
        // Measures real time, because the server's clock stands still. The first reads may still
        // be answered from the old copy, so the ranks are read again until they agree or ten
        // seconds have passed.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        long[] seen = await Ranks();
        while (!seen.SequenceEqual(expected) && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            await Task.Delay(20);
            seen = await Ranks();
        }
        Assert.Equal(expected, seen);
        // The page from start 4 must show the same deep ranks as the players' own entries: 5, 6,
        // 6, 8.
        Assert.Equal(expected[4..], (await app.api.TopAsync("Classic", start: 4, count: 4)).Entries.Select(e => e.Rank));
        // the ranks counted afresh never wait for a copy
        Player leader = await app.api.RegisterAsync("Leader");
        // The clock is not moved after this submit, so the new leader and the former first, now
        // second, must be right without a newer copy.
        await app.api.SubmitOkAsync(leader, "Classic", 70);
        Assert.Equal(1, (await app.api.EntriesAsync(leader)).Scores.Single().Rank);
        Assert.Equal(2, (await app.api.EntriesAsync(players[0])).Scores.Single().Rank);
    }
}
