namespace quendal.wordsearch.server.Storage;

/// <summary>Where the players, their best values and their achievements are kept. Two engines: SQLite for
/// one machine, PostgreSQL for several server instances on one database. Every call is one short statement
/// or transaction; the store keeps nothing in memory between calls, so any number of instances may share it.</summary>
public interface IScoreStore
{
    /// <summary>Brings the schema up to the newest version; several instances starting at once apply each
    /// step exactly once.</summary>
    Task MigrateAsync(CancellationToken cancel);

    /// <summary>True when the database answers and its schema is in place.</summary>
    Task<bool> IsReadyAsync(CancellationToken cancel);

    /// <summary>Readies what makes reads fast (the copies of the boards for deep ranks); reads work before.</summary>
    Task WarmAsync();

    Task CreatePlayerAsync(string id, string name, byte[] tokenHash, CancellationToken cancel);

    /// <summary>The stored hash of the player's token and when the player registered, or null for an unknown player.</summary>
    Task<PlayerKey?> PlayerKeyAsync(string id, CancellationToken cancel);

    /// <summary>The player's value on the board, or null when there is none.</summary>
    Task<long?> BestAsync(string id, string board, CancellationToken cancel);

    Task RenameAsync(string id, string name, CancellationToken cancel);

    /// <summary>Keeps the value when it beats the player's value on the board, atomically (two submits at once
    /// never leave the lower one), and returns the value kept.</summary>
    Task<long> SubmitAsync(string id, string board, long value, CancellationToken cancel);

    /// <summary>Progress never goes back; returns what is kept.</summary>
    Task<AchievementRow> ReportAchievementAsync(string id, string name, double progress, CancellationToken cancel);

    /// <summary>Best first; equal values share a rank (1, 2, 2, 4) and stand in the order they were reached,
    /// then by player id.</summary>
    Task<IReadOnlyList<RankedScore>> TopAsync(string board, int start, int count, CancellationToken cancel);

    /// <summary>Keeps the daily result when it beats the player's result of that day and language (less time,
    /// or as little time and fewer hints), atomically; returns the result kept and its rank.</summary>
    Task<DailyStanding> ReportDailyAsync(string id, string day, string language, int seconds, int hints, CancellationToken cancel);

    /// <summary>The player's result of the day and language with its rank, or null when there is none.</summary>
    Task<DailyStanding?> DailyOfAsync(string id, string day, string language, CancellationToken cancel);

    /// <summary>The day's results in the language, best first; equal results share a rank.</summary>
    Task<IReadOnlyList<DailyStanding>> DailyStandingsAsync(string day, string language, int start, int count, CancellationToken cancel);

    /// <summary>The known players among the ids, in the order asked.</summary>
    Task<IReadOnlyList<PlayerProfileRow>> ProfilesAsync(IReadOnlyList<string> ids, CancellationToken cancel);

    Task<PlayerEntries?> EntriesAsync(string id, CancellationToken cancel);
}
