using System.Collections.Concurrent;

namespace quendal.wordsearch.server.Storage;

/// <summary>How many values of a board beat a value far down the board. Counting them in the database costs
/// as many index entries as the rank is deep (a million on a big board), so the store counts only the first
/// few thousand there and takes deeper ranks from a sorted copy of the board's values, taken again in the
/// background once it is older than its freshness: a deep rank may be a few seconds old, a near one never.</summary>
sealed class DeepRanks(Func<string, int, CancellationToken, Task<long[]>> loadDescending, TimeProvider clock, TimeSpan freshness)
{
    sealed record Snapshot(long[] Descending, DateTimeOffset Taken);

    readonly ConcurrentDictionary<string, Snapshot> snapshots = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task> taking = new(StringComparer.Ordinal);
    readonly Lock gate = new();

    /// <summary>The number of values above the given one, or null when no copy of the board could be taken.
    /// Before the first copy is had, the request waits for it rather than count a million values itself.</summary>
    public async ValueTask<long?> BetterAsync(string board, long value)
    {
        snapshots.TryGetValue(board, out Snapshot? snapshot);
        if (snapshot == null || clock.GetUtcNow() - snapshot.Taken > freshness)
        {
            Task copy = Retake(board);
            if (snapshot == null)
            {
                await copy;
                snapshots.TryGetValue(board, out snapshot);
            }
        }
        return snapshot == null ? null : CountAbove(snapshot.Descending, value);
    }

    /// <summary>The number of values above the given one in the copy of the board as it is, or null when there
    /// is none yet; never waits (a copy older than its freshness is taken again in the background).</summary>
    public long? Known(string board, long value)
    {
        snapshots.TryGetValue(board, out Snapshot? snapshot);
        if (snapshot == null || clock.GetUtcNow() - snapshot.Taken > freshness) _ = Retake(board);
        return snapshot == null ? null : CountAbove(snapshot.Descending, value);
    }

    /// <summary>Takes the first copies at start, so the first deep ranks need not wait.</summary>
    public Task WarmAsync(IEnumerable<string> boards) => Task.WhenAll(boards.Select(Retake));

    /// <summary>Values sorted best first: the first index whose value is not above the given one.</summary>
    static long CountAbove(long[] descending, long value)
    {
        int low = 0, high = descending.Length;
        while (low < high)
        {
            int middle = low + (high - low) / 2;
            if (descending[middle] > value) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    /// <summary>One copy at a time per board; while it is taken, answers come from the older one. A copy that
    /// fails is tried again on a later request.</summary>
    Task Retake(string board)
    {
        lock (gate)
        {
            if (!taking.TryGetValue(board, out Task? copy)) taking[board] = copy = TakeAsync(board);
            return copy;
        }
    }

    async Task TakeAsync(string board)
    {
        // never finishes inside Retake's lock, so the entry is made before it is removed
        await Task.Yield();
        try
        {
            DateTimeOffset taken = clock.GetUtcNow();
            int expected = snapshots.TryGetValue(board, out Snapshot? last) ? last.Descending.Length : 0;
            snapshots[board] = new Snapshot(await loadDescending(board, expected, CancellationToken.None), taken);
        }
        catch (Exception e) when (e is System.Data.Common.DbException or InvalidOperationException or IOException)
        {
            // the database was away: ranks are counted there until a copy is had
        }
        finally
        {
            lock (gate) taking.Remove(board);
        }
    }
}
