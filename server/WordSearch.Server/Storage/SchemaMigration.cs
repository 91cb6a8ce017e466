namespace quendal.wordsearch.server.Storage;

/// <summary>Brings the database's schema up to date before the server takes its first request, then readies
/// the fast reads in the background.</summary>
sealed class SchemaMigration(IScoreStore store, ILogger<SchemaMigration> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancel)
    {
        await store.MigrateAsync(cancel);
        log.LogInformation("The scores schema is up to date");
        _ = store.WarmAsync();
    }

    public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
}
