/*
 * Keeps players, best scores, achievements and daily results, and works out ranks when they are
 * read. Each operation opens its own connection and disposes it at the end; a write first waits
 * for its turn, and upserts let the SQL itself decide whether a new result replaces the old one.
 * Ranks are never stored: a rank is one more than the number of strictly better results, so equals
 * share it. For scores that number comes from the database near the top and from an in-memory copy
 * of the board deeper down. The schema must be migrated before any other call.
 */
using System.Data.Common;

namespace quendal.wordsearch.server.Storage;

/// <summary>The statements both engines share: plain SQL with parameters for every value that comes from a
/// request, never text pasted into a statement. An engine says how to open a connection, how to hold other
/// instances off while the schema changes, and whether its writes must go one at a time.</summary>
public abstract class SqlScoreStore : IScoreStore
{
    readonly TimeProvider clock;
    /// <summary>
    /// Shared by all calls on this store, and fed through ValuesDescendingAsync.
    /// </summary>
    readonly DeepRanks deepRanks;
    /// <summary>
    /// At least 1. It is both the limit of the count in the database and the depth from which a
    /// count out of the copy is accepted.
    /// </summary>
    readonly int exactRanks;

    /// <summary>Ranks down to <paramref name="exactRanks"/> are counted in the database on every read; deeper
    /// ones come from a copy of the board at most <paramref name="rankFreshness"/> old.</summary>
    protected SqlScoreStore(TimeProvider clock, int exactRanks, TimeSpan rankFreshness)
    {
        this.clock = clock;
        // Zero or less becomes 1. With 0, BetterAsync would accept any count the copy gives, even
        // for the top of the board, and its limited count in the database would stop before the
        // first row.
        this.exactRanks = Math.Max(1, exactRanks);
        deepRanks = new DeepRanks(ValuesDescendingAsync, clock, rankFreshness);
    }

    /// <summary>The folder of the engine's schema steps.</summary>
    protected abstract string Engine { get; }

    /// <summary>
    /// Returns a connection that is already open; the caller owns it and disposes it.
    /// </summary>
    protected abstract ValueTask<DbConnection> OpenAsync(CancellationToken cancel);

