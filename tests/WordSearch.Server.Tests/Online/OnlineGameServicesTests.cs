/*
 * Pairs an OnlineGame with a server on the loopback, makes reports through game.services and waits
 * with Until for the queue to empty. What arrived is mostly read back through the server's own
 * API, so the game is not its own witness. The player file and the queue file in the game's folder
 * carry the state over game.Restart, while StopAsync and RestartAsync on the server make the
 * outages. The order of these calls is the scenario: a report has to be made after the stop to be
 * sure of waiting. The last test uses a FakeServer with broken answers instead.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.AspNetCore.Http;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests.Online;

/// <summary>The game's online game services against a live server on the loopback: registering, reports
/// queued and sent in order, a server that goes away and comes back, and servers that answer nonsense.</summary>
public sealed class OnlineGameServicesTests
{
    [Fact]
    public async Task The_first_sign_in_registers_and_later_starts_are_signed_in_even_offline()
    {
        await using var server = await LiveServer.StartAsync();
        // The outer spaces and the control character must go, and the cleaned name is the one both
        // the game and the server hold.
        using var game = new OnlineGame(server.Address, "  Ada\u0007 Lovelace  ");
        Assert.False(game.services.IsSignedIn);
        Assert.True(game.SignIn());
        PlayerProfile me = game.services.LocalPlayer!;
        Assert.Equal("Ada Lovelace", me.DisplayName);
        Assert.Equal("Ada Lovelace", (await server.Api().ProfilesAsync(me.Id)).Players.Single().Name);
        // The file holds the player's token, so only its owner may read or write it. Windows has
        // no such mode to ask for.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(game.PlayerFile));
        Assert.DoesNotContain(game.services.LocalPlayer!.Id, Directory.GetFiles(game.folder.path).Select(Path.GetFileName)!);

        await server.StopAsync();
        game.Restart();
        // With the server down this can only succeed from the player file, and it must give the
        // same profile as before.
        Assert.True(game.SignIn());
        Assert.Equal(me, game.services.LocalPlayer);
    }

    [Fact]
    public async Task A_player_file_another_program_holds_is_left_as_it_is_and_no_new_player_is_registered()
    {
        await using var server = await LiveServer.StartAsync();
        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        PlayerProfile me = game.services.LocalPlayer!;
        byte[] before = File.ReadAllBytes(game.PlayerFile);

        // held shut while the game starts: the game cannot tell who the player is, so it stays signed out
        using (new FileStream(game.PlayerFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            game.Restart();
        }
        // The handle is closed again by now; the flag tells what happened at the start, not what
        // the file is like at this moment.
        Assert.True(game.services.fileLeftAlone);
        // the notice at start names the file the player could look for
        Assert.Equal(["online_player.json"], game.services.filesLeftAlone);
        // The server is up and the file is free, yet sign-in still fails: registering now would
        // write a new player over the token in the file.
        Assert.False(game.SignIn());
        Assert.Equal(before, File.ReadAllBytes(game.PlayerFile));

        game.Restart();
        Assert.True(game.SignIn());
        Assert.Equal(me, game.services.LocalPlayer);
    }

    /// <summary>How a player file is made unreadable for one start, and how it is mended afterwards.</summary>
    public static readonly TheoryData<string> unreadablePlayerFiles = ["held by another program", "a link", "damaged"];

    /// <summary>
    /// The queue belongs to the player in the unreadable file. If a start took that player for
    /// missing and cleared the queue or set it aside, the waiting report would be lost.
    /// </summary>
    [Theory, MemberData(nameof(unreadablePlayerFiles))]
    public async Task A_player_file_that_cannot_be_read_leaves_the_report_queue_as_it_is(string how)
    {
        await using var server = await LiveServer.StartAsync();
        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        string id = game.services.LocalPlayer!.Id;
        // Stopped before the report is made, so the 700 cannot be sent and stays in the queue
        // file. The bytes of both files are kept to compare with and to mend from.
        await server.StopAsync();
        game.services.ReportScore(700, "Classic");
        Assert.True(game.Until(() => File.Exists(game.QueueFile)));
        byte[] queue = File.ReadAllBytes(game.QueueFile), player = File.ReadAllBytes(game.PlayerFile);
        string elsewhere = Path.Combine(game.folder.path, "elsewhere.json");

        switch (how)
        {
            case "held by another program":
                // The handle covers the restart only, which is when the player file is read.
                using (new FileStream(game.PlayerFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) game.Restart();
                break;
            case "a link":
                // The content stays whole and readable through the link, so this row is about the
                // file being a link and not about what it says.
                File.Move(game.PlayerFile, elsewhere);
                File.CreateSymbolicLink(game.PlayerFile, elsewhere);
                game.Restart();
                break;
            default:
                // JSON that breaks off after the first key: the file opens but cannot be parsed.
                File.WriteAllText(game.PlayerFile, "{\"Server\":");
                game.Restart();
                break;
        }
        // Gives the services a frame in which they could touch the queue before it is compared.
        game.Frame();

        Assert.Equal(queue, File.ReadAllBytes(game.QueueFile));
        // An unchanged queue also means that no copy was put aside under a bad name.
        Assert.Empty(Directory.GetFiles(game.folder.path, "online_queue.json.bad-*"));
        if (how == "damaged") return; // the player's token is gone: a sign-in registers someone new
        Assert.False(game.SignIn());
        Assert.Equal(queue, File.ReadAllBytes(game.QueueFile));

        // mended, the same player signs in and the waiting report arrives
        File.Delete(game.PlayerFile);
        // The delete has to come first: writing to a link goes through to its target and would
        // leave the link in place.
        File.WriteAllBytes(game.PlayerFile, player);
        await server.RestartAsync();
        game.Restart();
        Assert.True(game.SignIn());
        Assert.True(game.Until(() => game.services.QueuedReports == 0), "the queue was not sent");
        var entries = await server.Api().EntriesAsync(new Player(id, "", ""));
        Assert.Equal([("Classic", 700L)], entries.Scores.Select(s => (s.Board, s.Value)));
    }

    [Fact]
    public async Task A_player_not_registered_is_signed_out_while_the_server_is_away_and_nothing_is_queued()
    {
        await using var server = await LiveServer.StartAsync();
        await server.StopAsync();
        using var game = new OnlineGame(server.Address);
        Assert.False(game.SignIn());
        game.services.ReportScore(500, "Classic");
        // Signed out, the calls must still answer, with false for the achievement and null for the
        // list, so that a caller does not wait forever.
        Assert.False(game.Answer<bool>(done => game.services.UnlockAchievement("5000 points", done)));
        Assert.Null(game.Answer<ScoreEntry[]?>(done => game.services.LoadScores("Top Scores", 0, 20, (_, e) => done(e))));
        Assert.False(File.Exists(game.QueueFile));

        // registration is tried again at the next start, and the server is back by then
        await server.RestartAsync();
        game.Restart();
        Assert.True(game.SignIn());
        // An empty list and not null: the server answered and the board has no scores, whereas
        // null stands for a failed load.
        Assert.Empty(game.Answer<ScoreEntry[]?>(done => game.services.LoadScores("Classic", 0, 20, (_, e) => done(e)))!);
    }

    [Fact]
    public async Task Reports_reach_the_server_and_the_lists_come_back()
    {
        await using var server = await LiveServer.StartAsync();
        using var bob = new OnlineGame(server.Address, "Bob");
        Assert.True(bob.SignIn());
        bob.services.ReportScore(900, "Top Scores");
        using var game = new OnlineGame(server.Address, "Ada");
        Assert.True(game.SignIn());
        game.services.ReportScore(300, "Top Scores");
        game.services.ReportScore(5200, "Top Scores");
        // The best report counts, not the last or the sum: of 300, 5200 and 50 the list below
        // shows 5200.
        game.services.ReportScore(50, "Top Scores");
        // Made after the 5200 so that, sent in order, the total is there before the achievement
        // that depends on it.
        Assert.True(game.Answer<bool>(done => game.services.UnlockAchievement("5000 points", done)));
        Assert.True(game.Until(() => game.services.QueuedReports == 0 && bob.services.QueuedReports == 0));
        Assert.False(File.Exists(game.QueueFile));

        string ada = game.services.LocalPlayer!.Id, bobId = bob.services.LocalPlayer!.Id;
        ScoreEntry[] top = game.Answer<ScoreEntry[]?>(done => game.services.LoadScores("Top Scores", 0, 20, (_, e) => done(e)))!;
        Assert.Equal([new ScoreEntry(ada, 1, 5200), new ScoreEntry(bobId, 2, 900)], top);
        Assert.Equal(new ScoreEntry(ada, 1, 5200), game.Answer<ScoreEntry?>(done => game.services.LoadOwnScore("Top Scores", (_, e) => done(e))));
        // Ada never reported to this board, and having no entry of one's own is answered with
        // null.
        Assert.Null(game.Answer<ScoreEntry?>(done => game.services.LoadOwnScore("Blitz", (_, e) => done(e))));
        PlayerProfile[] names = game.Answer<PlayerProfile[]>(done => game.services.LoadPlayers([bobId, "not an id", ada], done));
        // The id that is none is left out, and the others come back in the order they were asked
        // for.
        Assert.Equal([new PlayerProfile(bobId, "Bob"), new PlayerProfile(ada, "Ada")], names);
        Assert.Equal([new AchievementState("5000 points", 100, true)], game.Answer<AchievementState[]?>(game.services.LoadAchievements)!);

        Assert.True(game.Answer<bool>(done => game.services.RenameLocalPlayer("Ada L.", done)));
        // The game shows the new name at once; the server has it only when the queued rename has
        // been sent, hence the wait before the next check.
        Assert.Equal("Ada L.", game.services.LocalPlayer!.DisplayName);
        Assert.True(game.Until(() => game.services.QueuedReports == 0));
        Assert.Equal("Ada L.", (await server.Api().ProfilesAsync(ada)).Players.Single().Name);
    }

    [Fact]
    public async Task Reports_made_while_the_server_is_down_wait_in_the_queue_across_restarts_and_arrive_in_order()
    {
        await using var server = await LiveServer.StartAsync();
        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        string id = game.services.LocalPlayer!.Id;
        await server.StopAsync();

        game.services.ReportScore(100, "Marathon");
        game.services.ReportScore(700, "Top Scores");
        game.services.ReportScore(400, "Marathon");
        game.Answer<bool>(done => game.services.RenameLocalPlayer("Ada B.", done));
        Assert.True(File.Exists(game.QueueFile));
        // Three scores and the rename make four: the rename waits in the same queue, and the
        // second Marathon score does not replace the first.
        Assert.True(game.Until(() => game.services.QueuedReports == 4, 1));

        // the game quits and starts again, still offline: the reports are read back from the queue file
        game.Restart();
        Assert.True(game.SignIn());
        Assert.Equal(4, game.services.QueuedReports);

        await server.RestartAsync();
        Assert.True(game.Until(() => game.services.QueuedReports == 0), "the queue was not sent");
        var entries = await server.Api().EntriesAsync(new Player(id, "", ""));
        Assert.Equal("Ada B.", entries.Name);
        // Marathon keeps 400, the better of 100 and 400. The boards come in the server's order:
        // Marathon was reported first but is listed second.
        Assert.Equal([("Top Scores", 700L), ("Marathon", 400L)], entries.Scores.Select(s => (s.Board, s.Value)));
        Assert.False(File.Exists(game.QueueFile));
    }

    /// <summary>A server whose database was thrown away refuses the player's token for good: the game
    /// registers the player there again under the same name and its queue arrives under the new id.</summary>
    [Fact]
    public async Task After_the_server_forgets_the_player_the_game_registers_again_and_its_queue_arrives()
    {
        await using var server = await LiveServer.StartAsync();
        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        string before = game.services.LocalPlayer!.Id;
        game.services.ReportScore(300, "Classic");
        // Waiting here keeps the 300 out of the queue, so only the two reports made after the
        // reset can arrive under the new id.
        Assert.True(game.Until(() => game.services.QueuedReports == 0));

        await server.ResetAsync();
        game.services.ReportScore(500, "Classic");
        game.services.ReportScore(90, "Blitz");
        // An empty queue alone could also mean that the reports were thrown away, so the id must
        // have changed as well.
        Assert.True(game.Until(() => game.services.QueuedReports == 0 && game.services.LocalPlayer!.Id != before), "the queue never reached the reset server");
        string after = game.services.LocalPlayer!.Id;
        var entries = await server.Api().EntriesAsync(new Player(after, "", ""));
        Assert.Equal("Ada", entries.Name);
        Assert.Equal([("Classic", 500L), ("Blitz", 90L)], entries.Scores.Select(s => (s.Board, s.Value)));
        // the next start of the game is the new player
        game.Restart();
        Assert.True(game.SignIn());
        Assert.Equal(after, game.services.LocalPlayer!.Id);
    }

    /// <summary>A queue that waits a long while after a failure goes out as soon as a load has an answer
    /// again: the server is back, and the list the player looks at should show what was queued.</summary>
    [Fact]
    public async Task An_answer_to_a_load_ends_the_queues_wait()
    {
        await using var server = await LiveServer.StartAsync();
        // With both delays at a minute, no retry of the queue's own falls within the 5 allowed
        // below; only the load can set it going.
        var patient = OnlineTimings.Quick with { RetryDelay = TimeSpan.FromMinutes(1), MaxRetryDelay = TimeSpan.FromMinutes(1) };
        using var game = new OnlineGame(server.Address, timings: patient);
        Assert.True(game.SignIn());
        await server.StopAsync();
        game.services.ReportScore(250, "Classic");
        // Long enough for the first attempt to fail, so that the minute's wait has begun before
        // the server returns.
        Assert.False(game.Until(() => game.services.QueuedReports == 0, 0.5));

        await server.RestartAsync();
        // The load must really get an answer, since a failed one would come back as null and would
        // not show that the server is there.
        Assert.NotNull(game.Answer<ScoreEntry[]?>(done => game.services.LoadScores("Classic", 0, 20, (_, e) => done(e))));
        Assert.True(game.Until(() => game.services.QueuedReports == 0, 5), "the queue still waits");
        Assert.Equal(250, (await server.Api().EntriesAsync(new Player(game.services.LocalPlayer!.Id, "", ""))).Scores.Single().Value);
    }

    /// <summary>A solved daily puzzle reaches the standings, across a restart of the game while the server is
    /// away, and the game reads back the player's rank of the day.</summary>
    [Fact]
    public async Task A_daily_result_reaches_the_standings_and_its_rank_comes_back()
    {
        await using var server = await LiveServer.StartAsync();
        var today = DateOnly.FromDateTime(DateTime.UtcNow);
        using var bob = new OnlineGame(server.Address, "Bob");
        Assert.True(bob.SignIn());
        bob.services.ReportDaily(today, "Spanish", 80, 0, 25);
        Assert.True(bob.Until(() => bob.services.QueuedReports == 0));

        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        // The server is gone before the result is reported, so the one report counted after the
        // restart was read from the queue file.
        await server.StopAsync();
        game.services.ReportDaily(today, "Spanish", 95, 2, 25);
        game.Restart();
        Assert.True(game.SignIn());
        Assert.Equal(1, game.services.QueuedReports);
        await server.RestartAsync();
        Assert.True(game.Until(() => game.services.QueuedReports == 0), "the daily result never arrived");

        // Bob's 80 seconds without hints stand ahead of the 95 seconds with 2 hints, although both
        // found 25 words. A language the player has no result in has no rank, which is null and
        // not zero.
        Assert.Equal(2L, game.Answer<long?>(done => game.services.LoadDailyRank(today, "Spanish", done)));
        Assert.Equal(1L, bob.Answer<long?>(done => bob.services.LoadDailyRank(today, "Spanish", done)));
        Assert.Null(game.Answer<long?>(done => game.services.LoadDailyRank(today, "German", done)));
    }

    [Fact]
    public async Task A_report_the_server_refuses_for_good_is_dropped_and_does_not_hold_up_the_rest()
    {
        await using var server = await LiveServer.StartAsync();
        using var game = new OnlineGame(server.Address);
        Assert.True(game.SignIn());
        game.services.ReportScore(-5, "Classic");
        game.services.ReportScore(80, "Weekly");
        game.services.ReportScore(80, "Classic");
        // The first two reports can never be taken, one for its value and one for its board. The
        // count reaches zero only if they are dropped, and the valid report behind them must still
        // get through.
        Assert.True(game.Until(() => game.services.QueuedReports == 0));
        var entries = await server.Api().EntriesAsync(new Player(game.services.LocalPlayer!.Id, "", ""));
        Assert.Equal([("Classic", 80L)], entries.Scores.Select(s => (s.Board, s.Value)));
    }

    public static readonly TheoryData<string> brokenAnswers = ["500", "garbage", "wrong shape", "huge", "slow"];

    /// <summary>
    /// Gives the same broken answer whatever was asked, so registering, sending and loading all
    /// meet it.
    /// </summary>
    static Task Answer(string how, HttpContext context)
    {
        // Declared as JSON even where the body is not, so the game cannot tell a bad answer by its
        // type and has to cope with the content.
        context.Response.ContentType = "application/json";
        switch (how)
        {
            case "500":
                context.Response.StatusCode = 500;
                return context.Response.WriteAsync("<html>Internal Server Error</html>");
            case "garbage":
                // A string that never closes, with a control character in it, so parsing fails
                // partway.
                return context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("{\"id\": \"0123\u0000\xff")).AsTask();
            case "wrong shape":
                // Valid JSON whose fields have the wrong types. One body holds the fields of
                // several answers, so it suits whichever call receives it.
                return context.Response.WriteAsync("""{"id":null,"token":7,"entries":"none","players":[{"id":1}],"scores":{},"achievements":[null]}""");
            case "huge":
                // 3 << 20 is 3,145,728 zero bytes, 3 MiB that are not JSON either.
                return context.Response.Body.WriteAsync(new byte[3 << 20]).AsTask();
            default:
                // Longer than the 20 the test waits for its answers, so the game must give up by
                // itself. RequestAborted ends the delay when the client hangs up.
                return Task.Delay(TimeSpan.FromSeconds(30), context.RequestAborted);
        }
    }

    /// <summary>Registration fails cleanly, the reports of a player registered earlier wait in the queue,
    /// loads answer as failures, and no call holds up a frame.</summary>
    [Theory, MemberData(nameof(brokenAnswers))]
    public async Task A_server_answering_nonsense_never_crashes_or_blocks_the_game(string how)
    {
        await using var fake = await FakeServer.StartAsync(context => Answer(how, context));
        using var game = new OnlineGame(fake.Address);
        Assert.False(game.SignIn());

        // a player who registered when the server still worked
        File.WriteAllText(game.PlayerFile, $$"""{"server":"{{fake.Address.AbsoluteUri}}","id":"0123456789abcdef0123456789abcdef","token":"{{new string('A', 43)}}","name":"Ada"}""");
        game.Restart();
        // Nothing usable comes from the server, so this succeeds from the player file alone.
        Assert.True(game.SignIn());

        var slowest = TimeSpan.Zero;
        // Times a call together with the frame after it, because work put off to the frame would
        // hold up the game just the same, and keeps the longest time seen.
        void Timed(Action call)
        {
            var clock = Stopwatch.StartNew();
            call();
            game.Frame();
            if (clock.Elapsed > slowest) slowest = clock.Elapsed;
        }
        // The starting values are the opposite of what is expected: top and achievements begin
        // non-null and must become null, names begins null and must become empty. A callback that
        // never ran cannot pass for a failure.
        ScoreEntry[]? top = [];
        bool topAnswered = false;
        PlayerProfile[]? names = null;
        AchievementState[]? achievements = [];
        bool answered = false;
        Timed(() => game.services.ReportScore(600, "Classic"));
        Timed(() => game.services.LoadScores("Top Scores", 0, 20, (_, e) =>
        {
            top = e;
            topAnswered = true;
        }));
        Timed(() => game.services.LoadPlayers(["0123456789abcdef0123456789abcdef"], p => names = p));
        Timed(() => game.services.LoadAchievements(a =>
        {
            achievements = a;
            answered = true;
        }));
        // Twenty more frames with no call, so that handling answers that arrive later is timed
        // too.
        for (int i = 0; i < 20; i++) Timed(() => { });
        Assert.True(slowest < TimeSpan.FromMilliseconds(250), $"a call held the game's thread for {slowest.TotalMilliseconds} ms");

        Assert.True(game.Until(() => answered && topAnswered && names != null, 20));
        Assert.Null(top);
        // A failed load of players gives an empty array, unlike scores and achievements, which
        // give null.
        Assert.Empty(names!);
        Assert.Null(achievements);
        // A broken answer is no refusal: the report is kept for a later try, while one the server
        // refuses for good is dropped.
        Assert.Equal(1, game.services.QueuedReports);
        Assert.True(File.Exists(game.QueueFile));
        // Shows that the game really asked this server and did not fail before sending anything.
        Assert.True(fake.Requests > 0);
    }
}
