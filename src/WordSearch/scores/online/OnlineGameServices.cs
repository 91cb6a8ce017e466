namespace quendal.wordsearch.platform.services;

/// <summary>The game services of a scores server (server/WordSearch.Server). Signed in means registered: the
/// first sign-in registers the player and keeps the id and token in the data folder; from then on the player
/// is signed in at every start, whether or not the server can be reached. The signed-in player's reports go
/// into a queue in the data folder and are sent in order as the server answers, so no score is lost between
/// runs; nothing is queued while signed out. Loads ask the server and answer null (or nothing) when it cannot
/// be had. The network never runs on the game's thread: every answer arrives through the scheduler on a later
/// frame, as with the local services.</summary>
public sealed partial class OnlineGameServices : IGameServices, IDisposable
{
    readonly Uri server;
    readonly OnlineFiles files;
    readonly ScoresClient client;
    readonly IServiceScheduler scheduler;
    readonly OnlineTimings timings;
    readonly string playerName;
    readonly bool signInFails;
    readonly int autoSignInAttempts;
    readonly CancellationTokenSource closing = new();
    int failedAutoSignIns;
    // a sign-out while a sign-in is on its way cancels it: the answer of an older attempt is dropped
    int signInAttempt;
    bool signInPending;
    // kept from the file or the registration; the player is signed in while `signedIn` is set
    OnlineCredentials? credentials;
    bool signedIn;
    ReportSender? sender;
    QueuedReport[] carriedOver = [];

    public OnlineGameServices(string dataFolder, Uri server, ServicesOptions options, IServiceScheduler scheduler)
    {
        ArgumentNullException.ThrowIfNull(server);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(scheduler);
        this.server = server;
        this.scheduler = scheduler;
        timings = options.Online;
        files = new OnlineFiles(dataFolder);
        client = new ScoresClient(server, timings.RequestTimeout);
        playerName = OnlineNames.Clean(LocalPlayerName.ForThisMachine(options.PlayerName));
        signInFails = options.SignInFails;
        autoSignInAttempts = options.AutoSignInAttempts;
        credentials = files.LoadCredentials();
        if (credentials != null && credentials.Server != server.AbsoluteUri)
        {
            Debug.Log($"Online game services: the player file is for {credentials.Server}, not {server.AbsoluteUri}; the player registers anew");
            credentials = null;
        }
        LoadQueue();
    }

    public event Action? UserLoginSucceeded;

    public event Action? UserLoginFailed;

    public bool IsSignedIn => signedIn;

    public bool fileLeftAlone => files.AnyLeftAlone;

    public IReadOnlyList<string> filesLeftAlone => files.LeftAloneNames;

    public PlayerProfile? LocalPlayer => signedIn && credentials != null ? new PlayerProfile(credentials.Id, credentials.Name) : null;

    /// <summary>Reports waiting to be sent.</summary>
    public int QueuedReports => sender?.Waiting ?? carriedOver.Length;

    public string? ScoresServerHost => server.Authority;

    public int WaitingReports => QueuedReports;

    /// <summary>The queue of an earlier run is sent once its player signs in again. Without a player file that
    /// could be read (one that cannot be opened, a damaged one, none) nobody can tell whose the reports are:
    /// the queue is kept as it is, and set aside only when a new player registers.</summary>
    void LoadQueue()
    {
        QueuedReports? queued = files.LoadQueue();
        if (queued == null) return;
        if (credentials == null)
        {
            files.HoldQueue();
            return;
        }
        if (queued.Server != credentials.Server || queued.PlayerId != credentials.Id)
        {
            files.SetAside(files.QueuePath, "holds reports of another player or server");
            return;
        }
        carriedOver = queued.Reports;
    }

    public void ManagedSignIn()
    {
        if (failedAutoSignIns >= autoSignInAttempts) return;
        BeginSignIn(automatic: true);
    }

    public void SignIn() => BeginSignIn(automatic: false);

    /// <summary>The id and token stay in the data folder: the next sign-in is the same player again.</summary>
    public void SignOut()
    {
        signedIn = false;
        signInPending = false;
        signInAttempt++;
        StopSending();
    }

    void BeginSignIn(bool automatic)
    {
        if (IsSignedIn || signInPending) return;
        signInPending = true;
        int attempt = ++signInAttempt;
        if (signInFails)
        {
            scheduler.Post(() => Finish(attempt, automatic, null, "sign-in is set to fail"));
            return;
        }
        if (credentials == null && files.CredentialsLeftAlone)
        {
            // the player's id is in a file that cannot be opened now: registering anew would make another player
            scheduler.Post(() => Finish(attempt, automatic, null, "the player file cannot be opened"));
            return;
        }
        if (credentials != null)
        {
            OnlineCredentials known = credentials;
            scheduler.Post(() => Finish(attempt, automatic, known, ""));
            return;
        }
        _ = Task.Run(async () =>
        {
            var answer = await client.RegisterAsync(playerName, closing.Token).ConfigureAwait(false);
            OnlineCredentials? registered = answer.Kind == AnswerKind.Ok && answer.Value is { } r && OnlineNames.IsPlayerId(r.Id) && r.Token.Length > 0
                ? new OnlineCredentials(server.AbsoluteUri, r.Id, r.Token, r.Name)
                : null;
            if (registered != null) files.SaveCredentials(registered);
            string problem = answer.Kind == AnswerKind.Ok && registered == null ? "the server's answer is not a registration" : answer.Problem;
            scheduler.Post(() => Finish(attempt, automatic, registered, problem));
        });
    }

    void Finish(int attempt, bool automatic, OnlineCredentials? who, string problem)
    {
        if (attempt != signInAttempt || closing.IsCancellationRequested) return;
        signInPending = false;
        if (who == null)
        {
            if (automatic) failedAutoSignIns++;
            Debug.LogWarning($"Online game services: {playerName} could not register at {server}: {problem}");
            UserLoginFailed?.Invoke();
            return;
        }
        credentials = who;
        files.ReleaseHeldQueue();
        signedIn = true;
        failedAutoSignIns = 0;
        ReportSender? started = null;
        started = sender = new ReportSender(client, files, timings, who, carriedOver, again => scheduler.Post(() =>
        {
            if (sender == started && signedIn) credentials = again;
        }));
        carriedOver = [];
        Debug.Log($"Online game services: signed in as {who.Name} at {server}");
        UserLoginSucceeded?.Invoke();
    }

    void StopSending()
    {
        if (sender == null) return;
        sender.Dispose();
        sender = null;
    }

    public void Dispose()
    {
        closing.Cancel();
        StopSending();
        client.Dispose();
    }
}
