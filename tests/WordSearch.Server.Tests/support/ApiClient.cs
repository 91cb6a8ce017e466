/*
 * Calls the server's HTTP API for the tests and turns its JSON answers into typed results. Posts
 * go through SendAsync, which adds the body and bearer token, while the reads are GETs that add no
 * token. RegisterAsync comes first, since the Player it returns carries the id and token the score
 * calls need. Apart from SubmitAsync and SendAsync, the calls assert the status before reading the
 * body, so a refusal shows as a wrong status and not as a JSON error.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;
using quendal.wordsearch.server.Api;

namespace quendal.wordsearch.server.tests;

public sealed record Player(string Id, string Name, string Token);

/// <summary>The API as a test speaks it: each call returns the raw answer, and the helpers that expect
/// success check the status on the way.</summary>
public sealed class ApiClient(HttpClient http)
{
    public readonly HttpClient http = http;

    public async Task<Player> RegisterAsync(string name)
    {
        // The serializer adds the quotes and escapes the name, so one holding a quote or backslash
        // still makes valid JSON.
        using var answer = await SendAsync(HttpMethod.Post, "/v1/players", $$"""{"name":{{JsonSerializer.Serialize(name)}}}""");
        Assert.Equal(HttpStatusCode.Created, answer.StatusCode);
        var body = (await answer.Content.ReadFromJsonAsync(ServerJson.Default.RegisterResponse))!;
        return new Player(body.Id, body.Name, body.Token);
    }

    /// <summary>
    /// A given token replaces the player's own, so a test can post to one player's scores with
    /// another's token.
    /// </summary>
    public Task<HttpResponseMessage> SubmitAsync(Player player, string board, long value, string? token = null) =>
        SendAsync(HttpMethod.Post, $"/v1/players/{player.Id}/scores", $$"""{"board":{{JsonSerializer.Serialize(board)}},"value":{{value}}}""", token ?? player.Token);

    public async Task<long> SubmitOkAsync(Player player, string board, long value)
    {
        using var answer = await SubmitAsync(player, board, value);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync(ServerJson.Default.SubmitResponse))!.Best;
    }

    public async Task<TopResponse> TopAsync(string board, int? start = null, int? count = null)
    {
        // OfType drops the null parts: a start of 0 alone gives "start=0", and with neither given
        // the question mark goes too.
        string query = string.Join("&", new[] { start is int s ? $"start={s}" : null, count is int c ? $"count={c}" : null }.OfType<string>());
        using var answer = await http.GetAsync($"/v1/boards/{Uri.EscapeDataString(board)}/top{(query.Length > 0 ? "?" + query : "")}");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync(ServerJson.Default.TopResponse))!;
    }

    public async Task<ProfilesResponse> ProfilesAsync(params string[] ids)
    {
        using var answer = await http.GetAsync($"/v1/profiles?ids={string.Join(",", ids)}");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync(ServerJson.Default.ProfilesResponse))!;
    }

    public async Task<PlayerEntriesResponse> EntriesAsync(Player player)
    {
        using var answer = await http.GetAsync($"/v1/players/{player.Id}");
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return (await answer.Content.ReadFromJsonAsync(ServerJson.Default.PlayerEntriesResponse))!;
    }

    /// <summary>
    /// The request is disposed here but the answer is not: it belongs to the caller.
    /// </summary>
    public async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, string? json = null, string? token = null, string contentType = "application/json")
    {
        using var request = new HttpRequestMessage(method, path);
        if (json != null) request.Content = new StringContent(json, Encoding.UTF8, contentType);
        if (token != null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return await http.SendAsync(request);
    }
}
