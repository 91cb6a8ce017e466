using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;

namespace quendal.wordsearch.server.tests;

/// <summary>The real server on a loopback port, as a player would run it, on its own SQLite folder. It can
/// be stopped and started again on the same port and data, as when a server goes down and comes back. While it
/// is down the test keeps the port with a listener of its own, so nothing else on the machine takes it in between.</summary>
public sealed class LiveServer : IAsyncDisposable
{
    readonly TempFolder folder = new();
    readonly string[] settings;
    WebApplication? app;
    TcpListener? holder;
    Task? closing;

    public Uri Address { get; private set; } = null!;

    public int Port => Address.Port;

    LiveServer(string[] settings) => this.settings = settings;

    /// <summary><paramref name="settings"/> are the server's own (--Scores:NAME=VALUE) after the raised limits.</summary>
    public static async Task<LiveServer> StartAsync(params string[] settings)
    {
        var server = new LiveServer(settings);
        await server.StartOnAsync(0);
        return server;
    }

    public async Task StartOnAsync(int port)
    {
        await ReleasePortAsync();
        app = ScoresServer.Create(["--urls", $"http://127.0.0.1:{port}", "--data-dir", folder.path,
            "--Scores:AddressPermits=100000", "--Scores:PlayerWritePermits=100000", "--Scores:AddressRegistrations=100000", "--Logging:LogLevel:Default=Warning", .. settings]);
        await app.StartAsync();
        Address = new Uri(app.Urls.Single() + "/");
    }

    /// <summary>Stops the server; the port stays the test's until the server starts again.</summary>
    public async Task StopAsync()
    {
        if (app == null) return;
        await app.StopAsync();
        await app.DisposeAsync();
        app = null;
        holder = new TcpListener(IPAddress.Loopback, Port);
        holder.Start();
        closing = CloseEach(holder);
    }

    /// <summary>Takes each connection and closes it unanswered, as a server going down does.</summary>
    static async Task CloseEach(TcpListener listener)
    {
        try
        {
            while (true) (await listener.AcceptTcpClientAsync()).Dispose();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            // the port is handed back to the server: a stop while a connection is being closed meets the next
            // accept as "Not listening"
        }
    }

    async Task ReleasePortAsync()
    {
        if (holder == null) return;
        holder.Stop();
        await closing!;
        holder = null;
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
        await ReleasePortAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        folder.Dispose();
    }
}
