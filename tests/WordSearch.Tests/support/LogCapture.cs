using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>Collects the log lines that contain a given text (a test's own folder), so that tests running
/// side by side do not see each other's lines.</summary>
public sealed class LogCapture : IDisposable
{
    readonly string filter;
    readonly List<string> captured = [];

    public LogCapture(string filter)
    {
        this.filter = filter;
        Debug.LineLogged += OnLine;
    }

    public IReadOnlyList<string> lines
    {
        get
        {
            lock (captured) return captured.ToArray();
        }
    }

    void OnLine(string line)
    {
        if (!line.Contains(filter, StringComparison.Ordinal)) return;
        lock (captured) captured.Add(line);
    }

    public void Dispose() => Debug.LineLogged -= OnLine;
}
