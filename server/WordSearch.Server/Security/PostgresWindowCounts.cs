using Npgsql;

namespace quendal.wordsearch.server.Security;

/// <summary>The counts in the scores' PostgreSQL database, so that every instance on it counts against the
/// same limit: one upsert per request, and once a window each instance drops the windows gone by.</summary>
public sealed class PostgresWindowCounts(NpgsqlDataSource source, TimeProvider clock, ILogger<PostgresWindowCounts> log) : IWindowCounts
{
    long swept;

    public bool IsShared => true;

    public async ValueTask<long> AddAsync(string key, long windowEnd, CancellationToken cancel)
    {
        Sweep(windowEnd);
        await using var command = source.CreateCommand("""
            INSERT INTO rate_counts (counted, window_end, taken) VALUES ($1, $2, 1)
            ON CONFLICT (counted, window_end) DO UPDATE SET taken = rate_counts.taken + 1
            RETURNING taken
            """);
        command.Parameters.AddWithValue(key);
        command.Parameters.AddWithValue(windowEnd);
        return (long)(await command.ExecuteScalarAsync(cancel))!;
    }

    void Sweep(long windowEnd)
    {
        long last = Interlocked.Read(ref swept);
        if (last >= windowEnd || Interlocked.CompareExchange(ref swept, windowEnd, last) != last) return;
        _ = Task.Run(async () =>
        {
            try
            {
                await using var command = source.CreateCommand("DELETE FROM rate_counts WHERE window_end <= $1");
                command.Parameters.AddWithValue(clock.GetUtcNow().ToUnixTimeMilliseconds());
                await command.ExecuteNonQueryAsync();
            }
            catch (NpgsqlException e)
            {
                log.LogWarning("Old rate counts could not be dropped: {Reason}", e.Message);
            }
        });
    }
}
