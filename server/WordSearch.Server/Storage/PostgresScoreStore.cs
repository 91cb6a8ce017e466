using System.Data.Common;
using Npgsql;

namespace quendal.wordsearch.server.Storage;

/// <summary>The scores in a PostgreSQL database, for a server that outgrows one machine: any number of
/// instances may share it, since every statement stands alone and the upsert itself keeps the maximum.</summary>
public sealed class PostgresScoreStore : SqlScoreStore, IAsyncDisposable, IDisposable
{
    // any fixed number: the instances agree on it to take turns at the schema
    const long schemaLockKey = 0x5753_5343_4f52_4553;

    readonly NpgsqlDataSource source;

    public PostgresScoreStore(string connectionString, TimeProvider clock, int exactRanks = ServerSettings.DefaultExactRanks, TimeSpan? rankFreshness = null)
        : base(clock, exactRanks, rankFreshness ?? ServerSettings.DefaultRankFreshness)
    {
        var settings = new NpgsqlConnectionStringBuilder(connectionString);
        // the same few statements run over and over: each connection prepares them once (unless told otherwise)
        if (settings.MaxAutoPrepare == 0) settings.MaxAutoPrepare = 16;
        source = NpgsqlDataSource.Create(settings.ConnectionString);
    }

    protected override string Engine => "postgres";

    /// <summary>The pool of connections, shared with the rate limits kept in the same database.</summary>
    internal NpgsqlDataSource Source => source;

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel) => await source.OpenConnectionAsync(cancel);

    protected override async Task LockSchemaAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel)
    {
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)transaction);
        command.Parameters.AddWithValue("key", schemaLockKey);
        await command.ExecuteNonQueryAsync(cancel);
    }

    public ValueTask DisposeAsync() => source.DisposeAsync();

    public void Dispose() => source.Dispose();
}
