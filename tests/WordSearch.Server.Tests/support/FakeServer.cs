using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace quendal.wordsearch.server.tests;

/// <summary>A server on a loopback port that answers every request the same broken way: a 500, JSON of the
/// wrong shape, bytes that are not JSON, or nothing for a long time.</summary>
public sealed class FakeServer : IAsyncDisposable
{
    readonly WebApplication app;
    int requests;

    public Uri Address { get; }

    public int Requests => Volatile.Read(ref requests);

    FakeServer(WebApplication app)
    {
        this.app = app;
        Address = new Uri(app.Urls.Single() + "/");
    }

    public static async Task<FakeServer> StartAsync(Func<HttpContext, Task> answer)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        var app = builder.Build();
        FakeServer? fake = null;
        app.Run(async context =>
        {
            Interlocked.Increment(ref fake!.requests);
            await answer(context);
        });
        await app.StartAsync();
        fake = new FakeServer(app);
        return fake;
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }
}
