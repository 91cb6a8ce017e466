using System.Collections.Concurrent;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Security;

/// <summary>The stored token hashes (and registration times) this instance has already read. A player's token never changes, so a
/// key once read stays right for as long as the player exists, and a write needs no extra trip to the
/// database for it. Only hashes are held (never tokens), unknown ids are not remembered, and the cache is
/// emptied when it grows past its bound.</summary>
public sealed class TokenHashCache(IScoreStore store)
{
    const int bound = 200_000;

    readonly ConcurrentDictionary<string, PlayerKey> hashes = new(StringComparer.Ordinal);

    public async ValueTask<PlayerKey?> KeyOfAsync(string id, CancellationToken cancel)
    {
        if (hashes.TryGetValue(id, out PlayerKey? known)) return known;
        PlayerKey? stored = await store.PlayerKeyAsync(id, cancel);
        if (stored == null) return null;
        if (hashes.Count >= bound) hashes.Clear();
        hashes[id] = stored;
        return stored;
    }
}
