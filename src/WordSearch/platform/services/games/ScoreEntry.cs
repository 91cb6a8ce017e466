namespace quendal.wordsearch.platform.services;

/// <summary>One row of a leaderboard: whose it is, the place on the board (1 for the best) and the value.</summary>
public sealed record ScoreEntry(string PlayerId, int Rank, long Value);
