namespace quendal.wordsearch.contracts;

/// <summary>The game's five leaderboards, by the names the game and the scores server both know them by.</summary>
public static class Boards
{
    /// <summary>The running total of all level scores.</summary>
    public const string TopScores = "Top Scores";
    public const string Classic = "Classic";
    /// <summary>Brain mode's best.</summary>
    public const string Hidden = "Hidden";
    public const string Marathon = "Marathon";
    public const string Blitz = "Blitz";

    /// <summary>In the order a profile lists them.</summary>
    public static readonly IReadOnlyList<string> All = [TopScores, Classic, Blitz, Hidden, Marathon];

    public static bool IsKnown(string? board) => board != null && All.Contains(board, StringComparer.Ordinal);
}
