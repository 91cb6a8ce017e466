using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace quendal.wordsearch.server.tests;

/// <summary>The server in memory through WebApplicationFactory, on a fresh SQLite folder or a fresh
/// PostgreSQL schema, with rate limits raised out of the way unless a test sets its own.</summary>
public sealed class ScoresApp : IAsyncDisposable
{
    readonly WebApplicationFactory<Program> factory;
    readonly TempFolder folder;
    readonly Func<Task>? dropSchema;

    public readonly ApiClient api;

    ScoresApp(WebApplicationFactory<Program> factory, TempFolder folder, Func<Task>? dropSchema)
    {
        this.factory = factory;
        this.folder = folder;
        this.dropSchema = dropSchema;
        api = new ApiClient(factory.CreateClient());
    }

    /// <summary><paramref name="sharedPostgres"/> puts the server on a schema the test made (and drops), as a
    /// second instance beside another.</summary>
    public static async Task<ScoresApp> StartAsync(string engine, IReadOnlyDictionary<string, string>? settings = null, Action<IServiceCollection>? services = null,
        string? sharedPostgres = null)
    {
        string? postgres = sharedPostgres;
        Func<Task>? drop = null;
        if (engine == Engines.Postgres && postgres == null) (postgres, drop) = await TestPostgres.NewSchemaAsync();
        var folder = new TempFolder();
        var factory = new WebApplicationFactory<Program>().WithWebHostBuilder(host =>
        {
            host.UseSetting("Scores:DataDir", folder.path);
            if (postgres != null) host.UseSetting("Scores:Postgres", postgres);
            host.UseSetting("Scores:AddressPermits", "100000");
            host.UseSetting("Scores:PlayerWritePermits", "100000");
            host.UseSetting("Scores:AddressRegistrations", "100000");
            foreach (var (key, value) in settings ?? new Dictionary<string, string>()) host.UseSetting($"Scores:{key}", value);
            host.ConfigureServices(s =>
            {
                s.AddSingleton<TimeProvider>(new SteppedClock());
                services?.Invoke(s);
            });
        });
        return new ScoresApp(factory, folder, drop);
    }

    public T Service<T>() where T : notnull => factory.Services.GetRequiredService<T>();

    public async ValueTask DisposeAsync()
    {
        await factory.DisposeAsync();
        if (dropSchema != null) await dropSchema();
        folder.Dispose();
    }
}
