namespace quendal.wordsearch.platform;

/// <summary>The game's log: every line goes to log.txt once a data folder is known (see <see cref="LogFile"/>);
/// the console gets the warnings and errors a player needs to read, and every line with --verbose. A line with
/// nowhere else to go (no log file yet, or one that cannot be written now) goes to the console, so none is lost.
/// Logging never throws, whatever the disk does. Tests attach a listener to capture lines.</summary>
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

    /// <summary>--verbose: every line on the console too.</summary>
    public static bool verbose { get; set; }

    /// <summary>A line for the log: what the game did, for whoever looks into a run afterwards.</summary>
    public static void Log(object? message) => Write(message, toConsole: false);

    /// <summary>A line the player asked for or needs to read: where a file was written, the figures of --frame-stats and --check-redraw.</summary>
    public static void LogNotice(object? message) => Write(message, toConsole: true);

    /// <summary>A line the player should read at once: something did not work as asked, and the game goes on.</summary>
    public static void LogWarning(object? message) => Write(message, toConsole: true);

    /// <summary>A line the player should read at once: something failed that should not have.</summary>
    public static void LogError(object? message) => Write(message, toConsole: true);

    static void Write(object? message, bool toConsole)
    {
        string line = message?.ToString() ?? "null";
        lock (gate)
        {
            bool kept = file?.Append(line) ?? false;
            if (WriteToStderr && (toConsole || verbose || !kept))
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
        }
        LineLogged?.Invoke(line);
    }
}
