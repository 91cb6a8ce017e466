/*
 * Turns each call of the scores API into one HTTP request and sorts whatever comes back into an
 * Answer. The public methods only put together a path, a body and, where needed, the player's
 * token; SendAsync sends the request, reads the result and picks the AnswerKind. ReportSender
 * steers its queue by that kind: Ok and Refused take the report off, while the others keep it for
 * another attempt. All calls share one HttpClient, which is set up in the constructor and not
 * changed afterwards.
 */
using quendal.wordsearch.contracts.Wire;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace quendal.wordsearch.platform.services;

/// <summary>How a request to the scores server ended.</summary>
enum AnswerKind
{
    /// <summary>
    /// A success status whose body could be read as the expected type; of the four kinds, this one
    /// comes with a Value.
    /// </summary>
    Ok,
    /// <summary>The server will never take this request as it is (400 and the like): sending it again is useless.</summary>
    Refused,
    /// <summary>The token is not this player's (401, 403).</summary>
    Unauthorized,
    /// <summary>No usable answer: unreachable, timed out, 5xx, 429, or an answer that is not the expected JSON.
    /// The same request may well go through later.</summary>
    Unavailable,
}

/// <summary>The status is the HTTP status of the answer, 0 when none came.</summary>
readonly record struct Answer<T>(AnswerKind Kind, T? Value, string Problem, TimeSpan? RetryAfter = null, int Status = 0);

