/*
 * Runs the score stores directly, without a server, and then opens a plain connection to the same
 * database to see what the migration left there. One test migrates three stores at once and a
 * fourth later, then compares the recorded versions with the scripts. The other asks SQLite for
 * its query plan. MigrateAsync comes before any other call on a store, since it creates the
 * tables.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.tests.Api;

/// <summary>The schema's steps are applied once each, also when several instances start at the same moment,
/// and a later start keeps what is stored.</summary>
public sealed class SchemaTests
{
    [Theory, OnSqlite, OnPostgres]
    public async Task Instances_starting_together_apply_each_step_once_and_keep_the_data(string engine)
    {
        using var folder = new TempFolder();
        string? postgres = null;
        Func<Task>? drop = null;
        if (engine == Engines.Postgres) (postgres, drop) = await TestPostgres.NewSchemaAsync();
        // Every store opened here points at the same database, either the new schema or the file
        // in the temporary folder.
        SqlScoreStore Open() => postgres != null ? new PostgresScoreStore(postgres, TimeProvider.System) : new SqliteScoreStore(folder.path, TimeProvider.System);
        try
        {
            SqlScoreStore[] instances = [Open(), Open(), Open()];
            // Task.Run puts each migration on a pool thread. SQLite's async calls complete
            // synchronously, so without it the three would run one after another and never meet.
            await Task.WhenAll(instances.Select(s => Task.Run(() => s.MigrateAsync(CancellationToken.None))));
            await instances[0].CreatePlayerAsync("0123456789abcdef0123456789abcdef", "Ada", new byte[32], CancellationToken.None);
            await instances[1].SubmitAsync("0123456789abcdef0123456789abcdef", "Classic", 70, CancellationToken.None);
            foreach (var s in instances) (s as IDisposable)?.Dispose();

            // The earlier stores are gone by now, so this one migrates a database that is already
            // up to date and must find the 70 still there.
            using var later = (IDisposable)Open();
            await ((SqlScoreStore)later).MigrateAsync(CancellationToken.None);
            Assert.Equal(70, (await ((SqlScoreStore)later).EntriesAsync("0123456789abcdef0123456789abcdef", CancellationToken.None))!.Scores.Single().Value);

            await using DbConnection connection = postgres != null ? new NpgsqlConnection(postgres) : new SqliteConnection($"Data Source={Path.Combine(folder.path, SqliteScoreStore.FileName)}");
            await connection.OpenAsync();
            await using var count = connection.CreateCommand();
            count.CommandText = "SELECT COUNT(*), COUNT(DISTINCT version) FROM schema_version";
            await using var reader = await count.ExecuteReaderAsync();
            Assert.True(await reader.ReadAsync());
            int steps = SchemaScripts.For(engine).Count;
            // A step recorded twice would make the first count larger than the second, and a
            // missing one would make both smaller than the number of scripts.
            Assert.Equal((steps, steps), (Convert.ToInt32(reader.GetValue(0)), Convert.ToInt32(reader.GetValue(1))));
        }
        finally
        {
            // Pooled connections keep the database file open, which on Windows would stop the
            // folder from being deleted. The folder is declared outside the try, so it is disposed
            // after this.
            SqliteConnection.ClearAllPools();
            if (drop != null) await drop();
        }
    }

    /// <summary>A player's page reads the player's rows of every board; without an index of them that is a
    /// scan of every score there is.</summary>
    [Fact]
    public async Task A_players_own_scores_are_found_through_an_index()
    {
        using var folder = new TempFolder();
        using var store = new SqliteScoreStore(folder.path, TimeProvider.System);
        await store.MigrateAsync(CancellationToken.None);
        try
        {
            await using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.path, SqliteScoreStore.FileName)}");
            await connection.OpenAsync();
            await using var plan = connection.CreateCommand();
            plan.CommandText = "EXPLAIN QUERY PLAN SELECT board, value FROM scores WHERE player_id = '0123456789abcdef0123456789abcdef'";
            await using var reader = await plan.ExecuteReaderAsync();
            // Column 3 of the plan is its readable detail. SQLite writes SEARCH there when it
            // looks rows up by a key and SCAN when it walks them all.
            var steps = new List<string>();
            while (await reader.ReadAsync()) steps.Add(reader.GetString(3));
            Assert.Contains(steps, step => step.StartsWith("SEARCH scores USING", StringComparison.Ordinal));
            Assert.DoesNotContain(steps, step => step.StartsWith("SCAN", StringComparison.Ordinal));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
        }
    }
}
