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
    /// nothing. Another name (a new name in services.json or in WORDSEARCH_PLAYER, another OS user on the same
    /// data folder) is another player, who starts at 0 on a profile of their own, or takes back their own when
    /// they played here before. The scores of the player before are kept for them, not dropped: their total and
    /// bests come back when they sign in again. A log line says what became of both. A blank name (the service
    /// gave none) tells nothing and is ignored. A rename through the profile keeps the scores
    /// (<see cref="renameLocalPlayer"/>).</summary>
    public void setUserNameToLocal(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var prefs = Application.preferences;
        string id = prefs.GetString(uniqueIdKey, notSet);
        string recorded = prefs.GetString(id, "");
        if (recorded == name) return;
        if (recorded.Length == 0)
        {
            prefs.SetString(id, name);
            return;
        }
        long total = getScoreFromLocal(leaderboardTopScores);
        KeepScoresOf(recorded, id);
        string? ownId = prefs.GetString(PlayerKey(name), "") is { Length: > 0 } kept && prefs.GetString(kept, "") == name ? kept : null;
        string newId = ownId ?? generateID();
        prefs.SetString(uniqueIdKey, newId);
        prefs.SetString(newId, name);
        string now = ownId is null ? $"\"{name}\" starts at 0" : $"\"{name}\" has their own total ({TakeBackScores(ownId)}) and bests again";
        Debug.Log(string.Create(CultureInfo.InvariantCulture,
            $"Profile: signed in as \"{name}\" where \"{recorded}\" was recorded; the total ({total}) and bests of \"{recorded}\" are kept for them, {now}"));
    }

    /// <summary>The key that names a player's own profile id once another player has signed in after them.</summary>
    static string PlayerKey(string name) => "player#" + name;

    /// <summary>The key that keeps a board's entry of a profile while another player plays.</summary>
    static string KeptBoardKey(string board, string id) => board + "#" + id;

    /// <summary>The board entries of the player leaving move to keys of their profile id, which their name leads
    /// to; the live entries go, so the next player reads none.</summary>
    static void KeepScoresOf(string name, string id)
    {
        var prefs = Application.preferences;
        prefs.SetString(PlayerKey(name), id);
        foreach (string board in profileBoards)
        {
            string entry = prefs.GetString(board, "");
            if (entry.StartsWith(id + "#", StringComparison.Ordinal)) prefs.SetString(KeptBoardKey(board, id), entry);
            prefs.DeleteKey(board);
        }
    }

    /// <summary>A player back on their own profile: their kept entries are the live ones again; their total.</summary>
    static long TakeBackScores(string id)
    {
        var prefs = Application.preferences;
        foreach (string board in profileBoards)
        {
            string key = KeptBoardKey(board, id);
            if (!prefs.HasKey(key)) continue;
            prefs.SetString(board, prefs.GetString(key));
            prefs.DeleteKey(key);
        }
        return getScoreFromLocal(leaderboardTopScores);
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
