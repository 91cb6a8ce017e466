namespace quendal.wordsearch.contracts.Wire;

// What the scores server reads and writes, as both the game and the server speak it. Every member of a
// request is required.

public sealed record RegisterRequest(string Name);

/// <summary>The token is given only here, once; the server keeps only its hash.</summary>
public sealed record RegisterResponse(string Id, string Name, string Token);

public sealed record RenameRequest(string Name);

public sealed record ProfileResponse(string Id, string Name);

public sealed record SubmitRequest(string Board, long Value);

/// <summary>The value kept on the board: the one sent, or the player's better earlier one.</summary>
public sealed record SubmitResponse(string Board, long Best);

/// <summary>Progress in percent, 0 to 100; 100 unlocks.</summary>
public sealed record AchievementRequest(string Name, double Progress);

public sealed record AchievementResponse(string Name, double Progress, bool Unlocked);

public sealed record TopEntry(string PlayerId, long Rank, long Value);

public sealed record TopResponse(string Board, int Start, IReadOnlyList<TopEntry> Entries);

public sealed record ProfilesResponse(IReadOnlyList<ProfileResponse> Players);

public sealed record BoardEntry(string Board, long Rank, long Value);

public sealed record PlayerEntriesResponse(string Id, string Name, IReadOnlyList<BoardEntry> Scores, IReadOnlyList<AchievementResponse> Achievements);

/// <summary>A solved daily puzzle: its date (yyyy-MM-dd, UTC), language, whole seconds, hints and the number of
/// words on its board.</summary>
public sealed record DailyRequest(string Date, string Language, int Seconds, int Hints, int Words);

/// <summary>The player's best of the day kept, and its rank among the day's results in the language.</summary>
public sealed record DailyResponse(string Date, string Language, int Seconds, int Hints, long Rank);

public sealed record DailyEntry(string PlayerId, long Rank, int Seconds, int Hints);

public sealed record DailyStandingsResponse(string Date, string Language, int Start, IReadOnlyList<DailyEntry> Entries);
