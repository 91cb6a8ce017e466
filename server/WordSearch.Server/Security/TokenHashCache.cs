using System.Collections.Concurrent;
using quendal.wordsearch.server.Storage;

namespace quendal.wordsearch.server.Security;

/// <summary>The stored token hashes this instance has already read. A player's token never changes, so a
/// hash once read stays right for as long as the player exists, and a write needs no extra trip to the
/// database for it. Only hashes are held (never tokens), unknown ids are not remembered, and the cache is
/// emptied when it grows past its bound.</summary>
public sealed class TokenHashCache(IScoreStore store)
{
    const int bound = 200_000;

    readonly ConcurrentDictionary<string, byte[]> hashes = new(StringComparer.Ordinal);

    public async ValueTask<byte[]?> HashOfAsync(string id, CancellationToken cancel)
    {
        if (hashes.TryGetValue(id, out byte[]? known)) return known;
        byte[]? stored = await store.TokenHashAsync(id, cancel);
        if (stored == null) return null;
        if (hashes.Count >= bound) hashes.Clear();
        hashes[id] = stored;
        return stored;
    }
}
