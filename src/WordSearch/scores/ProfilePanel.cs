using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The profile page: the signed-in player's name, the running total and the best of each mode.</summary>
public class ProfilePanel : Component
{
    /// <summary>Written when the player connects.</summary>
    public Text? user_name;
    public Text? user_score;
    public Text? classic_score;
    public Text? blitz_score;
    public Text? marathon_score;
    public Text? hidden_score;

    protected override void Start() => updateScores();

    /// <summary>The five local values, grouped in the current culture; a board without a score of the
    /// current profile shows 0.</summary>
    public void updateScores()
    {
        Show(user_score, LeaderboardScoring.leaderboardTopScores);
        Show(classic_score, LeaderboardScoring.leaderboardClassic);
        Show(blitz_score, LeaderboardScoring.leaderboardBlitz);
        Show(marathon_score, LeaderboardScoring.leaderboardMarathon);
        Show(hidden_score, LeaderboardScoring.leaderboardHidden);
    }

    static void Show(Text? text, string board)
    {
        if (text is { IsDestroyed: false }) text.text = LeaderboardScoring.getScoreFromLocal(board).ToString("n0");
    }
}
