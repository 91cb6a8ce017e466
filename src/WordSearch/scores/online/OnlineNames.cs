using quendal.wordsearch.contracts;

namespace quendal.wordsearch.platform.services;

/// <summary>What the scores server takes as a name and an id.</summary>
static class OnlineNames
{
    /// <summary>The sign-in name made acceptable: the characters no name may hold left out, the spaces around
    /// it trimmed, cut to 24 characters; "Player" when nothing valid is left.</summary>
    public static string Clean(string name) => PlayerNames.Clean(name) ?? LocalPlayerName.Fallback;

    public static bool IsPlayerId(string? id) => PlayerIds.IsValid(id);
}
