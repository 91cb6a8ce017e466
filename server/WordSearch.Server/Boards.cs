namespace quendal.wordsearch.server;

/// <summary>The game's five leaderboards, the only ones the server keeps, each with the highest value a
/// player could plausibly reach on it. A level scores a few thousand points at most and a long marathon run
/// some tens of thousands, so a best of ten million or a running total of a trillion is already absurd.</summary>
public static class Boards
{
    public const string TopScores = "Top Scores";
    public const string Classic = "Classic";
    public const string Hidden = "Hidden";
    public const string Marathon = "Marathon";
    public const string Blitz = "Blitz";

    public const long BestOfModeLimit = 10_000_000;
    public const long RunningTotalLimit = 1_000_000_000_000;

    public static readonly IReadOnlyList<string> All = [TopScores, Classic, Blitz, Hidden, Marathon];

    public static bool IsKnown(string board) => All.Contains(board, StringComparer.Ordinal);

    /// <summary>The highest value the board accepts; zero is the lowest (a level with no word found).</summary>
    public static long Limit(string board) => board == TopScores ? RunningTotalLimit : BestOfModeLimit;
}
