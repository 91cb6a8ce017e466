using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The score keeper: the player's scores in the preference store, mirrored to the game services.</summary>
public partial class LeaderboardScoring : Component
{
    /// <summary>A new local profile id: the 32 lower-case hex digits of a new GUID, no hyphens or braces.</summary>
    public static string generateID() => Guid.NewGuid().ToString("N");
}
