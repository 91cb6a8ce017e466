namespace quendal.wordsearch.platform;

/// <summary>The game's log: one line per call to stderr and, once a data folder is known, to log.txt.
/// Tests attach a listener to capture lines.</summary>
public static class Debug
{
    static readonly object gate = new();
    static StreamWriter? file;

    /// <summary>Called with every line logged; tests use it to assert on log lines.</summary>
    public static event Action<string>? LineLogged;

    /// <summary>Starts appending to log.txt in the given folder (the folder is created if needed).</summary>
    public static void OpenLogFile(string dataFolder)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(dataFolder);
            file = new StreamWriter(Path.Combine(dataFolder, "log.txt"), append: true) { AutoFlush = true };
        }
    }

    public static void CloseLogFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>When false, lines go to the listeners and the log file only (quiet test runs).</summary>
    public static bool WriteToStderr { get; set; } = true;

    public static void Log(object? message)
    {
        string line = message?.ToString() ?? "null";
        lock (gate)
        {
            if (WriteToStderr) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
        LineLogged?.Invoke(line);
    }
}
