/*
 * Sends requests the server must turn down and checks the status, the body and, where a write was
 * refused, that the stored data stayed as it was. Each test starts its own ScoresApp, mostly with
 * small limits passed as settings, and talks to it over HTTP through app.api, registering players
 * first where a token is needed. ProblemOf checks the common shape of an error answer for the
 * tests on failures and refusals, and BrokenStore takes the place of the storage to force a
 * failure inside. The last two tests read the API's own description and compare it with what the
 * other tests rely on.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using quendal.wordsearch.contracts;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>What the server refuses: writes without the player's own token, bad input of every kind, floods,
/// and what it says when something breaks inside.</summary>
public sealed class GuardTests
{
    /// <summary>
    /// Sends writes to Ada's paths with everything but her exact token, then reads the board and
    /// her profile back. The status alone would not show a write that was stored before it was
    /// refused, so the two reads at the end are part of the proof.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Writes_need_the_players_own_token(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        Player ada = await app.api.RegisterAsync("Ada");
        Player bob = await app.api.RegisterAsync("Bob");
        // Has the form of a real id, 32 lowercase hexadecimal digits, so it is refused for being
        // unknown and not for its spelling.
        string unknownId = "0123456789abcdef0123456789abcdef";
        // Has the length and the alphabet of a real token, so only its value is wrong.
        string wrongToken = new string('A', 43);
        (string path, string body)[] writes =
        [
            ($"/v1/players/{ada.Id}/scores", """{"board":"Classic","value":5}"""),
            ($"/v1/players/{ada.Id}/achievements", """{"name":"5000 points","progress":100}"""),
        ];
        foreach (var (path, body) in writes)
        {
            // Eight tokens on two paths make sixteen requests. The later ones are near misses:
            // another player's valid token, Ada's with a character added, Ada's with its unused
            // bits changed, and Ada's with the last character replaced by a padding sign. The last
            // two catch a check that decodes leniently and compares only the bytes.
            foreach (string? token in new[] { null, "", "not a token", wrongToken, bob.Token, ada.Token + "x", WithPaddingBitsSet(ada.Token), ada.Token[..42] + "=" })
            {
                using var answer = await app.api.SendAsync(HttpMethod.Post, path, body, token);
                Assert.True(answer.StatusCode == HttpStatusCode.Unauthorized, $"{path} with token \"{token}\" answered {answer.StatusCode}");
                // A 401 must carry a challenge naming the scheme to use. Single also fails the
                // test if the header is missing or holds more than one challenge.
                Assert.Equal("Bearer", answer.Headers.WwwAuthenticate.Single().Scheme);
            }
        }
        // Bob's token is valid, but for another player, so a check that only asks whether a token
        // exists would let this rename through.
        using (var rename = await app.api.SendAsync(HttpMethod.Put, $"/v1/players/{ada.Id}/name", """{"name":"Eve"}""", bob.Token))
            Assert.Equal(HttpStatusCode.Unauthorized, rename.StatusCode);
        // The id is unknown while the token is a real one. The answer is 401, as for a wrong
        // token, and not 404, so a write does not tell which ids exist.
        using (var unknown = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{unknownId}/scores", """{"board":"Classic","value":5}""", ada.Token))
            Assert.Equal(HttpStatusCode.Unauthorized, unknown.StatusCode);
        // Ada's correct token under the scheme Basic is still refused, so the scheme counts as
        // well as the value. The request is built by hand because the header must go out exactly
        // as written here.
        using (var basic = new HttpRequestMessage(HttpMethod.Post, $"/v1/players/{ada.Id}/scores"))
        {
            basic.Headers.TryAddWithoutValidation("Authorization", "Basic " + ada.Token);
            basic.Content = new StringContent("""{"board":"Classic","value":5}""", System.Text.Encoding.UTF8, "application/json");
            using var answer = await app.api.http.SendAsync(basic);
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
        }

        // The board is empty only if none of the score writes above left a row, and the name is
        // still Ada only if Bob's rename had no effect.
        Assert.Empty((await app.api.TopAsync("Classic")).Entries);
        Assert.Equal("Ada", (await app.api.ProfilesAsync(ada.Id)).Players.Single().Name);
    }

    /// <summary>The same 256 bits in another spelling: the last character's two unused bits set.</summary>
    static string WithPaddingBitsSet(string token)
    {
        // The order matters: a character's index is its six-bit value in URL-safe base64, with -
        // as 62 and _ as 63.
        const string alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        // 43 characters hold 258 bits, two more than the token's 256, so the lowest two bits of
        // the last character carry nothing. Setting them with | 3 turns E (4) into H (7), for
        // example: a lenient decoder gives the same bytes for both, though the text differs.
        return token[..42] + alphabet[alphabet.IndexOf(token[42]) | 3];
    }

    /// <summary>
    /// Each row holds a label for the failure message, the body to send and a text the answer must
    /// contain. That text tells which check refused the body: "$.value" and "$.admin" are places in
    /// the JSON that could not be read, "between 0 and" is the range check on a value that was
    /// read, and "no board" is the lookup of the name. 99999999999999999999 does not fit in a long,
    /// so it fails while being read and never reaches the range check.
    /// </summary>
    public static readonly TheoryData<string, string, string> badSubmits = new()
    {
        { "an unknown board", """{"board":"Weekly","value":5}""", "no board" },
        { "a board in the wrong case", """{"board":"classic","value":5}""", "no board" },
        { "a negative value", """{"board":"Classic","value":-1}""", "between 0 and" },
        { "an absurd best of a mode", """{"board":"Classic","value":10000001}""", "between 0 and" },
        { "an absurd running total", """{"board":"Top Scores","value":1000000000001}""", "between 0 and" },
        { "a value past 64 bits", """{"board":"Classic","value":99999999999999999999}""", "$.value" },
        { "a fractional value", """{"board":"Classic","value":1.5}""", "$.value" },
        { "a value written as text", """{"board":"Classic","value":"5"}""", "$.value" },
        { "a missing value", """{"board":"Classic"}""", "expected JSON" },
        { "a null board", """{"board":null,"value":5}""", "expected JSON" },
        { "an unknown member", """{"board":"Classic","value":5,"admin":true}""", "$.admin" },
        { "a member given twice", """{"board":"Classic","value":5,"value":9000000}""", "expected JSON" },
        { "not JSON", """board=Classic&value=5""", "expected JSON" },
        { "a list", """[{"board":"Classic","value":5}]""", "expected JSON" },
        { "an empty body", "", "expected JSON" },
    };

    /// <summary>
    /// Runs the whole list of bad inputs against one server and one player, so the reads at the end
    /// cover them together: had a single one been stored, the lists would not be empty or the name
    /// would not be Ada.
    /// </summary>
    [Theory, OnSqlite, OnPostgres]
    public async Task Each_bad_input_is_refused_with_400_and_changes_nothing(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine);
        Player ada = await app.api.RegisterAsync("Ada");
        // The rows are walked here and not handed to the theory as its data, so the server is
        // started once per engine and not once per row. The label in row[0] is what identifies a
        // failing row.
        foreach (var row in badSubmits)
        {
            var (what, body, says) = ((string)row[0], (string)row[1], (string)row[2]);
            using var answer = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{ada.Id}/scores", body, ada.Token);
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.StatusCode == HttpStatusCode.BadRequest, $"{what}: {answer.StatusCode} {text}");
            Assert.Contains(says, text);
            // JSON conversion errors can quote the full name of the .NET type they were filling,
            // which would begin with this namespace.
            Assert.DoesNotContain("quendal", text);
        }

        // written as JSON text, so a lone surrogate reaches the server as sent
        string[] badNames = ["\"\"", "\"   \"", $"\"{new string('x', 25)}\"", "\"tab\\there\"", "\"line\\nbreak\"", "\"bell\\u0007\"",
            "\"bidi\\u202Eflip\"", "\"half\\uD83D\"", "\"null\\u0000\"", "null", "42"];
        // Each entry already is a JSON value with its own quotes, which is how null and the number
        // 42 can stand among the strings. The name of 25 letters is one over the limit, and the
        // one of three spaces has a length but nothing to show.
        foreach (string name in badNames)
        {
            // With two dollar signs a single brace is plain text and a double one is a hole, so
            // the entry 42 gives {"name":42}.
            string json = $$"""{"name":{{name}}}""";
            using var register = await app.api.SendAsync(HttpMethod.Post, "/v1/players", json);
            Assert.True(register.StatusCode == HttpStatusCode.BadRequest, $"register {json}: {register.StatusCode}");
            // Registering and renaming must keep the same rule, or a name refused at first could
            // be taken on later. Ada's own token is sent so that the 400 comes from the name and
            // not from the token.
            using var rename = await app.api.SendAsync(HttpMethod.Put, $"/v1/players/{ada.Id}/name", json, ada.Token);
            Assert.True(rename.StatusCode == HttpStatusCode.BadRequest, $"rename {json}: {rename.StatusCode}");
        }
        // 24 characters is the longest name, counted as characters, not UTF-16 units
        Assert.Equal(24, (await app.api.RegisterAsync(string.Concat(Enumerable.Repeat("😀", 24)))).Name.EnumerateRunes().Count());

        (string path, string expect)[] badReads =
        [
            ("/v1/boards/Weekly/top", "no board"),
            ("/v1/boards/Classic/top?count=0", "count"),
            ("/v1/boards/Classic/top?count=101", "count"),
            ("/v1/boards/Classic/top?start=-1", "start"),
            ("/v1/boards/Classic/top?start=abc", "start"),
            ("/v1/boards/Classic/top?count=5&count=6", "count"),
            ("/v1/profiles?ids=../../etc", "hexadecimal"),
            ("/v1/profiles?ids=" + string.Join(",", Enumerable.Repeat(ada.Id, 101)), "at most 100"),
        ];
        // The counts 0 and 101 and the start -1 lie outside the ranges, and a count given twice is
        // refused instead of one of the two being picked. The last row repeats one id 101 times,
        // which shows that the limit of 100 applies to the list as sent, repeats included.
        foreach (var (path, expect) in badReads)
        {
            using var answer = await app.api.http.GetAsync(path);
            string text = await answer.Content.ReadAsStringAsync();
            Assert.True(answer.StatusCode == HttpStatusCode.BadRequest, $"{path}: {answer.StatusCode} {text}");
            Assert.Contains(expect, text);
        }

        // Progress is kept as text so it can be placed in the JSON as a number. In the first pair
        // the progress of 100 is a good value and only the name is unknown; in the other two the
        // name is good and the progress is one step outside 0 to 100.
        foreach (var (name, progress) in new[] { ("1 point", "100"), ("5000 points", "101"), ("5000 points", "-1") })
        {
            using var answer = await app.api.SendAsync(HttpMethod.Post, $"/v1/players/{ada.Id}/achievements", $$"""{"name":"{{name}}","progress":{{progress}}}""", ada.Token);
            Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        }

        // Neither the bad submits nor the bad achievements may have left an entry, and the refused
        // renames must not have touched the name.
        Assert.Empty((await app.api.EntriesAsync(ada)).Scores);
        Assert.Empty((await app.api.EntriesAsync(ada)).Achievements);
        Assert.Equal("Ada", (await app.api.ProfilesAsync(ada.Id)).Players.Single().Name);
    }

    [Fact]
    public async Task Bodies_are_capped_and_must_be_json()
    {
        // The cap is lowered to 256 bytes so that a short body is enough to pass it.
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, new Dictionary<string, string> { ["MaxBodyBytes"] = "256" });
        // The spaces stand between the last value and the closing brace, where JSON allows them.
        // The body is 314 bytes of valid JSON with a good name, so only its size can be the reason
        // for a refusal.
        string padded = $$"""{"name":"Ada"{{new string(' ', 300)}}}""";
        using (var large = await app.api.SendAsync(HttpMethod.Post, "/v1/players", padded))
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, large.StatusCode);
        // a body sent in chunks declares no length and is cut off while it is read
        using (var chunked = new HttpRequestMessage(HttpMethod.Post, "/v1/players"))
        {
            chunked.Content = new StreamContent(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(padded)));
            chunked.Content.Headers.ContentType = new("application/json");
            // StreamContent can work out its length from a seekable MemoryStream. Without this
            // flag the length could be declared up front, and the request would only repeat the
            // case before it.
            chunked.Headers.TransferEncodingChunked = true;
            using var answer = await app.api.http.SendAsync(chunked);
            Assert.Equal(HttpStatusCode.RequestEntityTooLarge, answer.StatusCode);
        }
        // The body is small and valid, so the content type alone must lead to the refusal.
        using (var text = await app.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Ada"}""", contentType: "text/plain"))
            Assert.Equal(HttpStatusCode.UnsupportedMediaType, text.StatusCode);
        // An ordinary registration still goes through, so the small cap does not shut out normal
        // bodies.
        await app.api.RegisterAsync("Ada");
    }

    [Fact]
    public async Task A_flood_from_one_address_is_answered_429_with_retry_after()
    {
        // Five requests are allowed per window, and the window of 600 seconds is far longer than
        // the test should run, so no permits come back halfway through.
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, new Dictionary<string, string> { ["AddressPermits"] = "5", ["RateWindowSeconds"] = "600" });
        var statuses = new List<HttpStatusCode>();
        HttpResponseMessage? refused = null;
        for (int i = 0; i < 8; i++)
        {
            var answer = await app.api.http.GetAsync("/v1/boards/Classic/top");
            statuses.Add(answer.StatusCode);
            // The first refusal is kept open because its headers and body are read after the loop.
            // Accepted answers are not needed again and are disposed at once.
            if (answer.StatusCode == HttpStatusCode.TooManyRequests) refused ??= answer;
            else answer.Dispose();
        }
        // Compares the order as well as the numbers: requests one to five pass and six to eight
        // are refused.
        Assert.Equal([.. Enumerable.Repeat(HttpStatusCode.OK, 5), .. Enumerable.Repeat(HttpStatusCode.TooManyRequests, 3)], statuses);
        // The wait must be at least a second, so that a client does not retry at once, and no
        // longer than the window itself.
        Assert.InRange(refused!.Headers.RetryAfter!.Delta!.Value.TotalSeconds, 1, 600);
        Assert.Contains("too many requests", await refused.Content.ReadAsStringAsync());
        refused.Dispose();
    }

    [Fact]
    public async Task One_address_may_register_only_a_few_players_per_window()
    {
        // Two registrations are allowed, so the third is the first one over the limit.
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, new Dictionary<string, string> { ["AddressRegistrations"] = "2", ["RateWindowSeconds"] = "600" });
        await app.api.RegisterAsync("Ada");
        await app.api.RegisterAsync("Bob");
        using var third = await app.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Cy"}""");
        Assert.Equal(HttpStatusCode.TooManyRequests, third.StatusCode);
        Assert.NotNull(third.Headers.RetryAfter?.Delta);
        // Reading from the same address still works, so the registration limit is counted apart
        // from other requests.
        using var read = await app.api.http.GetAsync("/v1/boards/Classic/top");
        Assert.Equal(HttpStatusCode.OK, read.StatusCode);
    }

    /// <summary>
    /// Checks the order of two steps in the server: the token has to be checked before a write is
    /// counted against the player. Counted the other way round, ten refused attempts would use up
    /// Ada's three permits and her own first submit would be answered 429.
    /// </summary>
    [Fact]
    public async Task One_players_writes_are_limited_and_a_stranger_cannot_use_them_up()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, new Dictionary<string, string> { ["PlayerWritePermits"] = "3", ["RateWindowSeconds"] = "600" });
        Player ada = await app.api.RegisterAsync("Ada");
        Player bob = await app.api.RegisterAsync("Bob");
        for (int i = 0; i < 10; i++)
        {
            // Addressed to Ada but carrying Bob's token. These ten attempts must not count against
            // Bob either, since his own submit further down has to succeed under the same limit of
            // three.
            using var stranger = await app.api.SubmitAsync(ada, "Classic", 1, token: bob.Token);
            Assert.Equal(HttpStatusCode.Unauthorized, stranger.StatusCode);
        }
        // The values rise, so each submit becomes the new best and the last one stored is 3.
        for (int i = 1; i <= 3; i++) await app.api.SubmitOkAsync(ada, "Classic", i);
        using var fourth = await app.api.SubmitAsync(ada, "Classic", 4);
        Assert.Equal(HttpStatusCode.TooManyRequests, fourth.StatusCode);
        Assert.NotNull(fourth.Headers.RetryAfter?.Delta);
        // another player's writes are their own
        await app.api.SubmitOkAsync(bob, "Classic", 7);
        // The refused fourth submit carried 4, a better value, so a best of 3 shows that it was
        // not stored.
        Assert.Equal(3, (await app.api.EntriesAsync(ada)).Scores.Single().Value);
    }

    /// <summary>
    /// A store on which only MigrateAsync and WarmAsync succeed. The other methods throw at the
    /// call itself, before they return a task, so a request that needs the store runs into an
    /// unexpected exception.
    /// </summary>
    internal sealed class BrokenStore : IScoreStore
    {
        /// <summary>
        /// The message holds SQL and an internal name so that a leak can be recognised: the test
        /// looks for SELECT in the answer. Rewording it without that word would leave the test
        /// passing whatever the server reveals.
        /// </summary>
        static Exception Failure() => new InvalidOperationException("SELECT secret FROM players -- connection refused at Npgsql.Internal");

        public Task MigrateAsync(CancellationToken cancel) => Task.CompletedTask;
        public Task WarmAsync() => Task.CompletedTask;
        public Task<bool> IsReadyAsync(CancellationToken cancel) => throw Failure();
        public Task CreatePlayerAsync(string id, string name, byte[] tokenHash, CancellationToken cancel) => throw Failure();
        public Task<PlayerKey?> PlayerKeyAsync(string id, CancellationToken cancel) => throw Failure();
        public Task<long?> BestAsync(string id, string board, CancellationToken cancel) => throw Failure();
        public Task RenameAsync(string id, string name, CancellationToken cancel) => throw Failure();
        public Task<long> SubmitAsync(string id, string board, long value, CancellationToken cancel) => throw Failure();
        public Task<AchievementRow> ReportAchievementAsync(string id, string name, double progress, CancellationToken cancel) => throw Failure();
        public Task<IReadOnlyList<RankedScore>> TopAsync(string board, int start, int count, CancellationToken cancel) => throw Failure();
        public Task<IReadOnlyList<PlayerProfileRow>> ProfilesAsync(IReadOnlyList<string> ids, CancellationToken cancel) => throw Failure();
        public Task<DailyStanding> ReportDailyAsync(string id, string day, string language, int seconds, int hints, CancellationToken cancel) => throw Failure();
        public Task<DailyStanding?> DailyOfAsync(string id, string day, string language, CancellationToken cancel) => throw Failure();
        public Task<IReadOnlyList<DailyStanding>> DailyStandingsAsync(string day, string language, int start, int count, CancellationToken cancel) => throw Failure();
        public Task<PlayerEntries?> EntriesAsync(string id, CancellationToken cancel) => throw Failure();
    }

    [Fact]
    public async Task A_failure_inside_is_answered_500_without_its_details()
    {
        // Hands the broken store to the server's services, so the requests below go through the
        // real handlers and error handling and only the storage fails.
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, services: s => s.AddSingleton<IScoreStore>(new BrokenStore()));
        using var register = await app.api.SendAsync(HttpMethod.Post, "/v1/players", """{"name":"Ada"}""");
        using var top = await app.api.http.GetAsync("/v1/boards/Classic/top");
        // One write and one read, so the plain answer is not tied to a single handler.
        foreach (var answer in new[] { register, top })
        {
            Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
            using var problem = await ProblemOf(answer, 500);
            Assert.Equal("the server could not answer this request", problem.RootElement.GetProperty("detail").GetString());
            // Searches the raw text of the whole document, since a leak could sit in a member
            // other than the detail.
            Assert.DoesNotContain("SELECT", problem.RootElement.GetRawText());
        }
    }

    /// <summary>The body of an error answer: problem details of the answer's status whose detail is repeated in
    /// the "error" member, which clients older than problem details read.</summary>
    static async Task<System.Text.Json.JsonDocument> ProblemOf(HttpResponseMessage answer, int status)
    {
        string text = await answer.Content.ReadAsStringAsync();
        // The failure message quotes the address and the body, because a wrong status alone seldom
        // tells what happened.
        Assert.True((int)answer.StatusCode == status, $"{answer.RequestMessage?.RequestUri}: {(int)answer.StatusCode} {text}");
        Assert.Equal("application/problem+json", answer.Content.Headers.ContentType?.MediaType);
        // The caller must dispose the document and may read its elements only until then, so it is
        // not disposed here.
        var problem = System.Text.Json.JsonDocument.Parse(text);
        var root = problem.RootElement;
        Assert.Equal(status, root.GetProperty("status").GetInt32());
        Assert.False(string.IsNullOrEmpty(root.GetProperty("title").GetString()));
        string? detail = root.GetProperty("detail").GetString();
        Assert.False(string.IsNullOrWhiteSpace(detail));
        Assert.Equal(detail, root.GetProperty("error").GetString());
        return problem;
    }

    [Fact]
    public async Task Every_refusal_is_problem_details_that_keeps_the_error_member()
    {
        // The small body cap serves the row that is too large, and the five write permits serve
        // the flood at the end. Ada's accepted writes all count towards the same window.
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, new Dictionary<string, string> { ["MaxBodyBytes"] = "256", ["PlayerWritePermits"] = "5", ["RateWindowSeconds"] = "600" });
        Player ada = await app.api.RegisterAsync("Ada");
        string scores = $"/v1/players/{ada.Id}/scores";
        // (what, request, status, the value the refusal names, or null when it names none)
        (string what, Func<Task<HttpResponseMessage>> send, int status, string? names)[] refusals =
        [
            ("an unknown board", () => app.api.SubmitAsync(ada, "Weekly", 5), 400, null),
            ("a value written as text", () => app.api.SendAsync(HttpMethod.Post, scores, """{"board":"Classic","value":"5"}""", ada.Token), 400, "$.value"),
            ("a count out of range", () => app.api.http.GetAsync("/v1/boards/Classic/top?count=101"), 400, "count"),
            ("no token", () => app.api.SendAsync(HttpMethod.Post, scores, """{"board":"Classic","value":5}"""), 401, null),
            ("an unknown player", () => app.api.http.GetAsync("/v1/players/0123456789abcdef0123456789abcdef"), 404, null),
            ("an unknown path", () => app.api.http.GetAsync("/v1/nothing/here"), 404, null),
            ("a body too large", () => app.api.SendAsync(HttpMethod.Post, scores, $$"""{"board":"Classic","value":5{{new string(' ', 300)}}}""", ada.Token), 413, null),
            ("a body not JSON", () => app.api.SendAsync(HttpMethod.Post, scores, "board=Classic", ada.Token, "text/plain"), 415, null),
        ];
        // The rows hold functions, so each request is sent only when its turn comes and is
        // disposed before the next.
        foreach (var (what, send, status, names) in refusals)
        {
            using var answer = await send();
            using var problem = await ProblemOf(answer, status);
            // The errors member must be there exactly when the row names a value. An unknown board
            // is a 400 without it, while a count out of range must have an entry called count.
            bool named = problem.RootElement.TryGetProperty("errors", out var errors);
            Assert.True(named == (names != null), $"{what}: {problem.RootElement.GetRawText()}");
            if (names != null) Assert.True(errors.TryGetProperty(names, out _), $"{what} does not name {names}: {errors.GetRawText()}");
        }
        // the player's writes run out within the window's five
        HttpResponseMessage? flood = null;
        // With five permits, six submits are enough to reach a 429 even if the refused writes
        // above used none. If they used some, the 429 comes earlier and the loop ends there.
        for (int i = 0; i < 6 && flood == null; i++)
        {
            var answer = await app.api.SubmitAsync(ada, "Classic", i);
            if (answer.StatusCode == HttpStatusCode.TooManyRequests) flood = answer;
            else answer.Dispose();
        }
        Assert.NotNull(flood);
        using (await ProblemOf(flood, 429)) Assert.NotNull(flood.Headers.RetryAfter?.Delta);
        flood.Dispose();
    }

    [Fact]
    public async Task The_api_is_described_at_a_fixed_path()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        using var answer = await app.api.http.GetAsync(ScoresServer.OpenApiPath);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        using var document = System.Text.Json.JsonDocument.Parse(await answer.Content.ReadAsStringAsync());
        var paths = document.RootElement.GetProperty("paths").EnumerateObject().Select(p => p.Name).ToHashSet();
        // Superset takes the expected part first, so the description may list further paths
        // without failing the test, but none of these may be missing.
        Assert.Superset(new HashSet<string> { "/v1/players", "/v1/players/{id}/name", "/v1/players/{id}/scores", "/v1/players/{id}/achievements",
            "/v1/players/{id}", "/v1/boards/{board}/top", "/v1/profiles" }, paths);
        Assert.True(document.RootElement.GetProperty("components").GetProperty("schemas").TryGetProperty("SubmitRequest", out _));
    }

    /// <summary>A client built from the description speaks the API as it is: numbers as numbers, the token as
    /// a bearer, the board names, the refusals before any handler, the query of the top list, and no address
    /// taken from the request's Host header.</summary>
    [Fact]
    public async Task The_description_says_what_the_api_takes_and_answers()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite);
        using var request = new HttpRequestMessage(HttpMethod.Get, ScoresServer.OpenApiPath);
        // This name appears nowhere else, so finding it anywhere in the description can only mean
        // that the header was copied into it.
        request.Headers.Host = "elsewhere.example";
        using var answer = await app.api.http.SendAsync(request);
        string text = await answer.Content.ReadAsStringAsync();
        Assert.DoesNotContain("elsewhere.example", text);
        using var document = System.Text.Json.JsonDocument.Parse(text);
        var root = document.RootElement;
        var submit = root.GetProperty("components").GetProperty("schemas").GetProperty("SubmitRequest").GetProperty("properties");
        // The type must be the single string "integer". A list of types, as for a number that may
        // also be written as text, would make GetString throw, and the server does refuse such
        // text.
        Assert.Equal("integer", submit.GetProperty("value").GetProperty("type").GetString());
        // Compares the order too, so the description must list the boards as Boards.All does.
        Assert.Equal(Boards.All, submit.GetProperty("board").GetProperty("enum").EnumerateArray().Select(b => b.GetString()));
        Assert.Equal("bearer", root.GetProperty("components").GetProperty("securitySchemes").GetProperty("bearer").GetProperty("scheme").GetString());
        var paths = root.GetProperty("paths");
        foreach (var (path, method) in new[] { ("/v1/players/{id}/scores", "post"), ("/v1/players/{id}/achievements", "post"), ("/v1/players/{id}/name", "put") })
        {
            var operation = paths.GetProperty(path).GetProperty(method);
            // Looks only at the first security requirement, which must name the bearer scheme
            // checked above.
            Assert.True(operation.TryGetProperty("security", out var security) && security[0].TryGetProperty("bearer", out _), $"{path} has no bearer");
            var answers = operation.GetProperty("responses").EnumerateObject().Select(r => r.Name).ToHashSet();
            // 413, 415 and 429 are listed because a client meets them even though no handler
            // returns them. Further answers are allowed.
            Assert.Superset(new HashSet<string> { "200", "400", "401", "413", "415", "429" }, answers);
        }
        // every refusal is declared as problem details, with the member the first clients read
        foreach (var path in paths.EnumerateObject())
            foreach (var operation in path.Value.EnumerateObject())
                foreach (var refusal in operation.Value.GetProperty("responses").EnumerateObject().Where(r => r.Name.StartsWith('4')))
                    Assert.True(refusal.Value.TryGetProperty("content", out var content) && content.TryGetProperty("application/problem+json", out _),
                        $"{operation.Name} {path.Name} {refusal.Name} is not declared as problem details");
        var schemas = root.GetProperty("components").GetProperty("schemas");
        // Refusals that name a value have a schema of their own, so the extra member has to be
        // declared on both.
        foreach (string problem in new[] { "ProblemDetails", "HttpValidationProblemDetails" })
            Assert.True(schemas.GetProperty(problem).GetProperty("properties").TryGetProperty("error", out _), $"{problem} has no error member");
        var query = paths.GetProperty("/v1/boards/{board}/top").GetProperty("get").GetProperty("parameters").EnumerateArray()
            .Select(p => p.GetProperty("name").GetString()).ToList();
        // The path parameter comes first, and the comparison keeps the order, so an added or moved
        // parameter fails here.
        Assert.Equal(["board", "start", "count"], query);
    }
}
