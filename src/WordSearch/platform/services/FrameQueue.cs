namespace quendal.wordsearch.platform.services;

/// <summary>The kit's answers waiting for the next frame. <see cref="RunPending"/> runs, in the order they were
/// posted, the actions that were waiting when it was called; an action posted meanwhile (a handler that asks the
/// kit again) waits for the following call, so one answer leads to the next one frame later, never in a loop.
/// Any thread may post (the online services' answers come from the network's threads); the actions always run
/// on the thread that calls <see cref="RunPending"/>, the game's.</summary>
public sealed class FrameQueue : IServiceScheduler
{
    readonly Lock gate = new();
    List<Action> waiting = [];
    List<Action> running = [];

    public int Count
    {
        get
        {
            lock (gate) return waiting.Count;
        }
    }

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate) waiting.Add(action);
    }

    /// <summary>A handler that throws is logged and the others still run: one broken callback must not swallow
    /// the answers queued behind it.</summary>
    public void RunPending()
    {
        lock (gate)
        {
            if (waiting.Count == 0) return;
            (running, waiting) = (waiting, running);
        }
        try
        {
            foreach (Action action in running)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Debug.LogError($"A game services callback failed: {e}");
                }
            }
        }
        finally
        {
            running.Clear();
        }
    }
}
