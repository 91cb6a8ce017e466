using Microsoft.Extensions.Options;
using Npgsql;

namespace quendal.wordsearch.server.Storage;

/// <summary>Picks the engine: PostgreSQL when a connection string is configured, else SQLite in the data folder.</summary>
static class ScoreStores
{
    public static IScoreStore Create(IServiceProvider services)
    {
        ServerSettings settings = services.GetRequiredService<IOptions<ServerSettings>>().Value;
        TimeProvider clock = services.GetRequiredService<TimeProvider>();
        ILogger log = services.GetRequiredService<ILoggerFactory>().CreateLogger("quendal.wordsearch.server.Storage");
        if (settings.ResolvePostgres() is string connection)
        {
            var where = new NpgsqlConnectionStringBuilder(connection);
            // the connection string may hold a password: only the host and database are logged
            log.LogInformation("Scores are kept in PostgreSQL, database {Database} on {Host}:{Port}", where.Database, where.Host, where.Port);
            return new PostgresScoreStore(connection, clock, settings.ExactRanks, TimeSpan.FromSeconds(settings.RankRefreshSeconds));
        }
        string folder = settings.ResolveDataDir();
        log.LogInformation("Scores are kept in SQLite, {File}", Path.Combine(folder, SqliteScoreStore.FileName));
        return new SqliteScoreStore(folder, clock, settings.ExactRanks, TimeSpan.FromSeconds(settings.RankRefreshSeconds));
    }
}
