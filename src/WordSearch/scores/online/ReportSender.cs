using quendal.wordsearch.contracts.Wire;

namespace quendal.wordsearch.platform.services;

/// <summary>Sends the queued reports of the signed-in player to the scores server, one at a time and oldest
/// first, off the game's thread. A report leaves the queue only when the server took it, or refused it for
/// good (a report it will never accept is logged and dropped, so it cannot hold up the ones behind it). While
/// the server cannot be reached the sender waits, longer after each failure, and tries again; the queue file
/// keeps the reports across runs of the game meanwhile.</summary>
sealed class ReportSender : IDisposable
{
    readonly ScoresClient client;
    readonly OnlineFiles files;
    readonly OnlineTimings timings;
    readonly Action<OnlineCredentials> registeredAgain;
    // the sender's own task changes it (when the player registers again); Save reads it under the gate
    OnlineCredentials player;
    readonly Lock gate = new();
    readonly List<QueuedReport> queue;
    readonly SemaphoreSlim wake = new(0);
    // ends a wait after a failure early: a load just had an answer, so the server is back
    readonly SemaphoreSlim answered = new(0, 1);
    readonly CancellationTokenSource stop = new();
    readonly Task running;
    bool failing;

    /// <summary><paramref name="registeredAgain"/> is told, off the game's thread, of the player's new
    /// credentials when a server that forgot the player took the player in again.</summary>
    public ReportSender(ScoresClient client, OnlineFiles files, OnlineTimings timings, OnlineCredentials player, IEnumerable<QueuedReport> waiting,
        Action<OnlineCredentials> registeredAgain)
    {
        this.registeredAgain = registeredAgain;
        this.client = client;
        this.files = files;
        this.timings = timings;
        this.player = player;
        queue = [.. waiting];
        running = Task.Run(RunAsync);
    }

    public int Waiting
    {
        get
        {
            lock (gate) return queue.Count;
        }
    }

    /// <summary>Called on the game's thread: the report is in the queue file before this returns.</summary>
    public void Add(QueuedReport report)
    {
        lock (gate)
        {
            queue.Add(report);
            Save();
        }
        wake.Release();
    }

    /// <summary>Called when another request of the game had an answer from the server: a sender waiting after
    /// a failure tries again now rather than at the end of its wait.</summary>
    public void ServerAnswered()
    {
        if (!Volatile.Read(ref failing) || answered.CurrentCount > 0) return;
        try
        {
            answered.Release();
        }
        catch (Exception e) when (e is SemaphoreFullException or ObjectDisposedException)
        {
            // released by another answer at the same moment, or the sender stopped meanwhile
        }
    }

    async Task RunAsync()
    {
        TimeSpan delay = timings.RetryDelay;
        while (!stop.IsCancellationRequested)
        {
            QueuedReport? next;
            lock (gate) next = queue.Count > 0 ? queue[0] : null;
            if (next == null)
            {
                if (!await Wait(Timeout.InfiniteTimeSpan)) return;
                continue;
            }
            var (kind, problem, retryAfter) = await Send(next);
            if (stop.IsCancellationRequested) return;
            if (kind is AnswerKind.Ok or AnswerKind.Refused)
            {
                if (kind == AnswerKind.Refused) Debug.LogWarning($"Online game services: the server refused {next} ({problem}); it is dropped");
                else if (failing) Debug.Log("Online game services: the scores server answers again; sending the queued reports");
                failing = false;
                delay = timings.RetryDelay;
                lock (gate)
                {
                    queue.RemoveAt(0);
                    Save();
                }
                continue;
            }
            if (kind == AnswerKind.Unauthorized && await RegisterAgainAsync())
            {
                delay = timings.RetryDelay;
                continue;
            }
            if (!failing) Debug.Log($"Online game services: {next} waits in the queue: {problem}");
            failing = true;
            TimeSpan wait = retryAfter is TimeSpan asked && asked > delay ? Min(asked, TimeSpan.FromMinutes(5)) : delay;
            delay = Min(delay * 2, timings.MaxRetryDelay);
            if (!await Wait(wait, wakeable: false)) return;
        }
    }

    async Task<(AnswerKind, string, TimeSpan?)> Send(QueuedReport report)
    {
        CancellationToken cancel = stop.Token;
        OnlineCredentials player;
        lock (gate) player = this.player;
        switch (report.Kind)
        {
            case QueuedReport.Score:
                var score = await client.SubmitAsync(player, report.Board ?? "", report.Value, cancel).ConfigureAwait(false);
                return (score.Kind, score.Problem, score.RetryAfter);
            case QueuedReport.Achievement:
                var achieved = await client.AchieveAsync(player, report.Name ?? "", report.Progress, cancel).ConfigureAwait(false);
                return (achieved.Kind, achieved.Problem, achieved.RetryAfter);
            case QueuedReport.Daily:
                var daily = await client.DailyAsync(player, new DailyRequest(report.Date ?? "", report.Language ?? "", report.Seconds, report.Hints, report.Words), cancel).ConfigureAwait(false);
                return (daily.Kind, daily.Problem, daily.RetryAfter);
            case QueuedReport.Rename:
                var renamed = await client.RenameAsync(player, report.Name ?? "", cancel).ConfigureAwait(false);
                return (renamed.Kind, renamed.Problem, renamed.RetryAfter);
            default:
                return (AnswerKind.Refused, "a report of an unknown kind", null);
        }
    }

    /// <summary>A server whose database was reset (or restored from before the player registered) refuses
    /// the player's token for good: it no longer has the player at all. The player then registers there again
    /// under the same name, and the queue goes on under the new id. A server that still has the player but
    /// refuses the token may be a server restored from an older backup: the reports wait (and are kept) rather
    /// than being thrown away.</summary>
    async Task<bool> RegisterAgainAsync()
    {
        CancellationToken cancel = stop.Token;
        OnlineCredentials was = player;
        var known = await client.EntriesAsync(was.Id, cancel).ConfigureAwait(false);
        if (known.Status != 404) return false;
        var answer = await client.RegisterAsync(was.Name, cancel).ConfigureAwait(false);
        if (answer.Kind != AnswerKind.Ok || answer.Value is not { } r || !OnlineNames.IsPlayerId(r.Id) || r.Token.Length == 0) return false;
        var now = new OnlineCredentials(was.Server, r.Id, r.Token, r.Name);
        files.SaveCredentials(now);
        lock (gate)
        {
            player = now;
            Save();
        }
        Debug.Log($"Online game services: the scores server no longer knew {was.Name}; registered there again, the queued reports go on");
        registeredAgain(now);
        return true;
    }

    static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>False once the sender is stopped.</summary>
    async Task<bool> Wait(TimeSpan time, bool wakeable = true)
    {
        try
        {
            if (wakeable) await wake.WaitAsync(time, stop.Token).ConfigureAwait(false);
            else await answered.WaitAsync(time, stop.Token).ConfigureAwait(false);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    void Save() => files.SaveQueue(new QueuedReports(player.Server, player.Id, [.. queue]));

    /// <summary>Stops sending; what is still queued stays in the file for the next run.</summary>
    public void Dispose()
    {
        stop.Cancel();
        try
        {
            running.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
        wake.Dispose();
        answered.Dispose();
    }
}
