using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The keeper of the local scores and the player's profile.</summary>
public partial class LeaderboardScoring : Component
{
    /// <summary>A new profile id: the 32 lower-case hexadecimal digits of a new random GUID.</summary>
    public string generateID() => Guid.NewGuid().ToString("N");
}
