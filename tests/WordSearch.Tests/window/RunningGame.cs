using System.Diagnostics;

namespace quendal.wordsearch.tests.Window;

/// <summary>A game a test started and reads along: ended, with anything it started, when the test ends, whether
/// the test passed or failed, so no game outlives the test that started it.</summary>
public sealed class RunningGame : IDisposable
{
    public Process process { get; }

    RunningGame(Process process) => this.process = process;

    /// <summary>Starts the game with these arguments, its output read and dropped.</summary>
    public static RunningGame Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var process = Process.Start(GameExecutable.StartInfo(args, environment))!;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        return new RunningGame(process);
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        finally
        {
            process.Dispose();
        }
    }
}
