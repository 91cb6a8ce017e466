namespace quendal.wordsearch.platform.services;

/// <summary>The game services of this computer: signing in makes (or finds) a local player by name, and
/// leaderboards, achievements and player names are kept for every local player in services.json, so the top
/// list ranks the players who play here. Every answer (the login events, loaded scores, players, unlock
/// results) arrives through the scheduler on a later frame, as it would from a service over the network.</summary>
public sealed partial class LocalGameServices : IGameServices
{
    readonly ServicesFile file;
    readonly ServicesRecord record;
    readonly IServiceScheduler scheduler;
    readonly string playerName;
    readonly bool signInFails;
    readonly int autoSignInAttempts;
    int failedAutoSignIns;
    // a sign-out while a sign-in is on its way cancels it: the answer of an older attempt is dropped
    int signInAttempt;
    bool signInPending;
    PlayerRecord? player;

    public LocalGameServices(string dataFolder, ServicesOptions options, IServiceScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(scheduler);
        file = new ServicesFile(dataFolder);
        record = file.Load();
        this.scheduler = scheduler;
        playerName = LocalPlayerName.ForThisMachine(options.PlayerName);
        signInFails = options.SignInFails;
        autoSignInAttempts = options.AutoSignInAttempts;
    }

    /// <summary>Raised on the frame after a sign-in succeeded; <see cref="LocalPlayer"/> is set by then.</summary>
    public event Action? UserLoginSucceeded;

    public event Action? UserLoginFailed;

    public bool IsSignedIn => player != null;

    /// <summary>True when services.json could not be opened at start: it is left as it is for this run.</summary>
    public bool fileLeftAlone => file.unreadable != null;

    public IReadOnlyList<string> filesLeftAlone => fileLeftAlone ? [ServicesFile.FileName] : [];

    public string? ScoresServerHost => null;

    public int WaitingReports => 0;

    /// <summary>The signed-in player, or null.</summary>
    public PlayerProfile? LocalPlayer => player?.ToProfile();

    /// <summary>The sign-in the game starts by itself: does nothing when a player is signed in, a sign-in is on
    /// its way, or the automatic attempts of this run have all failed.</summary>
    public void ManagedSignIn()
    {
        if (failedAutoSignIns >= autoSignInAttempts) return;
        BeginSignIn(automatic: true);
    }

    /// <summary>A sign-in the player asked for: tries even after failed automatic ones.</summary>
    public void SignIn() => BeginSignIn(automatic: false);

    public void SignOut()
    {
        player = null;
        signInPending = false;
        signInAttempt++;
    }

    void BeginSignIn(bool automatic)
    {
        if (IsSignedIn || signInPending) return;
        signInPending = true;
        int attempt = ++signInAttempt;
        scheduler.Post(() =>
        {
            if (attempt == signInAttempt) FinishSignIn(automatic);
        });
    }

    void FinishSignIn(bool automatic)
    {
        signInPending = false;
        if (signInFails)
        {
            if (automatic) failedAutoSignIns++;
            Debug.Log($"Game services: {playerName} could not sign in (offline)");
            UserLoginFailed?.Invoke();
            return;
        }
        player = record.PlayerByAccount(playerName) ?? AddPlayer(playerName);
        failedAutoSignIns = 0;
        Debug.Log($"Game services: signed in as {player.name}");
        UserLoginSucceeded?.Invoke();
    }

    PlayerRecord AddPlayer(string name)
    {
        var added = new PlayerRecord { id = Guid.NewGuid().ToString("N"), name = name, account = name };
        record.Add(added);
        Save();
        return added;
    }

    /// <summary>A failed write keeps the record in memory; the next change writes all of it again.</summary>
    void Save() => file.Save(record);
}
