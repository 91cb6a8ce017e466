namespace quendal.wordsearch.platform.services;

/// <summary>Scores, achievements and a new name go into the queue, which the sender empties in order.</summary>
public sealed partial class OnlineGameServices
{
    /// <summary>The server keeps the best value; a report while signed out is dropped with a log line, as
    /// the online services refuse it.</summary>
    public void ReportScore(long score, string board)
    {
        ArgumentException.ThrowIfNullOrEmpty(board);
        if (!signedIn || sender == null)
        {
            Debug.Log($"Game services: the score {score} for \"{board}\" is not kept, nobody is signed in");
            return;
        }
        sender.Add(new QueuedReport(QueuedReport.Score, Board: board, Value: score));
    }

    /// <summary>The daily result goes into the queue; the server keeps the player's best of the day.</summary>
    public void ReportDaily(DateOnly date, string language, int seconds, int hints, int words)
    {
        if (!signedIn || sender == null) return;
        sender.Add(new QueuedReport(QueuedReport.Daily, Date: contracts.Daily.Format(date), Language: language, Seconds: seconds, Hints: hints, Words: words));
    }

    public void UnlockAchievement(string name, Action<bool>? onComplete) => ReportAchievementProgress(name, 100, onComplete);

    /// <summary>The callback gets true once the report is in the queue (it reaches the server as soon as the
    /// server answers), false when nobody is signed in or the report is not a name and a number.</summary>
    public void ReportAchievementProgress(string name, double percent, Action<bool>? onComplete)
    {
        bool recorded = signedIn && sender != null && !string.IsNullOrEmpty(name) && double.IsFinite(percent);
        if (recorded) sender!.Add(new QueuedReport(QueuedReport.Achievement, Name: name, Progress: Math.Clamp(percent, 0, 100)));
        if (onComplete != null) scheduler.Post(() => onComplete(recorded));
    }

    /// <summary>The signed-in player is shown under a new name from now on, here at once and at the server
    /// when the queue reaches it. The callback gets false when nobody is signed in or the name is not one the
    /// server takes.</summary>
    public void RenameLocalPlayer(string displayName, Action<bool>? onComplete)
    {
        bool renamed = signedIn && sender != null && credentials != null && PlayerNameRules.IsValid(displayName)
            && displayName == OnlineNames.Clean(displayName);
        if (renamed && displayName != credentials!.Name)
        {
            credentials = credentials with { Name = displayName! };
            files.SaveCredentials(credentials);
            sender!.Add(new QueuedReport(QueuedReport.Rename, Name: displayName));
            Debug.Log($"Online game services: the player is now shown as {displayName}");
        }
        if (onComplete != null) scheduler.Post(() => onComplete(renamed));
    }
}
