namespace quendal.wordsearch.server.Storage;

/// <summary>Brings the database's schema up to date before the server takes its first request.</summary>
sealed class SchemaMigration(IScoreStore store, ILogger<SchemaMigration> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancel)
    {
        await store.MigrateAsync(cancel);
        log.LogInformation("The scores schema is up to date");
    }

    public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
}
