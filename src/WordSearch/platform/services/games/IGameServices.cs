namespace quendal.wordsearch.platform.services;

/// <summary>What the game asks of its game services: sign-in, leaderboards, achievements and players. The kit
/// holds one backend, the local one of this computer or the online one of a scores server; the game never
/// knows which. Every answer (the login events and the callbacks) arrives on a later frame, never inside the
/// call that asked.</summary>
public interface IGameServices
{
    /// <summary>Raised on the frame after a sign-in succeeded; <see cref="LocalPlayer"/> is set by then.</summary>
    event Action? UserLoginSucceeded;

    event Action? UserLoginFailed;

    bool IsSignedIn { get; }

    /// <summary>A file of the backend's own in the data folder could not be opened at start (its permissions,
    /// another program's lock): it is left as it is, and the game says so once.</summary>
    bool fileLeftAlone { get; }

    /// <summary>The names of those files, for the notice that says so.</summary>
    IReadOnlyList<string> filesLeftAlone { get; }

    /// <summary>The scores server the lists come from (its host and port), or null when they are this computer's.</summary>
    string? ScoresServerHost { get; }

    /// <summary>Reports made and not yet taken by the scores server; the local backend keeps each at once.</summary>
    int WaitingReports { get; }

    /// <summary>The signed-in player, or null.</summary>
    PlayerProfile? LocalPlayer { get; }

    /// <summary>The sign-in the game starts by itself: does nothing when a player is signed in, a sign-in is on
    /// its way, or the automatic attempts of this run have all failed.</summary>
    void ManagedSignIn();

    /// <summary>A sign-in the player asked for: tries even after failed automatic ones.</summary>
    void SignIn();

    void SignOut();

    /// <summary>The signed-in player is shown under a new name from now on (the same player, scores and
    /// achievements). The callback gets false when nobody is signed in or the name is not one a player may take.</summary>
    void RenameLocalPlayer(string displayName, Action<bool>? onComplete);

    /// <summary>Keeps the value when it beats the player's earlier one on the board; nothing is kept while
    /// nobody is signed in.</summary>
    void ReportScore(long score, string board);

    /// <summary>Up to <paramref name="count"/> entries of the board from position <paramref name="startRank"/>
    /// (0 is the top), best first; the callback gets the board name and the entries, or null when they could
    /// not be had.</summary>
    void LoadScores(string board, int startRank, int count, Action<string, ScoreEntry[]?> callback);

    /// <summary>The signed-in player's entry on the board with its rank, or null.</summary>
    void LoadOwnScore(string board, Action<string, ScoreEntry?> callback);

    /// <summary>The profiles of the ids that are known, in the order asked; the array may be shorter or empty.</summary>
    void LoadPlayers(IEnumerable<string> ids, Action<PlayerProfile[]> callback);

    void UnlockAchievement(string name, Action<bool>? onComplete);

    /// <summary>Progress in percent; 100 or more unlocks. The callback gets true when the report was recorded.</summary>
    void ReportAchievementProgress(string name, double percent, Action<bool>? onComplete);

    /// <summary>The signed-in player's achievements; null when nobody is signed in.</summary>
    void LoadAchievements(Action<AchievementState[]?> callback);

    /// <summary>A solved daily puzzle: its date, language, whole seconds, hints and the words of its board. The
    /// local backend keeps nothing of it (the game keeps its own daily results); a scores server ranks it.</summary>
    void ReportDaily(DateOnly date, string language, int seconds, int hints, int words);

    /// <summary>The signed-in player's rank among the day's results in the language; null when there is none
    /// or no scores server to ask.</summary>
    void LoadDailyRank(DateOnly date, string language, Action<long?> callback);
}
