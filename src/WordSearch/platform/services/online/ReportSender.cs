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
    readonly OnlineCredentials player;
    readonly Lock gate = new();
    readonly List<QueuedReport> queue;
    readonly SemaphoreSlim wake = new(0);
    readonly CancellationTokenSource stop = new();
    readonly Task running;
    bool failing;

    public ReportSender(ScoresClient client, OnlineFiles files, OnlineTimings timings, OnlineCredentials player, IEnumerable<QueuedReport> waiting)
    {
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
        switch (report.Kind)
        {
            case QueuedReport.Score:
                var score = await client.SubmitAsync(player, report.Board ?? "", report.Value, cancel).ConfigureAwait(false);
                return (Settle(score.Kind), score.Problem, score.RetryAfter);
            case QueuedReport.Achievement:
                var achieved = await client.AchieveAsync(player, report.Name ?? "", report.Progress, cancel).ConfigureAwait(false);
                return (Settle(achieved.Kind), achieved.Problem, achieved.RetryAfter);
            case QueuedReport.Rename:
                var renamed = await client.RenameAsync(player, report.Name ?? "", cancel).ConfigureAwait(false);
                return (Settle(renamed.Kind), renamed.Problem, renamed.RetryAfter);
            default:
                return (AnswerKind.Refused, "a report of an unknown kind", null);
        }
    }

    /// <summary>A token the server does not take may be a server restored from an older backup: the report
    /// waits (and is kept) rather than being thrown away.</summary>
    static AnswerKind Settle(AnswerKind kind) => kind == AnswerKind.Unauthorized ? AnswerKind.Unavailable : kind;

    static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    /// <summary>False once the sender is stopped.</summary>
    async Task<bool> Wait(TimeSpan time, bool wakeable = true)
    {
        try
        {
            if (wakeable) await wake.WaitAsync(time, stop.Token).ConfigureAwait(false);
            else await Task.Delay(time, stop.Token).ConfigureAwait(false);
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
    }
}