    /// <summary>Called first inside the schema transaction: keeps a second instance starting at the same
    /// moment from applying the same step.</summary>
    protected abstract Task LockSchemaAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel);

    /// <summary>Holds a write until the engine can take it; null when writes may run side by side.</summary>
    protected virtual ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancel) => ValueTask.FromResult<IDisposable?>(null);

    /// <summary>
    /// Unix time in milliseconds, from the injected clock. Rows are stamped with it, and reached_at
    /// later orders equal results.
    /// </summary>
    long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Applies the missing steps in one transaction, each with its row in schema_version, so a step
    /// that fails leaves neither half a schema nor a false record. Only the highest recorded number
    /// is compared: a database at 3 given steps 1 to 5 runs 4 and 5. A new step must therefore be
    /// numbered above those already applied, or it is skipped.
    /// </summary>
    public virtual async Task MigrateAsync(CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbTransaction transaction = await connection.BeginTransactionAsync(cancel);
        // The lock comes before the version is read. Read earlier, the version could be out of
        // date by the time a second instance gets its turn, and that instance would run the same
        // steps again.
        await LockSchemaAsync(connection, transaction, cancel);
        await Execute(connection, transaction, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL PRIMARY KEY, applied_at BIGINT NOT NULL)", cancel);
        object? current = await Scalar(connection, transaction, "SELECT MAX(version) FROM schema_version", cancel);
        // MAX over an empty table gives one row holding NULL, so a new database counts as version
        // 0 and step numbers have to start at 1.
        int have = current is null or DBNull ? 0 : Convert.ToInt32(current, System.Globalization.CultureInfo.InvariantCulture);
        foreach (var step in SchemaScripts.For(Engine))
        {
            if (step.Version <= have) continue;
            await Execute(connection, transaction, step.Sql, cancel);
            await Execute(connection, transaction, "INSERT INTO schema_version (version, applied_at) VALUES (@version, @now)", cancel,
                ("version", step.Version), ("now", Now));
        }
        await transaction.CommitAsync(cancel);
    }

    /// <summary>
    /// Reads the scores table, so it must run after MigrateAsync. It takes no cancellation token,
    /// and the startup code does not wait for it.
    /// </summary>
    public Task WarmAsync() => deepRanks.WarmAsync(Boards.All);

    /// <summary>
    /// Compares the newest recorded step with the newest one built in. A database that is ahead
    /// also counts as ready: recorded 7 with 5 built in gives true. An empty schema_version gives
    /// false. The engine needs at least one step, since the last of the sorted list is read.
    /// </summary>
    public async Task<bool> IsReadyAsync(CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        int newest = SchemaScripts.For(Engine)[^1].Version;
        object? have = await Scalar(connection, null, "SELECT MAX(version) FROM schema_version", cancel);
        return have is not (null or DBNull) && Convert.ToInt32(have, System.Globalization.CultureInfo.InvariantCulture) >= newest;
    }

    public async Task CreatePlayerAsync(string id, string name, byte[] tokenHash, CancellationToken cancel)
    {
        // The turn is taken before the connection is opened, so a write that waits holds no
        // connection. Disposal runs in reverse: the connection is given up first, then the turn. A
        // null turn is fine, as using skips it.
        using var turn = await EnterWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        await Execute(connection, null, "INSERT INTO players (id, name, token_hash, created_at) VALUES (@id, @name, @hash, @now)", cancel,
            ("id", id), ("name", name), ("hash", tokenHash), ("now", Now));
    }

    /// <summary>
    /// Null when no player has the id, which a caller can tell from a player whose token does not
    /// match.
    /// </summary>
    public async Task<PlayerKey?> PlayerKeyAsync(string id, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand command = Command(connection, null, "SELECT token_hash, created_at FROM players WHERE id = @id", ("id", id));
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new PlayerKey((byte[])reader.GetValue(0), reader.GetInt64(1)) : null;
    }

    /// <summary>
    /// Null means the player has no value on the board; a stored 0 comes back as 0.
    /// </summary>
    public async Task<long?> BestAsync(string id, string board, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        object? value = await Scalar(connection, null, "SELECT value FROM scores WHERE board = @board AND player_id = @id", cancel, ("board", board), ("id", id));
        return value is null or DBNull ? null : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// An id without a player updates no row and raises no error. Scores and achievements refer to
    /// the player by id, so they need no change.
    /// </summary>
    public async Task RenameAsync(string id, string name, CancellationToken cancel)
    {
        using var turn = await EnterWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        await Execute(connection, null, "UPDATE players SET name = @name WHERE id = @id", cancel, ("id", id), ("name", name));
    }

    /// <summary>
    /// Returns the value that stands afterwards, which may not be the one submitted: with 500
    /// stored, 300 returns 500 and 700 returns 700. An equal value changes nothing either, so
    /// reached_at keeps the time the value was first reached and the player keeps the place among
    /// equals.
    /// </summary>
    public async Task<long> SubmitAsync(string id, string board, long value, CancellationToken cancel)
    {
        using var turn = await EnterWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        // one statement decides, so of two submits at once the higher value always stays
        object? kept = await Scalar(connection, null, """
            INSERT INTO scores (board, player_id, value, reached_at) VALUES (@board, @id, @value, @now)
            ON CONFLICT (board, player_id) DO UPDATE SET value = excluded.value, reached_at = excluded.reached_at
            WHERE excluded.value > scores.value;
            SELECT value FROM scores WHERE board = @board AND player_id = @id
            """, cancel, ("board", board), ("id", id), ("value", value), ("now", Now));
        return Convert.ToInt64(kept, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Progress only rises: with 60 stored, a report of 40 changes nothing and returns 60. The row
    /// returned holds the kept progress, so an achievement once unlocked stays unlocked whatever is
    /// reported later.
    /// </summary>
    public async Task<AchievementRow> ReportAchievementAsync(string id, string name, double progress, CancellationToken cancel)
    {
        using var turn = await EnterWriteAsync(cancel);
        await using DbConnection connection = await OpenAsync(cancel);
        object? kept = await Scalar(connection, null, """
            INSERT INTO achievements (player_id, name, progress, updated_at) VALUES (@id, @name, @progress, @now)
            ON CONFLICT (player_id, name) DO UPDATE SET progress = excluded.progress, updated_at = excluded.updated_at
            WHERE excluded.progress > achievements.progress;
            SELECT progress FROM achievements WHERE player_id = @id AND name = @name
            """, cancel, ("id", id), ("name", name), ("progress", progress), ("now", Now));
        return new AchievementRow(name, Convert.ToDouble(kept, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Start counts from 0. Time reached and player id settle the order of equal values, so pages
    /// have a fixed order to cut at, but they do not affect the rank.
    /// </summary>
    public async Task<IReadOnlyList<RankedScore>> TopAsync(string board, int start, int count, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        var page = new List<(string id, long value)>(count);
        await using (DbCommand command = Command(connection, null, """
            SELECT player_id, value FROM scores WHERE board = @board
            ORDER BY value DESC, reached_at, player_id LIMIT @count OFFSET @start
            """, ("board", board), ("count", count), ("start", start)))
        await using (DbDataReader reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel)) page.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        // A start past the end of the board gives no rows; the code below needs a first one.
        if (page.Count == 0) return [];
        // the page's first rank counts the better values before it (none before the top); the rest follow
        // within the page
        long better = start == 0 ? 0 : await BetterAsync(connection, board, page[0].value, cancel);
        var ranked = new List<RankedScore>(page.Count);
        for (int i = 0; i < page.Count; i++)
        {
            // Take start 10 and a page of 90, 90, 80, with 8 values better than 90. The first gets
            // 8 + 1 = 9, the second shares 9, and the third gets its position, 10 + 2 + 1 = 13.
            // The first row cannot use its position, because equals of it may stand on the page
            // before.
            long rank = i == 0 ? better + 1 : page[i].value == page[i - 1].value ? ranked[i - 1].Rank : start + i + 1;
            ranked.Add(new RankedScore(page[i].id, rank, page[i].value));
        }
        return ranked;
    }

    /// <summary>
    /// Fewer seconds win, and fewer hints decide between equal times: 60 seconds with 1 hint
    /// replaces 60 with 2, but not 59 with 5. The standing returned is that of the result kept, not
    /// necessarily the one reported.
    /// </summary>
    public async Task<DailyStanding> ReportDailyAsync(string id, string day, string language, int seconds, int hints, CancellationToken cancel)
    {
        using (var turn = await EnterWriteAsync(cancel))
        {
            await using DbConnection connection = await OpenAsync(cancel);
            // one statement decides, so of two results at once the better always stays
            await Execute(connection, null, """
                INSERT INTO daily_results (day, language, player_id, seconds, hints, reached_at) VALUES (@day, @language, @id, @seconds, @hints, @now)
                ON CONFLICT (day, language, player_id) DO UPDATE SET seconds = excluded.seconds, hints = excluded.hints, reached_at = excluded.reached_at
                WHERE excluded.seconds < daily_results.seconds OR (excluded.seconds = daily_results.seconds AND excluded.hints < daily_results.hints)
                """, cancel, ("day", day), ("language", language), ("id", id), ("seconds", seconds), ("hints", hints), ("now", Now));
        }
        // Read after the block has released the write turn, so ranking holds up no other write.
        // The row exists by now, whether the report was inserted, replaced the old result or lost
        // to it.
        return (await DailyOfAsync(id, day, language, cancel))!;
    }

    /// <summary>
    /// The subquery counts the results of the same day and language that are strictly better. Among
    /// 60 seconds with 0 hints, 60 with 2 and 75 with 0, the second has one better and ranks 2.
    /// Null when the player has no result that day.
    /// </summary>
    public async Task<DailyStanding?> DailyOfAsync(string id, string day, string language, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand command = Command(connection, null, """
            SELECT d.seconds, d.hints, (SELECT COUNT(*) FROM daily_results o WHERE o.day = d.day AND o.language = d.language
                AND (o.seconds < d.seconds OR (o.seconds = d.seconds AND o.hints < d.hints))) + 1
            FROM daily_results d WHERE d.day = @day AND d.language = @language AND d.player_id = @id
            """, ("day", day), ("language", language), ("id", id));
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        return await reader.ReadAsync(cancel) ? new DailyStanding(id, reader.GetInt64(2), reader.GetInt32(0), reader.GetInt32(1)) : null;
    }

    /// <summary>
    /// Ranks a page the way TopAsync does, except that a tie needs both seconds and hints to match,
    /// and the better results before the page are counted in the database, without a copy.
    /// </summary>
    public async Task<IReadOnlyList<DailyStanding>> DailyStandingsAsync(string day, string language, int start, int count, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        var page = new List<(string id, int seconds, int hints)>(count);
        await using (DbCommand command = Command(connection, null, """
            SELECT player_id, seconds, hints FROM daily_results WHERE day = @day AND language = @language
            ORDER BY seconds, hints, reached_at, player_id LIMIT @count OFFSET @start
            """, ("day", day), ("language", language), ("count", count), ("start", start)))
        await using (DbDataReader reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel)) page.Add((reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2)));
        }
        if (page.Count == 0) return [];
        long better = start == 0 ? 0 : Convert.ToInt64(await Scalar(connection, null, """
            SELECT COUNT(*) FROM daily_results WHERE day = @day AND language = @language
            AND (seconds < @seconds OR (seconds = @seconds AND hints < @hints))
            """, cancel, ("day", day), ("language", language), ("seconds", page[0].seconds), ("hints", page[0].hints)), System.Globalization.CultureInfo.InvariantCulture);
        var ranked = new List<DailyStanding>(page.Count);
        for (int i = 0; i < page.Count; i++)
        {
            bool tie = i > 0 && page[i].seconds == page[i - 1].seconds && page[i].hints == page[i - 1].hints;
            ranked.Add(new DailyStanding(page[i].id, i == 0 ? better + 1 : tie ? ranked[i - 1].Rank : start + i + 1, page[i].seconds, page[i].hints));
        }
        return ranked;
    }

    /// <summary>
    /// Profiles come back in the order of the ids asked for, each once, with unknown ids left out:
    /// b, a, b, x gives b, a when x has no player.
    /// </summary>
    public async Task<IReadOnlyList<PlayerProfileRow>> ProfilesAsync(IReadOnlyList<string> ids, CancellationToken cancel)
    {
        // Without ids the statement would end in an empty IN list, which PostgreSQL rejects.
        if (ids.Count == 0) return [];
        await using DbConnection connection = await OpenAsync(cancel);
        // one parameter per id: the list's length shapes the statement, its contents never do
        var names = ids.Select((_, i) => $"@id{i}");
        await using DbCommand command = Command(connection, null, $"SELECT id, name FROM players WHERE id IN ({string.Join(", ", names)})",
            ids.Select((id, i) => ($"id{i}", (object)id)).ToArray());
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        await using (DbDataReader reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel)) found[reader.GetString(0)] = reader.GetString(1);
        }
        return ids.Where(found.ContainsKey).Distinct(StringComparer.Ordinal).Select(id => new PlayerProfileRow(id, found[id])).ToList();
    }

    /// <summary>
    /// Null when the player does not exist. The ranks are counted after the reader is closed, one
    /// board after another, because they use the same connection.
    /// </summary>
    public async Task<PlayerEntries?> EntriesAsync(string id, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        string? name = null;
        var mine = new List<(string board, long value)>();
        var achievements = new List<AchievementRow>();
        // one trip for the player's name, values and achievements
        await using (DbCommand command = Command(connection, null, """
            SELECT p.name, s.board, s.value FROM players p LEFT JOIN scores s ON s.player_id = p.id WHERE p.id = @id;
            SELECT name, progress FROM achievements WHERE player_id = @id ORDER BY updated_at, name
            """, ("id", id)))
        await using (DbDataReader reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                name = reader.GetString(0);
                // The left join gives a player without scores one row whose board is NULL. That
                // row still supplies the name, and so tells such a player from an unknown id,
                // which gives no row.
                if (!await reader.IsDBNullAsync(1, cancel)) mine.Add((reader.GetString(1), reader.GetInt64(2)));
            }
            if (name == null) return null;
            await reader.NextResultAsync(cancel);
            while (await reader.ReadAsync(cancel)) achievements.Add(new AchievementRow(reader.GetString(0), reader.GetDouble(1)));
        }
        var scores = new List<BoardStanding>(mine.Count);
        foreach (var (board, value) in mine) scores.Add(new BoardStanding(board, await BetterAsync(connection, board, value, cancel) + 1, value));
        // Boards come in the order of Boards.All.
        scores.Sort((a, b) => IndexOf(a.Board).CompareTo(IndexOf(b.Board)));
        return new PlayerEntries(id, name, scores, achievements);
    }

    /// <summary>How many values of the board beat the value: from the copy of the board when the copy already
    /// counts more than the exact ranks above it (a copy can only count too few, since values only rise and
    /// players only come, so the rank is deep indeed), else counted in the database down to the exact ranks,
    /// from the copy below them, and in the database again while there is no copy.</summary>
    async Task<long> BetterAsync(DbConnection connection, string board, long value, CancellationToken cancel)
    {
        // With 100 exact ranks, a copy that counts 250 better values answers at once, without a
        // query. A count of 95 does not: the copy may lag behind, so the database is asked.
        if (deepRanks.Known(board, value) is long known && known >= exactRanks) return known;
        const string above = "FROM scores WHERE board = @board AND value > @value";
        // The inner LIMIT stops the count at exactRanks rows, so its cost does not grow with the
        // board. A result of 37 under a limit of 100 is exact and means rank 38; a result of 100
        // only says that there are at least 100.
        long near = Convert.ToInt64(await Scalar(connection, null, $"SELECT COUNT(*) FROM (SELECT 1 {above} LIMIT @exact) AS better", cancel,
            ("board", board), ("value", value), ("exact", exactRanks)), System.Globalization.CultureInfo.InvariantCulture);
        if (near < exactRanks) return near;
        // An older copy may count fewer than the database has just found. With 100 found and 95 in
        // the copy, the larger number, 100, is used.
        if (await deepRanks.BetterAsync(board, value) is long deep) return Math.Max(near, deep);
        return Convert.ToInt64(await Scalar(connection, null, $"SELECT COUNT(*) {above}", cancel, ("board", board), ("value", value)),
            System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Loads a whole board for the copy, highest first, over a connection of its own, since it can
    /// run outside any request. The expected size only sets the initial room: 1600 gives 1600 + 100
    /// + 16 = 1716 places, and the list still grows past that.
    /// </summary>
    async Task<long[]> ValuesDescendingAsync(string board, int expected, CancellationToken cancel)
    {
        await using DbConnection connection = await OpenAsync(cancel);
        await using DbCommand command = Command(connection, null, "SELECT value FROM scores WHERE board = @board ORDER BY value DESC", ("board", board));
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        // room for the last copy's values and some more, so a big board is not copied again while it is read
        var values = new List<long>(expected + expected / 16 + 16);
        while (await reader.ReadAsync(cancel)) values.Add(reader.GetInt64(0));
        return [.. values];
    }

    /// <summary>
    /// A board missing from Boards.All gets the largest int and so sorts last.
    /// </summary>
    static int IndexOf(string board)
    {
        for (int i = 0; i < Boards.All.Count; i++) if (Boards.All[i] == board) return i;
        return int.MaxValue;
    }

    /// <summary>
    /// Parameter names are given without the @ that the SQL writes before them. The caller disposes
    /// the command.
    /// </summary>
    static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string name, object value)[] parameters)
    {
        DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        // Inside the schema transaction each command must carry it: SQLite's provider refuses a
        // command without the transaction open on its connection.
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            DbParameter parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// The number of affected rows is dropped, so a caller cannot tell whether anything changed.
    /// </summary>
    static async Task Execute(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancel, params (string, object)[] parameters)
    {
        await using DbCommand command = Command(connection, transaction, sql, parameters);
        await command.ExecuteNonQueryAsync(cancel);
    }

    /// <summary>The first value of the first statement that returns rows (a batch may start with statements
    /// that return none).</summary>
    static async Task<object?> Scalar(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancel, params (string, object)[] parameters)
    {
        await using DbCommand command = Command(connection, transaction, sql, parameters);
        await using DbDataReader reader = await command.ExecuteReaderAsync(cancel);
        do
        {
            // The first result with columns decides, even when it has no rows. No row gives null,
            // while a row holding NULL gives DBNull, which is why callers test for both.
            if (reader.FieldCount > 0) return await reader.ReadAsync(cancel) ? reader.GetValue(0) : null;
        } while (await reader.NextResultAsync(cancel));
        return null;
    }
}
