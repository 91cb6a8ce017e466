namespace quendal.wordsearch.platform.services;

/// <summary>Leaderboards by name ("Top Scores", "Classic" …). Each board keeps every player's highest reported
/// value, for all time; a board nobody reported to is simply empty.</summary>
public sealed partial class LocalGameServices
{
    /// <summary>Keeps the value when it beats the player's earlier one on the board. Reports while nobody is
    /// signed in are dropped (with a log line), as the online services would refuse them.</summary>
    public void ReportScore(long score, string board)
    {
        ArgumentException.ThrowIfNullOrEmpty(board);
        if (player == null)
        {
            Debug.Log($"Game services: the score {score} for \"{board}\" is not kept, nobody is signed in");
            return;
        }
        BoardScore? kept = player.ScoreOn(board);
        if (kept == null) player.scores.Add(new BoardScore { board = board, value = score });
        else if (score > kept.value) kept.value = score;
        else return;
        Save();
    }

    /// <summary>Up to <paramref name="count"/> entries of the board from position <paramref name="startRank"/>
    /// (0 is the top), best first. The callback gets the board name and the entries (empty when the board has
    /// none there), or null when nobody is signed in.</summary>
    public void LoadScores(string board, int startRank, int count, Action<string, ScoreEntry[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(callback);
        ScoreEntry[]? entries = player == null ? null : Ranking(board).Skip(Math.Max(0, startRank)).Take(Math.Max(0, count)).ToArray();
        scheduler.Post(() => callback(board, entries));
    }

    /// <summary>The signed-in player's entry on the board with its rank; null when nobody is signed in or the
    /// player has no value there.</summary>
    public void LoadOwnScore(string board, Action<string, ScoreEntry?> callback)
    {
        ArgumentNullException.ThrowIfNull(board);
        ArgumentNullException.ThrowIfNull(callback);
        string? id = player?.id;
        ScoreEntry? entry = id == null ? null : Ranking(board).FirstOrDefault(e => e.PlayerId == id);
        scheduler.Post(() => callback(board, entry));
    }

    /// <summary>The profiles of the ids that belong to a local player, in the order asked; unknown ids are left
    /// out, so the array may be shorter or empty.</summary>
    public void LoadPlayers(IEnumerable<string> ids, Action<PlayerProfile[]> callback)
    {
        ArgumentNullException.ThrowIfNull(ids);
        ArgumentNullException.ThrowIfNull(callback);
        PlayerProfile[] profiles = ids.Select(record.PlayerById).OfType<PlayerRecord>().Select(p => p.ToProfile()).ToArray();
        scheduler.Post(() => callback(profiles));
    }

    /// <summary>Best first. Equal values share a rank (1, 2, 2, 4) and stand in name order, so the list reads
    /// the same on every load.</summary>
    List<ScoreEntry> Ranking(string board)
    {
        var rows = record.players
            .Select(p => (p, score: p.ScoreOn(board)))
            .Where(r => r.score != null)
            .OrderByDescending(r => r.score!.value)
            .ThenBy(r => r.p.name, StringComparer.Ordinal)
            .ThenBy(r => r.p.id, StringComparer.Ordinal)
            .ToList();
        var ranking = new List<ScoreEntry>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            long value = rows[i].score!.value;
            int rank = i > 0 && value == ranking[i - 1].Value ? ranking[i - 1].Rank : i + 1;
            ranking.Add(new ScoreEntry(rows[i].p.id, rank, value));
        }
        return ranking;
    }
}
