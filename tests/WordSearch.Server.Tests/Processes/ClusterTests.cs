using System.Collections.Concurrent;
using quendal.wordsearch.load;
using System.Net;

namespace quendal.wordsearch.server.tests.Processes;

/// <summary>Three instances of the server on one PostgreSQL behind nginx, as a server for more than one
/// machine runs: a client's limit holds across them, and an instance killed outright loses nothing it had
/// acknowledged.</summary>
public sealed class ClusterTests
{
    sealed class Cluster : IAsyncDisposable
    {
        readonly List<ServerProcess> instances = [];
        readonly List<TempFolder> folders = [];
        readonly Func<Task> drop;
        public readonly NginxFront front;
        public readonly ApiClient api;

        public IReadOnlyList<ServerProcess> Instances => instances;

        Cluster(List<ServerProcess> instances, List<TempFolder> folders, Func<Task> drop, NginxFront front)
        {
            this.instances = instances;
            this.folders = folders;
            this.drop = drop;
            this.front = front;
            api = new ApiClient(new HttpClient { BaseAddress = front.Address, Timeout = TimeSpan.FromSeconds(20) });
        }

        public static async Task<Cluster> StartAsync(params string[] settings)
        {
            var (postgres, drop) = await TestPostgres.NewSchemaAsync();
            var instances = new List<ServerProcess>();
            var folders = new List<TempFolder>();
            for (int i = 0; i < 3; i++)
            {
                var folder = new TempFolder();
                folders.Add(folder);
                instances.Add(ServerProcess.Start(folder.path, ["--urls", "http://127.0.0.1:0", "--postgres", postgres, "--Logging:LogLevel:Default=Warning",
                    "--Logging:LogLevel:Microsoft.Hosting.Lifetime=Information", .. settings]));
            }
            var ports = new List<int>();
            foreach (var instance in instances) ports.Add((await instance.ListeningAsync()).Port);
            return new Cluster(instances, folders, drop, new NginxFront(ports));
        }

        public async ValueTask DisposeAsync()
        {
            api.http.Dispose();
            front.Dispose();
            foreach (var instance in instances) instance.Dispose();
            foreach (var folder in folders) folder.Dispose();
            await drop();
        }
    }

    [Theory, OnPostgresBehindNginx]
    public async Task One_clients_limit_holds_across_the_instances(string engine)
    {
        Assert.Equal(Engines.Postgres, engine);
        await using var cluster = await Cluster.StartAsync("--Scores:AddressPermits=30", "--Scores:RateWindowSeconds=600");
        var statuses = new List<HttpStatusCode>();
        for (int i = 0; i < 90; i++)
        {
            using var answer = await cluster.api.http.GetAsync("/v1/boards/Classic/top");
            statuses.Add(answer.StatusCode);
        }
        Assert.Equal(30, statuses.Count(s => s == HttpStatusCode.OK));
        Assert.Equal(60, statuses.Count(s => s == HttpStatusCode.TooManyRequests));
    }

    [Theory, OnPostgresBehindNginx]
    public async Task An_instance_killed_outright_loses_no_acknowledged_submit(string engine)
    {
        Assert.Equal(Engines.Postgres, engine);
        await using var cluster = await Cluster.StartAsync("--Scores:AddressPermits=1000000", "--Scores:PlayerWritePermits=1000000", "--Scores:AddressRegistrations=1000000");
        var players = new List<Player>();
        for (int i = 0; i < 16; i++) players.Add(await cluster.api.RegisterAsync($"P{i}"));
        var acknowledged = new ConcurrentDictionary<string, long>();
        int sent = 0, refused = 0;
        var killing = new TaskCompletionSource();
        var clients = players.Select(player => Task.Run(async () =>
        {
            for (long value = 1; value <= 60; value++)
            {
                if (Interlocked.Increment(ref sent) == 300) killing.TrySetResult();
                try
                {
                    using var answer = await cluster.api.SubmitAsync(player, "Classic", value * 10);
                    if (answer.StatusCode == HttpStatusCode.OK) acknowledged[player.Id] = value * 10;
                    else Interlocked.Increment(ref refused);
                }
                catch (HttpRequestException)
                {
                    Interlocked.Increment(ref refused);
                }
            }
        })).ToList();
        await killing.Task;
        cluster.Instances[1].Kill();
        await Task.WhenAll(clients);

        Assert.True(acknowledged.Count == players.Count, $"only {acknowledged.Count} players had a submit acknowledged");
        Assert.True(refused < 60, $"{refused} submits were not acknowledged");
        foreach (Player player in players)
        {
            long best = (await cluster.api.EntriesAsync(player)).Scores.Single().Value;
            Assert.True(best >= acknowledged[player.Id], $"{player.Name}: {best} kept, {acknowledged[player.Id]} acknowledged");
        }
    }
}
