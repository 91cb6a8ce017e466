using System.Diagnostics;
using System.Text.RegularExpressions;

namespace quendal.wordsearch.load;

/// <summary>Instances of the built server as processes of their own on loopback ports, behind nginx (or, with
/// no balancer, one instance reached straight): the load goes through the balancer, as it would to a server of
/// several machines. Each instance may be pinned to processors of its own. Everything started is killed at the
/// end.</summary>
sealed partial class LoadCluster : IAsyncDisposable
{
    readonly List<Process> instances = [];
    NginxFront? front;

    public Uri Address { get; private set; } = null!;

    /// <summary>The balancer's processor seconds so far, its workers' included (0 with no balancer).</summary>
    public double FrontSeconds => front == null ? 0 : ProcessCpu.WithChildren(front.ProcessId);

    /// <summary>The instances' processes alone.</summary>
    public IEnumerable<int> InstanceIds => instances.Select(p => p.Id);

    /// <summary><paramref name="program"/> and its first arguments start one instance; <paramref name="pins"/> gives
    /// each instance its processors (a taskset list such as "0-3"), else they run where the system puts them.</summary>
    public static async Task<LoadCluster> StartAsync(IReadOnlyList<string> program, int count, bool balanced, IReadOnlyList<string>? pins, int frontWorkers, CancellationToken cancel)
    {
        var cluster = new LoadCluster();
        try
        {
            var ports = new List<int>();
            for (int i = 0; i < count; i++) ports.Add(await cluster.StartInstanceAsync(program, pins?[i % pins.Count], cancel));
            if (balanced)
            {
                cluster.front = new NginxFront(ports, frontWorkers, keepalive: 256);
                cluster.Address = cluster.front.Address;
            }
            else cluster.Address = new Uri($"http://127.0.0.1:{ports.Single()}/");
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync();
            throw;
        }
    }

    async Task<int> StartInstanceAsync(IReadOnlyList<string> program, string? pin, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(pin == null ? program[0] : "taskset") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (pin != null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(pin);
            start.ArgumentList.Add(program[0]);
        }
        foreach (string arg in program.Skip(1)) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information");
        var process = Process.Start(start)!;
        instances.Add(process);
        var listening = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data != null && ListeningLine().Match(line.Data) is { Success: true } found) listening.TrySetResult(int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data != null) Console.Error.WriteLine($"server: {line.Data}");
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return await listening.Task.WaitAsync(TimeSpan.FromSeconds(60), cancel);
    }

    [GeneratedRegex(@"Now listening on: http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();

    public ValueTask DisposeAsync()
    {
        front?.Dispose();
        foreach (var process in instances)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
            process.Dispose();
        }
        return ValueTask.CompletedTask;
    }
}
