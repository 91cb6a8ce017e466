using System.Net;
using Microsoft.Extensions.DependencyInjection;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>What a balancer and an operator ask of an instance: is it alive, may it take players, and what
/// has it been doing.</summary>
public sealed class OperationsTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task A_working_instance_is_alive_and_ready(string engine)
    {
        await using var app = await ScoresApp.StartAsync(engine, new Dictionary<string, string> { ["AddressPermits"] = "1" });
        // more often than the rate limit allows: a balancer's checks never use up a client's requests
        for (int i = 0; i < 3; i++)
        {
            foreach (string path in new[] { "/healthz", "/readyz" })
            {
                using var answer = await app.api.http.GetAsync(path);
                Assert.True(answer.StatusCode == HttpStatusCode.OK, $"{path}: {answer.StatusCode}");
            }
        }
    }

    [Fact]
    public async Task An_instance_whose_database_fails_is_alive_but_not_ready()
    {
        await using var app = await ScoresApp.StartAsync(Engines.Sqlite, services: s => s.AddSingleton<IScoreStore>(new GuardTests.BrokenStore()));
        using var alive = await app.api.http.GetAsync("/healthz");
        using var ready = await app.api.http.GetAsync("/readyz");
        Assert.Equal((HttpStatusCode.OK, HttpStatusCode.ServiceUnavailable), (alive.StatusCode, ready.StatusCode));
    }

    [Fact]
    public async Task Metrics_count_the_requests_for_this_machine_only()
    {
        await using var server = await LiveServer.StartAsync();
        var api = server.Api();
        for (int i = 0; i < 3; i++) (await api.http.GetAsync("/v1/boards/Classic/top")).Dispose();
        // a balancer's probes are not players' requests
        foreach (string probe in new[] { "/healthz", "/readyz" }) (await api.http.GetAsync(probe)).Dispose();
        string metrics = await api.http.GetStringAsync("/metrics");
        Assert.Contains("http_request_duration_seconds", metrics);
        Assert.Matches("""http_requests_received_total\{[^}]*endpoint="/v1/boards/\{board\}/top"[^}]*\} 3""", metrics);
        Assert.DoesNotContain("/healthz", metrics);
        Assert.DoesNotContain("/readyz", metrics);

        // through a proxy on this machine for a client elsewhere
        using var outside = new HttpRequestMessage(HttpMethod.Get, "/metrics");
        outside.Headers.Add("X-Forwarded-For", "203.0.113.9");
        using var refused = await api.http.SendAsync(outside);
        Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
    }
}
