namespace quendal.wordsearch.platform.services;

/// <summary>A player's value on one leaderboard, as kept in services.json.</summary>
sealed class BoardScore
{
    public string board = "";
    public long value;
}
