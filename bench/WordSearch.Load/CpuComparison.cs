using System.Diagnostics;

namespace quendal.wordsearch.load;

/// <summary>The server's processor time per request on its cheapest reads (/healthz, and the top 20 answered
/// from its kept page) set against the bare minimal API's for the same requests under the same load: both are
/// processes of their own on the loopback, warmed first, measured in four turns each (bare, server, bare, server, ...) so the
/// machine's other load falls on both alike.</summary>
static class CpuComparison
{
    const int rounds = 4;
    static readonly (string what, string path)[] reads = [("/healthz", "healthz"), ("top-20", "v1/boards/Top%20Scores/top")];

    public static async Task RunAsync(LoadOptions options, IReadOnlyList<string> serverArgs, Action seed, CancellationToken cancel)
    {
        IReadOnlyList<string>? pins = options.PinEach > 0 ? [$"0-{options.PinEach - 1}"] : null;
        await using var server = await LoadCluster.StartAsync([options.Server ?? Program.ServerProgram, .. serverArgs], 1, balanced: false, pins, 0, cancel);
        seed();
        await using var bare = await LoadCluster.StartAsync([Path.Combine(AppContext.BaseDirectory, "WordSearch.Load"), BareServer.Switch, "--urls", "http://127.0.0.1:0"], 1, balanced: false, pins, 0, cancel);
        Console.WriteLine($"processor time per request, {options.CpuRequests} requests of each at {options.Clients} clients, bare minimal API against the server ({options.Engine})");
        foreach (var (what, path) in reads)
        {
            var spent = new Dictionary<string, double> { ["bare"] = 0, ["server"] = 0 };
            foreach (var target in new[] { ("bare", bare), ("server", server) }) await DriveAsync(target.Item2, path, Math.Min(options.CpuRequests, 20_000), options.Clients, cancel);
            for (int round = 0; round < rounds; round++)
                foreach (var (name, target) in new[] { ("bare", bare), ("server", server) })
                    spent[name] += await DriveAsync(target, path, options.CpuRequests, options.Clients, cancel);
            double bareUs = spent["bare"] / ((double)rounds * options.CpuRequests) * 1e6, serverUs = spent["server"] / ((double)rounds * options.CpuRequests) * 1e6;
            Console.WriteLine($"{what}: bare {bareUs:F1} µs, server {serverUs:F1} µs of processor time per request = {serverUs / bareUs:F2}×");
        }
    }

    /// <summary>Sends the requests and returns the processor seconds the target spent on them.</summary>
    static async Task<double> DriveAsync(LoadCluster target, string path, int requests, int clients, CancellationToken cancel)
    {
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = clients }) { BaseAddress = target.Address, Timeout = TimeSpan.FromSeconds(30) };
        double before = ProcessCpu.Seconds(target.InstanceIds);
        int failed = 0;
        var clock = Stopwatch.StartNew();
        await Parallel.ForAsync(0, requests, new ParallelOptions { MaxDegreeOfParallelism = clients, CancellationToken = cancel }, async (_, ct) =>
        {
            using var answer = await http.GetAsync(path, ct);
            await answer.Content.ReadAsByteArrayAsync(ct);
            if (!answer.IsSuccessStatusCode) Interlocked.Increment(ref failed);
        });
        double spent = ProcessCpu.Seconds(target.InstanceIds) - before;
        if (failed > 0) throw new InvalidOperationException($"{failed} requests to {path} failed");
        return spent;
    }
}
