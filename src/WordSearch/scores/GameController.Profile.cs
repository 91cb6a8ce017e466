using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>The profile tab's action. The panel shows the local values; signed out, it then asks the
    /// services for a sign-in (whose answer the score keeper handles like any other) and stops there; signed in,
    /// it pulls the player's own online scores, a higher one replacing the local one.</summary>
    public void refreshProfilePanel()
    {
        // the values kept on this computer show whether or not the services answer
        if (leaderboardScoring.profilePanel is { IsDestroyed: false } panel) panel.updateScores();
        var games = Application.services.GameServices;
        if (!games.IsSignedIn)
        {
            games.SignIn();
            return;
        }
        leaderboardScoring.LoadLocalUserScore();
    }
}
