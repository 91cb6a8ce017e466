using System.Collections.Concurrent;
using Npgsql;

namespace quendal.wordsearch.server.Security;

/// <summary>The counts in the scores' PostgreSQL database, so that every instance on it counts against the
/// same limit. An instance takes a key's permits from the database a block at a time and hands them out from
/// its memory, so a busy key (one address behind a large network, or a load through one balancer) is not a
/// row every request of every instance waits its turn at. The block is a sixteenth of what the database
/// still has left of the key (at most 64, at least 1), so the limit is never passed, and as it runs out the
/// blocks shrink to single permits: what an instance holds unused near the end is only a few requests. Once a
/// window each instance drops the windows gone by.</summary>
public sealed class PostgresWindowCounts(NpgsqlDataSource source, TimeProvider clock, ILogger<PostgresWindowCounts> log) : IWindowCounts
{
    const int largestBlock = 64;
    // more keys than this at once are a flood of addresses: the blocks held start over rather than grow
    const int bound = 1_000_000;

    sealed class Held
    {
        public long windowEnd;
        public long left;
        /// <summary>The most the database has counted as taken of the key in this window, as last seen.</summary>
        public long counted;
    }

    readonly ConcurrentDictionary<string, Held> held = new(StringComparer.Ordinal);
    long swept;
    long calls;

    public bool IsShared => true;

    public async ValueTask<bool> TryTakeAsync(string key, long windowEnd, int permits, CancellationToken cancel)
    {
        Sweep(windowEnd);
        Held mine = held.GetOrAdd(key, _ => new Held { windowEnd = windowEnd });
        long block;
        lock (mine)
        {
            if (mine.windowEnd != windowEnd) (mine.windowEnd, mine.left, mine.counted) = (windowEnd, 0, 0);
            if (mine.left > 0)
            {
                mine.left--;
                return true;
            }
            if (mine.counted >= permits) return false;
            block = Math.Clamp((permits - mine.counted) / 16, 1, largestBlock);
        }
        long counted = await TakeAsync(key, windowEnd, block, cancel);
        // of the block just counted, the permits that were still free
        long granted = Math.Clamp(permits - (counted - block), 0, block);
        lock (mine)
        {
            if (mine.windowEnd != windowEnd) return granted > 0;
            mine.counted = Math.Max(mine.counted, counted);
            if (granted == 0) return false;
            mine.left += granted - 1;
            return true;
        }
    }

    async Task<long> TakeAsync(string key, long windowEnd, long block, CancellationToken cancel)
    {
        await using var command = source.CreateCommand("""
            INSERT INTO rate_counts (counted, window_end, taken) VALUES ($1, $2, $3)
            ON CONFLICT (counted, window_end) DO UPDATE SET taken = rate_counts.taken + excluded.taken
            RETURNING taken
            """);
        command.Parameters.AddWithValue(key);
        command.Parameters.AddWithValue(windowEnd);
        command.Parameters.AddWithValue(block);
        return (long)(await command.ExecuteScalarAsync(cancel))!;
    }

    void Sweep(long windowEnd)
    {
        long last = Interlocked.Read(ref swept);
        // counting the keys locks the whole dictionary: the bound is looked at once in a thousand requests
        if ((Interlocked.Increment(ref calls) & 1023) == 0 && held.Count >= bound) held.Clear();
        if (last >= windowEnd || Interlocked.CompareExchange(ref swept, windowEnd, last) != last) return;
        foreach (var (key, blocks) in held)
            if (Volatile.Read(ref blocks.windowEnd) < windowEnd) held.TryRemove(key, out _);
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
