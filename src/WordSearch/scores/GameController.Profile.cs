using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GameController
{
    /// <summary>The profile tab's action. Signed out, it asks the services for a sign-in (whose answer the
    /// score keeper handles like any other) and stops there; signed in, the panel shows the local values and
    /// then pulls the player's own online scores, a higher one replacing the local one.</summary>
    public void refreshProfilePanel()
    {
        var games = Application.services.GameServices;
        if (!games.IsSignedIn)
        {
            games.SignIn();
            return;
        }
        if (leaderboardScoring.profilePanel is { IsDestroyed: false } panel) panel.updateScores();
        leaderboardScoring.LoadLocalUserScore();
    }
}
