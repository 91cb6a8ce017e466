namespace quendal.wordsearch.platform.services;

/// <summary>Renaming the signed-in player: the same player (same id, scores and achievements) under a new
/// display name. The account name they sign in with stays, so the next sign-in finds them again.</summary>
public sealed partial class LocalGameServices
{
    /// <summary>The callback gets true when the name was kept; false when nobody is signed in or the name is
    /// not one a player may take (see <see cref="PlayerNameRules"/>).</summary>
    public void RenameLocalPlayer(string displayName, Action<bool>? onComplete)
    {
        PlayerRecord? who = player;
        bool renamed = who != null && PlayerNameRules.IsValid(displayName);
        if (renamed && who!.name != displayName)
        {
            who.name = displayName;
            Save();
            Debug.Log($"Game services: {who.account} is now shown as {displayName}");
        }
        if (onComplete != null) scheduler.Post(() => onComplete(renamed));
    }
}
