namespace quendal.wordsearch.server.Storage;

/// <summary>A row of a top list: the player, the rank (1 for the best; equal values share one) and the value.</summary>
public sealed record RankedScore(string PlayerId, long Rank, long Value);

/// <summary>One of a player's boards with the player's rank on it.</summary>
public sealed record BoardStanding(string Board, long Rank, long Value);

public sealed record PlayerProfileRow(string Id, string Name);

public sealed record AchievementRow(string Name, double Progress)
{
    public bool Unlocked => Progress >= 100;
}

/// <summary>Everything kept for one player, as the player's page shows it.</summary>
public sealed record PlayerEntries(string Id, string Name, IReadOnlyList<BoardStanding> Scores, IReadOnlyList<AchievementRow> Achievements);

/// <summary>A player's daily result and its rank among the day's results in its language.</summary>
public sealed record DailyStanding(string PlayerId, long Rank, int Seconds, int Hints);

/// <summary>What a write checks a player by: the token's hash, and when the player registered (Unix milliseconds).</summary>
public sealed record PlayerKey(byte[] TokenHash, long CreatedAt);