/// <summary>The scores server's API over HTTP. Every request is bounded in time and in the size of its
/// answer, follows no redirects (a redirect could carry the token elsewhere) and never throws: the result says
/// what happened. Safe to use from several threads at once.</summary>
sealed class ScoresClient : IDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes. A longer body makes HttpClient throw while it buffers the
    /// answer, which ends as Unavailable.
    /// </summary>
    const int maxAnswerBytes = 1 << 20;

    readonly HttpClient http;

    public ScoresClient(Uri server, TimeSpan timeout)
    {
        var handler = new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            ConnectTimeout = timeout,
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            UseCookies = false,
        };
        // Because SendAsync has the whole body buffered before it goes on, this timeout covers
        // connecting, sending and receiving together.
        http = new HttpClient(handler) { BaseAddress = server, Timeout = timeout, MaxResponseContentBufferSize = maxAnswerBytes };
        http.DefaultRequestHeaders.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
    }

    /// <summary>
    /// Goes without a token, since the answer is what brings the id and the token.
    /// </summary>
    public Task<Answer<RegisterResponse>> RegisterAsync(string name, CancellationToken cancel) =>
        SendAsync(HttpMethod.Post, "v1/players", JsonContent.Create(new RegisterRequest(name), OnlineJson.Default.RegisterRequest), null, OnlineJson.Default.RegisterResponse, cancel);

    /// <summary>
    /// The id in the path and the token must come from the same registration. The id is put in
    /// unescaped, so it must be a valid player id.
    /// </summary>
    public Task<Answer<SubmitResponse>> SubmitAsync(OnlineCredentials who, string board, long value, CancellationToken cancel) =>
        SendAsync(HttpMethod.Post, $"v1/players/{who.Id}/scores", JsonContent.Create(new SubmitRequest(board, value), OnlineJson.Default.SubmitRequest), who.Token, OnlineJson.Default.SubmitResponse, cancel);

    public Task<Answer<AchievementResponse>> AchieveAsync(OnlineCredentials who, string name, double progress, CancellationToken cancel) =>
        SendAsync(HttpMethod.Post, $"v1/players/{who.Id}/achievements", JsonContent.Create(new AchievementRequest(name, progress), OnlineJson.Default.AchievementRequest), who.Token, OnlineJson.Default.AchievementResponse, cancel);

    public Task<Answer<ProfileResponse>> RenameAsync(OnlineCredentials who, string name, CancellationToken cancel) =>
        SendAsync(HttpMethod.Put, $"v1/players/{who.Id}/name", JsonContent.Create(new RenameRequest(name), OnlineJson.Default.RenameRequest), who.Token, OnlineJson.Default.ProfileResponse, cancel);

    public Task<Answer<DailyResponse>> DailyAsync(OnlineCredentials who, DailyRequest result, CancellationToken cancel) =>
        SendAsync(HttpMethod.Post, $"v1/players/{who.Id}/daily", JsonContent.Create(result, OnlineJson.Default.DailyRequest), who.Token, OnlineJson.Default.DailyResponse, cancel);

    /// <summary>
    /// The escaping keeps each value within its own path segment: "a/b" travels as "a%2Fb".
    /// </summary>
    public Task<Answer<DailyResponse>> DailyOfAsync(string date, string language, string id, CancellationToken cancel) =>
        SendAsync(HttpMethod.Get, $"v1/daily/{Uri.EscapeDataString(date)}/{Uri.EscapeDataString(language)}/players/{id}", null, null, OnlineJson.Default.DailyResponse, cancel);

    /// <summary>
    /// The invariant culture keeps start and count in the same form whatever the computer's
    /// regional settings.
    /// </summary>
    public Task<Answer<TopResponse>> TopAsync(string board, int start, int count, CancellationToken cancel) =>
        SendAsync(HttpMethod.Get, string.Create(CultureInfo.InvariantCulture, $"v1/boards/{Uri.EscapeDataString(board)}/top?start={start}&count={count}"), null, null, OnlineJson.Default.TopResponse, cancel);

    /// <summary>
    /// Ids "a1" and "b2" give "ids=a1,b2", so no id may hold a comma. An empty sequence still sends
    /// a request, with nothing after "ids=".
    /// </summary>
    public Task<Answer<ProfilesResponse>> ProfilesAsync(IEnumerable<string> ids, CancellationToken cancel) =>
        SendAsync(HttpMethod.Get, $"v1/profiles?ids={string.Join(",", ids)}", null, null, OnlineJson.Default.ProfilesResponse, cancel);

    /// <summary>
    /// An unknown player gives Refused with Status 404, and ReportSender takes exactly that status
    /// as leave to register the player again.
    /// </summary>
    public Task<Answer<PlayerEntriesResponse>> EntriesAsync(string id, CancellationToken cancel) =>
        SendAsync(HttpMethod.Get, $"v1/players/{id}", null, null, OnlineJson.Default.PlayerEntriesResponse, cancel);

    /// <summary>
    /// Makes a single attempt; trying again is up to the caller. It takes over the body, which is
    /// disposed with the request, so each call needs a new one.
    /// </summary>
    async Task<Answer<T>> SendAsync<T>(HttpMethod method, string path, HttpContent? body, string? token, JsonTypeInfo<T> shape, CancellationToken cancel)
    {
        try
        {
            using var request = new HttpRequestMessage(method, path) { Content = body };
            // The token goes on this request and not into the client's default headers, so
            // parallel calls cannot mix tokens and calls without one send none.
            if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using HttpResponseMessage answer = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancel).ConfigureAwait(false);
            int status = (int)answer.StatusCode;
            if (answer.IsSuccessStatusCode)
            {
                // A missing member, a null or a wrong type throws JsonException here, and the
                // catch below turns a success status into Unavailable.
                T? value = await answer.Content.ReadFromJsonAsync(shape, cancel).ConfigureAwait(false);
                return value == null ? Unavailable<T>("the server answered nothing") : new Answer<T>(AnswerKind.Ok, value, "", Status: status);
            }
            string problem = $"the server answered {status} {answer.ReasonPhrase}";
            if (await RefusalSentence.ReadAsync(answer.Content, cancel).ConfigureAwait(false) is string said) problem += $": {said}";
            if (answer.StatusCode is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden) return new Answer<T>(AnswerKind.Unauthorized, default, problem, Status: status);
            // A 404 depends on the method: for a GET it falls through to Refused, while for a POST
            // or PUT it counts as Unavailable, so ReportSender keeps the report instead of
            // dropping it.
            if (answer.StatusCode == HttpStatusCode.TooManyRequests || status >= 500 || status == 408
                || status == 404 && method != HttpMethod.Get)
                return new Answer<T>(AnswerKind.Unavailable, default, problem, RetryAfter(answer), status);
            // What is left, such as 400, a 404 to a GET, or a redirect, which is not followed.
            return new Answer<T>(AnswerKind.Refused, default, problem, Status: status);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            // Only the client's own timeout comes here; a cancellation by the caller's token
            // passes on as an exception. After a timeout it is unknown whether the server took the
            // request, so a repeated report may reach it twice.
            return Unavailable<T>("the server did not answer in time");
        }
        catch (Exception e) when (e is HttpRequestException or JsonException or IOException or NotSupportedException or InvalidOperationException)
        {
            return Unavailable<T>(e is JsonException ? "the server's answer is not what the game expects" : e.Message);
        }
    }

    /// <summary>
    /// Status stays 0 and RetryAfter null, even when a success came with an unusable body;
    /// ReportSender then waits by its own delay.
    /// </summary>
    static Answer<T> Unavailable<T>(string problem) => new(AnswerKind.Unavailable, default, problem);

    /// <summary>
    /// The header holds seconds or a date. A date is measured against this computer's clock and
    /// gives a negative span once it has passed. ReportSender uses the span only when it exceeds
    /// its own delay, and caps it at five minutes: 120 seconds is kept, 600 becomes 300.
    /// </summary>
    static TimeSpan? RetryAfter(HttpResponseMessage answer) => answer.Headers.RetryAfter switch
    {
        { Delta: TimeSpan delta } => delta,
        { Date: DateTimeOffset date } => date - DateTimeOffset.UtcNow,
        _ => null,
    };

    /// <summary>
    /// Also closes the handler and its connections and cancels requests still running, so whoever
    /// uses the client should be stopped first.
    /// </summary>
    public void Dispose() => http.Dispose();
}
