using System.Globalization;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

/// <summary>The local profile: the signed-in player's name recorded under the profile id, and pulling the
/// player's own online scores back into the local entries.</summary>
public partial class LeaderboardScoring
{
    public ProfilePanel? profilePanel;

    /// <summary>The first player to sign in on this profile is recorded; the same player again changes
    /// nothing. A sign-in under another name (a new name in services.json, in WORDSEARCH_PLAYER, another OS user
    /// on the same data folder) is the profile's player under that name: the name is recorded and the total and
    /// the bests stay, with a log line that says so. A blank name (the service gave none) tells nothing and is
    /// ignored.</summary>
    public void setUserNameToLocal(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var prefs = Application.preferences;
        string id = prefs.GetString(uniqueIdKey, notSet);
        string recorded = prefs.GetString(id, "");
        if (recorded == name) return;
        prefs.SetString(id, name);
        if (recorded.Length == 0) return;
        long total = getScoreFromLocal(leaderboardTopScores);
        Debug.Log(string.Create(CultureInfo.InvariantCulture,
            $"Profile: signed in as \"{name}\" where \"{recorded}\" was recorded; the profile's total ({total}) and bests carry over to \"{name}\""));
    }

    /// <summary>The name recorded for the current profile; "" when none is.</summary>
    public static string localUserName => Application.preferences.GetString(profileId, "");

    /// <summary>The same player under another name: the services keep the new display name for the signed-in
    /// player, and once they have, the name recorded for this profile becomes it too, so the next sign-in
    /// reports the name the profile has and nothing starts anew. The profile id and the scores stay. A name
    /// that breaks the rules, or a rename while signed out, changes nothing.</summary>
    public void renameLocalPlayer(string name)
    {
        if (!PlayerNameRules.IsValid(name) || !Application.services.GameServices.IsSignedIn) return;
        Application.services.GameServices.RenameLocalPlayer(name, kept =>
        {
            if (!kept) return;
            var prefs = Application.preferences;
            prefs.SetString(profileId, name);
            // written now, so a kill before the end of the frame cannot leave the profile under the old name
            prefs.Save();
            if (profilePanel is { IsDestroyed: false }) profilePanel.showPlayerName(name);
            showTopScoresPage();
        });
    }

    /// <summary>While signed in, asks for the player's own entry on every board; nothing while signed out.</summary>
    public void LoadLocalUserScore()
    {
        var games = Application.services.GameServices;
        if (!games.IsSignedIn) return;
        foreach (string board in profileBoards) games.LoadOwnScore(board, OnLocalUserScoreLoaded);
    }

    /// <summary>An online value above the local one replaces it; a lower one leaves it. Either way the
    /// profile panel shows the local values again.</summary>
    public void OnLocalUserScoreLoaded(string board, ScoreEntry? entry)
    {
        if (entry is null) return;
        if (getScoreFromLocal(board) < entry.Value) setScoreToLocal(board, entry.Value);
        if (profilePanel is { IsDestroyed: false }) profilePanel.updateScores();
    }
}
