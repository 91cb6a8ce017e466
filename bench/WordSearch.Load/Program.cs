/*
 * Runs the whole load test from the command line. Main picks the mode and sets up a temporary
 * folder and, for PostgreSQL, a schema, which its finally block removes. RunAsync then goes
 * through phases that build on each other: start the server, seed the board, register players,
 * submit, read, compare. Registration yields the tokens the submits need, and the values accepted
 * during the submits are what the last phase holds against the server's answers. StartServerAsync
 * hides behind Running whether the server lives in this process or in others.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Http.Json;
using Npgsql;
using quendal.wordsearch.server;
using quendal.wordsearch.contracts;
using quendal.wordsearch.contracts.Wire;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.load;

/// <summary>Drives a scores server over the loopback and prints what it sustains: submits per second with
/// their p50 and p99 latency, the same for top-20 reads of a board of many players, and whether every accepted
/// submit is reflected in the stored best values. It starts the server itself on a free loopback port (SQLite
/// in a temporary folder, or a schema of its own in the PostgreSQL given), with the rate limits raised out of
/// the way, and stops after a fixed number of requests or its deadline, whichever comes first.</summary>
public static class Program
{
    /// <summary>
    /// The order matters: index 0 is left out of both the submits and the final check, and the
    /// submits draw from index 1 up, so the list needs at least two boards.
    /// </summary>
    static readonly IReadOnlyList<string> boards = Boards.All;

    /// <summary>
    /// Exit code 0 is a finished run, 1 the deadline, 2 unusable options or a missing connection
    /// string. Other exceptions, the mismatch thrown by RunAsync among them, leave through the
    /// finally block and so still clean up.
    /// </summary>
    public static async Task<int> Main(string[] args)
    {
        // Looked at before the options are parsed, and only as the first argument; what follows it
        // goes to BareServer unparsed.
        if (args.Length > 0 && args[0] == BareServer.Switch)
        {
            BareServer.Run(args[1..]);
            return 0;
        }
        LoadOptions options;
        try
        {
            options = LoadOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"WordSearch.Load: {e.Message}\n{LoadOptions.Usage}");
            return 2;
        }
        // The time runs from here, so creating the schema and seeding use up part of it too.
        using var deadline = new CancellationTokenSource(options.Deadline);
        string folder = Directory.CreateTempSubdirectory("wordsearch-load-").FullName;
        string? schema = null, postgres = null;
        try
        {
            if (options.Engine == "postgres")
            {
                string? given = options.Postgres ?? Environment.GetEnvironmentVariable("WORDSEARCH_TEST_POSTGRES");
                if (string.IsNullOrWhiteSpace(given))
                {
                    Console.Error.WriteLine("WordSearch.Load: --engine postgres needs --postgres CONNECTION or $WORDSEARCH_TEST_POSTGRES");
                    return 2;
                }
                // A GUID in "N" form is 32 hex digits, so the name needs no quoting in SQL and
                // stays within PostgreSQL's 63 bytes. It is set before the CREATE, so the finally
                // block attempts the drop even when creation failed, and IF EXISTS lets that pass.
                schema = "load_" + Guid.NewGuid().ToString("N");
                await Admin(given, $"CREATE SCHEMA {schema}");
                // the instances together stay inside the database's connections (300 in .ci/with-postgres)
                postgres = new NpgsqlConnectionStringBuilder(given) { SearchPath = schema, MaxPoolSize = 240 / Math.Max(1, options.Instances) }.ConnectionString;
                // The pool size is a share of 240: 8 instances get 30 connections each, a single
                // server all 240.
                await RunAsync(options, folder, postgres, given, deadline.Token);
            }
            else await RunAsync(options, folder, null, null, deadline.Token);
            return 0;
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // The filter admits a cancellation only once the deadline has passed; an HttpClient
            // timeout before that is also an OperationCanceledException and goes on to the caller.
            Console.Error.WriteLine($"WordSearch.Load: stopped at the deadline of {options.Deadline.TotalSeconds:F0} s");
            return 1;
        }
        finally
        {
            if (schema != null)
            {
                // RunAsync has stopped its server by now; the idle pooled connections of this
                // process are closed before the schema goes.
                NpgsqlConnection.ClearAllPools();
                await Admin(options.Postgres ?? Environment.GetEnvironmentVariable("WORDSEARCH_TEST_POSTGRES")!, $"DROP SCHEMA IF EXISTS {schema} CASCADE");
            }
            // Pooled SQLite connections keep the database file open, so they are closed before its
            // folder is deleted.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    static async Task RunAsync(LoadOptions options, string folder, string? postgres, string? admin, CancellationToken cancel)
    {
        // Port 0 lets the system pick a free port, so the real address is known only after the
        // start. The data folder is the one in which Seed writes scores.db.
        List<string> serverArgs = ["--urls", "http://127.0.0.1:0", "--data-dir", folder, "--Scores:AddressPermits=100000000",
            "--Scores:PlayerWritePermits=100000000", "--Scores:AddressRegistrations=100000000", "--Logging:LogLevel:Default=Warning"];
        if (postgres != null) serverArgs.AddRange(["--postgres", postgres]);
        // The comparison replaces the load run: no server is started here, and seeding is handed
        // over as a callback for CpuComparison to call.
        if (options.CpuRequests > 0)
        {
            await CpuComparison.RunAsync(options, serverArgs, () => Seed(options, folder, postgres), cancel);
            return;
        }
        // Disposed when this method ends, by an exception too, and so before Main removes the
        // folder and schema the server works in.
        await using var server = await StartServerAsync(options, serverArgs, cancel);
        Uri address = server.address;
        Console.WriteLine($"engine {options.Engine}, {options.Clients} concurrent clients, {(options.Apart ? "one server process" : options.Instances == 0 ? "one server in this process" : $"{options.Instances} server processes behind nginx")} at {address}, {Environment.ProcessorCount} cores");

        // As many connections as concurrent requests, so none waits in the client for a free one
        // and adds that wait to its latency. The lifetime of 10 minutes outlasts the default
        // deadline of 4, so connections are not renewed midway.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = options.Clients, PooledConnectionLifetime = TimeSpan.FromMinutes(10) })
        {
            BaseAddress = address,
            Timeout = TimeSpan.FromSeconds(30),
        };

        Seed(options, folder, postgres);

        var players = new ConcurrentBag<RegisterResponse>();
        await Parallel.ForAsync(0, options.Submitters, new ParallelOptions { MaxDegreeOfParallelism = options.Clients, CancellationToken = cancel }, async (i, ct) =>
        {
            using var answer = await http.PostAsJsonAsync("v1/players", new RegisterRequest($"Load {i}"), ServerJson.Default.RegisterRequest, ct);
            // A failed registration ends the run, unlike the later phases, which count refusals
            // and go on.
            answer.EnsureSuccessStatusCode();
            players.Add((await answer.Content.ReadFromJsonAsync(ServerJson.Default.RegisterResponse, ct))!);
        });
        RegisterResponse[] submitters = [.. players];

        // submits: each request a random player, board (not the seeded one, so the check covers every value) and value
        var highest = new ConcurrentDictionary<(string, string), long>();
        var submits = new Latencies();
        int refused = 0;
        // Read before the clock starts, and again after it is read, so the cost of reading /proc
        // stays out of the submit time.
        var spentBefore = server.Spent();
        var clock = Stopwatch.StartNew();
        await Parallel.ForAsync(0, options.Submits, new ParallelOptions { MaxDegreeOfParallelism = options.Clients, CancellationToken = cancel }, async (i, ct) =>
        {
            var random = Random.Shared;
            RegisterResponse who = submitters[random.Next(submitters.Length)];
            string board = boards[1 + random.Next(boards.Count - 1)];
            // The upper bound of NextInt64 is exclusive; the + 1 makes the board's highest allowed
            // value possible.
            long value = random.NextInt64(0, ScoreLimits.MostOnModeBoard(board) + 1);
            using var request = new HttpRequestMessage(HttpMethod.Post, $"v1/players/{who.Id}/scores")
            {
                Content = JsonContent.Create(new SubmitRequest(board, value), ServerJson.Default.SubmitRequest),
            };
            request.Headers.Authorization = new("Bearer", who.Token);
            long start = Stopwatch.GetTimestamp();
            using var answer = await http.SendAsync(request, ct);
            // SendAsync returns once the body is buffered, so the latency covers the whole answer,
            // and refused submits are timed as well.
            submits.Add(start);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                Interlocked.Increment(ref refused);
                return;
            }
            // Several clients may submit for the same player and board at once. Keeping the
            // maximum makes the order of the answers irrelevant: 700 then 300, or 300 then 700,
            // both leave 700.
            highest.AddOrUpdate((who.Id, board), value, (_, kept) => Math.Max(kept, value));
        });
        TimeSpan submitTime = clock.Elapsed;
        var spentAfter = server.Spent();

        // the reads, each after a warm-up of its own that is not counted (the code on its path compiled and
        // optimised, the connections open), so the figures are of the server running, not of its first seconds
        async Task DriveAsync(Func<string> path, int count, Latencies latencies) =>
            await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = options.Clients, CancellationToken = cancel }, async (i, ct) =>
            {
                // The path is built before the timestamp, so choosing a random player is not part
                // of the latency.
                string at = path();
                long start = Stopwatch.GetTimestamp();
                using var answer = await http.GetAsync(at, ct);
                await answer.Content.ReadAsByteArrayAsync(ct);
                latencies.Add(start);
                // Shares its counter with the submits, and warm-up reads count here too, although
                // their latencies are dropped.
                if (answer.StatusCode != HttpStatusCode.OK) Interlocked.Increment(ref refused);
            });
        async Task<(Latencies, TimeSpan)> ReadAsync(Func<string> path)
        {
            // At most 5000 warm-up reads: the default 30000 is preceded by 5000, a run of 1000 by
            // another 1000.
            await DriveAsync(path, Math.Min(options.TopReads, 5000), new Latencies());
            var latencies = new Latencies();
            var phase = Stopwatch.StartNew();
            await DriveAsync(path, options.TopReads, latencies);
            return (latencies, phase.Elapsed);
        }
        var (reads, readTime) = await ReadAsync(() => "v1/boards/Top%20Scores/top?start=0&count=20");

        // the pages of players anywhere on the big board, each with the player's rank
        string[] seeded = [.. BoardSeeder.Ids(options.BoardPlayers)];
        var (pages, pageTime) = await ReadAsync(() => $"v1/players/{seeded[Random.Shared.Next(seeded.Length)]}");

        // every accepted submit is reflected: each player's stored best is the highest value accepted for it
        int mismatches = 0, checkedBoards = 0;
        await Parallel.ForEachAsync(submitters, new ParallelOptions { MaxDegreeOfParallelism = options.Clients, CancellationToken = cancel }, async (who, ct) =>
        {
            var mine = (await http.GetFromJsonAsync($"v1/players/{who.Id}", ServerJson.Default.PlayerEntriesResponse, ct))!;
            var stored = mine.Scores.ToDictionary(s => s.Board, s => s.Value);
            // Skips the same board the submits skip, whose seeded values are not in highest.
            foreach (string board in boards.Skip(1))
            {
                bool sent = highest.TryGetValue((who.Id, board), out long expected);
                bool kept = stored.TryGetValue(board, out long value);
                if (sent || kept) Interlocked.Increment(ref checkedBoards);
                // A board neither sent nor stored is fine and not counted. A value on one side
                // only is a mismatch, and so are two different ones: with 300 and 700 accepted, a
                // stored 700 passes and a stored 300 does not.
                if (sent != kept || sent && value != expected) Interlocked.Increment(ref mismatches);
            }
        });

        Console.WriteLine(submits.Summary("submit", submitTime));
        // Processor seconds over elapsed seconds give the average number of busy processors: 30 s
        // used in a phase of 10 s is 3.00. A server in this process shows under the tool, with 0
        // for the instances.
        double Busy(double after, double before) => (after - before) / submitTime.TotalSeconds;
        Console.WriteLine($"processors busy during the submits: the instances {Busy(spentAfter.instances, spentBefore.instances):F2}, the balancer {Busy(spentAfter.front, spentBefore.front):F2}, " +
            $"this tool {Busy(spentAfter.tool, spentBefore.tool):F2}, PostgreSQL {Busy(spentAfter.database, spentBefore.database):F2}");
        Console.WriteLine(reads.Summary($"top-20 of {options.BoardPlayers} players", readTime));
        Console.WriteLine(pages.Summary($"player page on {options.BoardPlayers} players", pageTime));
        Console.WriteLine($"refused or failed requests: {refused}");
        Console.WriteLine($"accepted submits reflected: {(mismatches == 0 ? "all" : $"NO, {mismatches} of {checkedBoards} player boards differ")} ({checkedBoards} player boards checked)");
        // Thrown after the summary is printed, so the figures are still there to look into the
        // mismatch.
        if (mismatches != 0) throw new InvalidOperationException("stored best values differ from the accepted submits");
    }

    /// <summary>
    /// Fills the database directly, not through the API. The PostgreSQL string already carries the
    /// run's schema as its search path.
    /// </summary>
    static void Seed(LoadOptions options, string folder, string? postgres)
    {
        var seeding = Stopwatch.StartNew();
        if (postgres != null) BoardSeeder.Postgres(postgres, options.BoardPlayers);
        else BoardSeeder.Sqlite(Path.Combine(folder, "scores.db"), options.BoardPlayers);
        Console.WriteLine($"seeded \"{BoardSeeder.Board}\" with {options.BoardPlayers} players in {seeding.Elapsed.TotalSeconds:F1} s");
    }

    /// <summary>The server in this process, or instances of it behind nginx.</summary>
    sealed class Running(Uri address, Func<ValueTask> stop, LoadCluster? cluster = null) : IAsyncDisposable
    {
        public readonly Uri address = address;

        /// <summary>The processor seconds used so far by the instances and the balancer (none for a server in this
        /// process), by this tool, and by PostgreSQL's processes on this machine.</summary>
        public (double instances, double front, double tool, double database) Spent() =>
            (cluster == null ? 0 : ProcessCpu.Seconds(cluster.InstanceIds), cluster?.FrontSeconds ?? 0,
                ProcessCpu.Seconds(Environment.ProcessId), ProcessCpu.Named("postgres"));

        /// <summary>
        /// What stopping means is settled in StartServerAsync: killing the cluster's processes, or
        /// an orderly stop of the server in this process.
        /// </summary>
        public ValueTask DisposeAsync() => stop();
    }

    static async Task<Running> StartServerAsync(LoadOptions options, List<string> serverArgs, CancellationToken cancel)
    {
        // Parse refuses --apart together with --instances, so Instances is 0 when Apart is set and
        // Math.Max raises the count to 1.
        if (options.Instances > 0 || options.Apart)
        {
            var cluster = await LoadCluster.StartAsync([options.Server ?? ServerProgram, .. serverArgs], Math.Max(1, options.Instances), balanced: !options.Apart, options.Pins(), options.FrontWorkers, cancel);
            return new Running(cluster.Address, cluster.DisposeAsync, cluster);
        }
        var app = ScoresServer.Create([.. serverArgs]);
        await app.StartAsync(cancel);
        // Urls holds the port actually chosen only after StartAsync, and Single requires exactly
        // one address.
        return new Running(new Uri(app.Urls.Single() + "/"), async () =>
        {
            // The deadline's token may already be cancelled here and would cut the orderly stop
            // short.
            await app.StopAsync(CancellationToken.None);
            await app.DisposeAsync();
        });
    }

    /// <summary>The built server beside this tool.</summary>
    public static string ServerProgram => Path.Combine(AppContext.BaseDirectory, "WordSearch.Server");

    /// <summary>
    /// Takes no cancellation token, so the schema can still be dropped after the deadline. The SQL
    /// is run as given, so callers pass only text they build themselves.
    /// </summary>
    static async Task Admin(string connection, string sql)
    {
        await using var admin = new NpgsqlConnection(connection);
        await admin.OpenAsync();
        await using var command = new NpgsqlCommand(sql, admin);
        await command.ExecuteNonQueryAsync();
    }
}
