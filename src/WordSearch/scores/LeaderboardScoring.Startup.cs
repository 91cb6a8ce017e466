using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class LeaderboardScoring
{
    protected override void Awake()
    {
        var kit = Application.services;
        if (!kit.IsInitialized) kit.Initialize();
    }

    /// <summary>The badges earned in earlier runs show from the start; then the player is signed in.</summary>
    protected override void Start()
    {
        refreshBadges(true);
        signIn();
    }
}
