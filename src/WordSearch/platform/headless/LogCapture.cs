namespace quendal.wordsearch.platform.headless;

/// <summary>Collects the log lines written on the thread that made it, until disposed (lines from tests
/// running at the same time on other threads stay out).</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<string> captured = new();
    readonly int thread = Environment.CurrentManagedThreadId;
    readonly object gate = new();

    public LogCapture() => Debug.LineLogged += OnLine;

    public IReadOnlyList<string> lines
    {
        get
        {
            lock (gate) return captured.ToArray();
        }
    }

    void OnLine(string line)
    {
        if (Environment.CurrentManagedThreadId != thread) return;
        lock (gate) captured.Add(line);
    }

    public void Dispose() => Debug.LineLogged -= OnLine;
}
