using System.Collections.Concurrent;
using System.Text.Json;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Api;

/// <summary>The first page of each board (the top 20 the game and the site ask for), kept ready as its rows
/// and as the JSON of its answer, so the most asked read costs no trip to the database. A submit on this
/// instance that reaches the page drops it at once; a better value taken by another instance on the same
/// database shows within <see cref="Freshness"/>.</summary>
public sealed class TopListCache(IScoreStore store, TimeProvider clock)
{
    public const int Length = 20;
    public static readonly TimeSpan Freshness = TimeSpan.FromSeconds(1);

    public sealed record Page(IReadOnlyList<RankedScore> Rows, byte[] Json, DateTimeOffset Taken)
    {
        /// <summary>The lowest value on a full page; a value below it cannot change the page.</summary>
        public long? Floor => Rows.Count < Length ? null : Rows[^1].Value;
    }

    readonly ConcurrentDictionary<string, Page> pages = new(StringComparer.Ordinal);
    // bumped by every drop, so a read that began before a submit never stores the page from before it
    readonly ConcurrentDictionary<string, long> generations = new(StringComparer.Ordinal);

    public async ValueTask<Page> TopAsync(string board, CancellationToken cancel)
    {
        if (pages.TryGetValue(board, out Page? page) && clock.GetUtcNow() - page.Taken < Freshness) return page;
        long generation = generations.GetValueOrDefault(board);
        DateTimeOffset taken = clock.GetUtcNow();
        IReadOnlyList<RankedScore> rows = await store.TopAsync(board, 0, Length, cancel);
        byte[] json = JsonSerializer.SerializeToUtf8Bytes(new TopResponse(board, 0, [.. rows.Select(r => new TopEntry(r.PlayerId, r.Rank, r.Value))]), ServerJson.Default.TopResponse);
        page = new Page(rows, json, taken);
        if (generations.GetValueOrDefault(board) == generation) pages[board] = page;
        return page;
    }

    /// <summary>A submit kept <paramref name="kept"/> on the board: the page goes when the value may stand on it.</summary>
    public void Submitted(string board, long kept)
    {
        if (pages.TryGetValue(board, out Page? page) && page.Floor is long floor && kept < floor) return;
        generations.AddOrUpdate(board, 1, (_, n) => n + 1);
        pages.TryRemove(board, out _);
    }
}
