using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace quendal.wordsearch.server.Storage;

/// <summary>scores.db in the server's data folder, in write-ahead-log mode so reads never wait for a write.
/// SQLite takes one writer at a time; the store queues its own writes rather than have them spin on a busy
/// database.</summary>
public sealed class SqliteScoreStore : SqlScoreStore, IDisposable
{
    public const string FileName = "scores.db";

    readonly string connectionString;
    readonly SemaphoreSlim writer = new(1, 1);

    public SqliteScoreStore(string dataFolder, TimeProvider clock, int exactRanks = ServerSettings.DefaultExactRanks, TimeSpan? rankFreshness = null)
        : base(clock, exactRanks, rankFreshness ?? ServerSettings.DefaultRankFreshness)
    {
        Directory.CreateDirectory(dataFolder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataFolder, FileName),
            ForeignKeys = true,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    protected override string Engine => "sqlite";

    protected override async ValueTask<DbConnection> OpenAsync(CancellationToken cancel)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        return connection;
    }

    /// <summary>The log mode sticks to the file, and cannot change inside a transaction: set it first.</summary>
    public override async Task MigrateAsync(CancellationToken cancel)
    {
        await using (DbConnection connection = await OpenAsync(cancel))
        await using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA journal_mode = WAL";
            await command.ExecuteScalarAsync(cancel);
        }
        await base.MigrateAsync(cancel);
    }

    /// <summary>The schema transaction begins IMMEDIATE, so it already holds the one write lock.</summary>
    protected override Task LockSchemaAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel) => Task.CompletedTask;

    protected override async ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        return new Turn(writer);
    }

    sealed class Turn(SemaphoreSlim writer) : IDisposable
    {
        public void Dispose() => writer.Release();
    }

    public void Dispose() => writer.Dispose();
}
