using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace quendal.wordsearch.server.tests;

/// <summary>The built server run as its own process, as an operator starts it: from a folder of the test's
/// choosing, on a port of its own choosing on the loopback, optionally under a lower limit of open files.
/// Its output is kept for the test to read; it is killed at the end if it still runs.</summary>
public sealed partial class ServerProcess : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();
    readonly TaskCompletionSource<Uri> listening = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Uri? Address { get; private set; }

    ServerProcess(Process process) => this.process = process;

    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Starts the server; <paramref name="fileLimit"/> sets the soft and hard limit of open files.</summary>
    public static ServerProcess Start(string workingFolder, IEnumerable<string> args, int? fileLimit = null)
    {
        string server = Path.Combine(AppContext.BaseDirectory, "WordSearch.Server");
        var start = new ProcessStartInfo("/bin/sh")
        {
            WorkingDirectory = workingFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add((fileLimit is int limit ? $"ulimit -n {limit} && " : "") + "exec \"$0\" \"$@\"");
        start.ArgumentList.Add(server);
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DOTNET_NOLOGO"] = "1";
        start.Environment.Remove("ASPNETCORE_ENVIRONMENT");
        var running = new ServerProcess(Process.Start(start)!);
        running.process.OutputDataReceived += (_, line) => running.Read(line.Data);
        running.process.ErrorDataReceived += (_, line) => running.Read(line.Data);
        running.process.BeginOutputReadLine();
        running.process.BeginErrorReadLine();
        return running;
    }

    void Read(string? line)
    {
        if (line == null) return;
        lock (output) output.AppendLine(line);
        if (ListeningLine().Match(line) is { Success: true } found) listening.TrySetResult(new Uri(found.Groups[1].Value + "/"));
    }

    /// <summary>Waits for the "Now listening on" line; fails with the output so far when it does not come.</summary>
    public async Task<Uri> ListeningAsync(double seconds = 30)
    {
        var exited = process.WaitForExitAsync();
        var first = await Task.WhenAny(listening.Task, exited, Task.Delay(TimeSpan.FromSeconds(seconds)));
        Assert.True(first == listening.Task, $"the server did not start listening:\n{Output}");
        Address = await listening.Task;
        return Address;
    }

    /// <summary>Waits for the process to end and then for the last of its output: a wait with a time limit alone
    /// returns before the readers have taken what a fast exit wrote.</summary>
    public bool WaitForExit(double seconds)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds))) return false;
        process.WaitForExit();
        return true;
    }

    /// <summary>Kills the server outright, as a crash or a lost machine would: no shutdown of any kind.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit(TimeSpan.FromSeconds(10));
    }

    [GeneratedRegex(@"Now listening on: (http://127\.0\.0\.1:\d+)")]
    private static partial Regex ListeningLine();

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
        process.Dispose();
    }
}
