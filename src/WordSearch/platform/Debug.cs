namespace quendal.wordsearch.platform;

/// <summary>The game's log: one line per call to stderr and, once a data folder is known, to log.txt.
/// Logging never throws, whatever the disk does (see <see cref="LogFile"/>). Tests attach a listener to
/// capture lines.</summary>
public static class Debug
{
    static readonly object gate = new();
    static LogFile? file;

    /// <summary>Called with every line logged; tests use it to assert on log lines.</summary>
    public static event Action<string>? LineLogged;

    /// <summary>Starts appending to log.txt in the given folder (the folder is created when the first line is
    /// written). Never throws: a log that cannot be written is reported when a line is.</summary>
    public static void OpenLogFile(string dataFolder)
    {
        lock (gate)
        {
            file?.Dispose();
            file = new LogFile(dataFolder);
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
            if (WriteToStderr)
            {
                try
                {
                    Console.Error.WriteLine(line);
                }
                catch (IOException)
                {
                    // a closed or full stderr: the log file and the listeners still get the line
                }
            }
            file?.Append(line);
        }
        LineLogged?.Invoke(line);
    }
}
