using quendal.wordsearch.contracts;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch;

/// <summary>The five leaderboards. Each name is both the preference key of the local entry and the name the
/// game services and the scores server know the board by.</summary>
public partial class LeaderboardScoring
{
    /// <summary>The running total of all level scores.</summary>
    public static readonly string leaderboardTopScores = Boards.TopScores;
    public static readonly string leaderboardClassic = Boards.Classic;
    /// <summary>Brain mode's best.</summary>
    public static readonly string leaderboardHidden = Boards.Hidden;
    public static readonly string leaderboardMarathon = Boards.Marathon;
    public static readonly string leaderboardBlitz = Boards.Blitz;

    /// <summary>All five in the order a new profile clears them and the own online scores are pulled.</summary>
    static readonly string[] profileBoards = [leaderboardTopScores, leaderboardClassic, leaderboardBlitz, leaderboardHidden, leaderboardMarathon];

    /// <summary>The best-score board of a mode; classic and any unknown mode share "Classic".</summary>
    public static string getBoardID(gameModes gameMode) => gameMode switch
    {
        gameModes.brain => leaderboardHidden,
        gameModes.marathon => leaderboardMarathon,
        gameModes.blitz => leaderboardBlitz,
        _ => leaderboardClassic,
    };
}
