using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace quendal.wordsearch.load;

/// <summary>Instances of the built server as processes of their own on loopback ports, behind Debian's nginx
/// on another: the load goes through the balancer, as it would to a server of several machines. Everything
/// started is killed at the end, and the balancer's folder removed.</summary>
sealed partial class LoadCluster : IAsyncDisposable
{
    const string nginx = "/usr/sbin/nginx";

    readonly List<Process> instances = [];
    readonly string folder = Directory.CreateTempSubdirectory("wordsearch-load-nginx-").FullName;
    Process? front;

    public Uri Address { get; private set; } = null!;

    public static async Task<LoadCluster> StartAsync(IReadOnlyList<string> serverArgs, int count, CancellationToken cancel)
    {
        if (!File.Exists(nginx)) throw new InvalidOperationException($"--instances needs nginx at {nginx} (apt-get install nginx-light)");
        var cluster = new LoadCluster();
        try
        {
            var ports = new List<int>();
            for (int i = 0; i < count; i++) ports.Add(await cluster.StartInstanceAsync(serverArgs, cancel));
            cluster.StartFront(ports);
            return cluster;
        }
        catch
        {
            await cluster.DisposeAsync();
            throw;
        }
    }

    async Task<int> StartInstanceAsync(IReadOnlyList<string> serverArgs, CancellationToken cancel)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "WordSearch.Server")) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in serverArgs) start.ArgumentList.Add(arg);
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

    void StartFront(IReadOnlyList<int> ports)
    {
        int port = FreePort();
        string servers = string.Concat(ports.Select(p => $"server 127.0.0.1:{p};\n"));
        File.WriteAllText(Path.Combine(folder, "nginx.conf"), $$"""
            worker_processes 2;
            pid {{folder}}/nginx.pid;
            error_log {{folder}}/error.log;
            events { worker_connections 4096; }
            http {
              access_log off;
              client_body_temp_path {{folder}}/body;
              proxy_temp_path {{folder}}/proxy;
              fastcgi_temp_path {{folder}}/fastcgi;
              uwsgi_temp_path {{folder}}/uwsgi;
              scgi_temp_path {{folder}}/scgi;
              upstream scores {
                {{servers}}
                keepalive 128;
              }
              server {
                listen 127.0.0.1:{{port}};
                location / {
                  proxy_pass http://scores;
                  proxy_http_version 1.1;
                  proxy_set_header Connection "";
                  proxy_set_header X-Forwarded-For $proxy_add_x_forwarded_for;
                }
              }
            }
            """);
        var start = new ProcessStartInfo(nginx) { UseShellExecute = false };
        foreach (string arg in new[] { "-p", folder, "-c", Path.Combine(folder, "nginx.conf"), "-g", "daemon off;" }) start.ArgumentList.Add(arg);
        front = Process.Start(start)!;
        Address = new Uri($"http://127.0.0.1:{port}/");
        var waited = Stopwatch.StartNew();
        while (!Answers(port))
        {
            if (front.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10)) throw new InvalidOperationException($"nginx did not start; see {folder}/error.log");
            Thread.Sleep(20);
        }
    }

    static bool Answers(int port)
    {
        try
        {
            using var probe = new TcpClient();
            probe.Connect(IPAddress.Loopback, port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    [GeneratedRegex(@"Now listening on: http://127\.0\.0\.1:(\d+)")]
    private static partial Regex ListeningLine();

    public ValueTask DisposeAsync()
    {
        foreach (var process in (Process?[])[front, .. instances])
        {
            if (process == null) continue;
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
            process.Dispose();
        }
        Directory.Delete(folder, recursive: true);
        return ValueTask.CompletedTask;
    }
}
