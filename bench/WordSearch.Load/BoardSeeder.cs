/*
 * Generates a repeatable sequence of players from a fixed random seed and bulk-loads it into
 * SQLite or PostgreSQL. Both loaders and the id listing draw on the same generator, so ids listed
 * for a count match the rows written for that count. Each loader writes a player and one score
 * under a shared id, with zero in both time columns. The tables must already exist.
 */
using Microsoft.Data.Sqlite;
using Npgsql;
using NpgsqlTypes;

namespace quendal.wordsearch.load;

/// <summary>Fills the "Top Scores" board with many players straight through the database, since the run
/// measures reading a big board, not building it. Their token hashes are random: no one can write as them.</summary>
static class BoardSeeder
{
    public const string Board = "Top Scores";

    /// <summary>The ids of the seeded players, for reading their pages.</summary>
    public static IEnumerable<string> Ids(int count) => Players(count).Select(p => p.id);

    static IEnumerable<(string id, string name, byte[] hash, long value)> Players(int count)
    {
        // The draws run in a fixed order per player: hash, id, then score. Adding, removing or
        // swapping one changes the ids that follow. A smaller count gives a prefix of a larger
        // one.
        var random = new Random(17);
        for (int i = 0; i < count; i++)
        {
            byte[] hash = new byte[32];
            random.NextBytes(hash);
            // the same ids on every run of the same count, so the pages read are the seeded ones
            byte[] id = new byte[16];
            random.NextBytes(id);
            // 16 bytes become 32 lowercase hex digits; the score's upper bound is exclusive, so
            // 4,999,999 is the highest.
            yield return (Convert.ToHexStringLower(id), $"Seeded {i}", hash, random.NextInt64(0, 5_000_000));
        }
    }

    public static void Sqlite(string file, int count)
    {
        using var connection = new SqliteConnection($"Data Source={file}");
        connection.Open();
        // One transaction spares a commit per row, and an exception before the commit rolls
        // everything back. The commands are created after it begins, so they take part in it.
        using var transaction = connection.BeginTransaction();
        using var player = connection.CreateCommand();
        player.CommandText = "INSERT INTO players (id, name, token_hash, created_at) VALUES ($id, $name, $hash, 0)";
        var (pid, pname, phash) = (player.Parameters.Add("$id", SqliteType.Text), player.Parameters.Add("$name", SqliteType.Text), player.Parameters.Add("$hash", SqliteType.Blob));
        using var score = connection.CreateCommand();
        score.CommandText = "INSERT INTO scores (board, player_id, value, reached_at) VALUES ($board, $id, $value, 0)";
        score.Parameters.AddWithValue("$board", Board);
        var (sid, svalue) = (score.Parameters.Add("$id", SqliteType.Text), score.Parameters.Add("$value", SqliteType.Integer));
        foreach (var (id, name, hash, value) in Players(count))
        {
            (pid.Value, pname.Value, phash.Value) = (id, name, hash);
            player.ExecuteNonQuery();
            (sid.Value, svalue.Value) = (id, value);
            score.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    public static void Postgres(string connectionString, int count)
    {
        // Kept in a list because the two COPY passes each need the rows; this holds the whole set
        // in memory.
        var rows = Players(count).ToList();
        using var connection = new NpgsqlConnection(connectionString);
        connection.Open();
        using (var players = connection.BeginBinaryImport("COPY players (id, name, token_hash, created_at) FROM STDIN (FORMAT BINARY)"))
        {
            foreach (var (id, name, hash, _) in rows)
            {
                // Binary COPY takes values by position, so the writes must follow the column list
                // in order and type.
                players.StartRow();
                players.Write(id, NpgsqlDbType.Text);
                players.Write(name, NpgsqlDbType.Text);
                players.Write(hash, NpgsqlDbType.Bytea);
                players.Write(0L, NpgsqlDbType.Bigint);
            }
            // Without this call, disposing the importer cancels the COPY and no rows are kept. The
            // block must also end before the connection can start the next COPY.
            players.Complete();
        }
        using (var scores = connection.BeginBinaryImport("COPY scores (board, player_id, value, reached_at) FROM STDIN (FORMAT BINARY)"))
        {
            foreach (var (id, _, _, value) in rows)
            {
                scores.StartRow();
                scores.Write(Board, NpgsqlDbType.Text);
                scores.Write(id, NpgsqlDbType.Text);
                scores.Write(value, NpgsqlDbType.Bigint);
                scores.Write(0L, NpgsqlDbType.Bigint);
            }
            scores.Complete();
        }
        // Refreshes the planner's statistics straight after the bulk load, so queries are planned
        // for the full tables.
        using var analyse = new NpgsqlCommand("ANALYZE players; ANALYZE scores", connection);
        analyse.ExecuteNonQuery();
    }
}
