using Microsoft.AspNetCore.Builder;

namespace quendal.wordsearch.server.tests;

/// <summary>The real server on a loopback port, as a player would run it, on its own SQLite folder. It can
/// be stopped and started again on the same port and data, as when a server goes down and comes back.</summary>
public sealed class LiveServer : IAsyncDisposable
{
    readonly TempFolder folder = new();
    WebApplication? app;

    public Uri Address { get; private set; } = null!;

    public int Port => Address.Port;

    public static async Task<LiveServer> StartAsync()
    {
        var server = new LiveServer();
        await server.StartOnAsync(0);
        return server;
    }

    public async Task StartOnAsync(int port)
    {
        app = ScoresServer.Create(["--urls", $"http://127.0.0.1:{port}", "--data-dir", folder.path,
            "--Scores:AddressPermits=100000", "--Scores:PlayerWritePermits=100000", "--Scores:AddressRegistrations=100000", "--Logging:LogLevel:Default=Warning"]);
        await app.StartAsync();
        Address = new Uri(app.Urls.Single() + "/");
    }

    public async Task StopAsync()
    {
        if (app == null) return;
        await app.StopAsync();
        await app.DisposeAsync();
        app = null;
    }

    public Task RestartAsync() => StartOnAsync(Port);

    /// <summary>Stops the server, throws its database away and starts it again on the same port, empty.</summary>
    public async Task ResetAsync()
    {
        await StopAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (string file in Directory.GetFiles(folder.path)) File.Delete(file);
        await RestartAsync();
    }

    public ApiClient Api() => new(new HttpClient { BaseAddress = Address });

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Dispose();
    }
}
