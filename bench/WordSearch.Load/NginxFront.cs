using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace quendal.wordsearch.load;

/// <summary>Debian's nginx as the front balancer of several server instances on loopback ports, as the
/// README's deployment puts it before them: it listens on a free loopback port, keeps connections to the
/// instances open, forwards the client's address, and passes a request an instance could not take to the next.
/// It runs from a folder of its own that is removed when it is stopped. The load tool and the server's tests
/// both start their balancer here.</summary>
public sealed class NginxFront : IDisposable
{
    public const string Program = "/usr/sbin/nginx";

    readonly string folder = Directory.CreateTempSubdirectory("wordsearch-nginx-").FullName;
    readonly Process process;

    public Uri Address { get; }

    /// <summary>Null when nginx can be used here, else why it cannot.</summary>
    public static string? WhyNotAvailable => File.Exists(Program) ? null : $"no nginx at {Program} (.ci/run installs Debian's nginx)";

    /// <summary><paramref name="workers"/> worker processes, each holding up to <paramref name="keepalive"/> idle
    /// connections to the instances.</summary>
    public NginxFront(IEnumerable<int> serverPorts, int workers = 1, int keepalive = 32)
    {
        if (WhyNotAvailable is string why) throw new InvalidOperationException(why);
        int port = FreePort();
        string servers = string.Concat(serverPorts.Select(p => $"    server 127.0.0.1:{p} max_fails=1 fail_timeout=30s;\n"));
        File.WriteAllText(Path.Combine(folder, "nginx.conf"), $$"""
            worker_processes {{workers}};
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
            {{servers}}    keepalive {{keepalive}};
              }
              server {
                listen 127.0.0.1:{{port}};
                location / {
                  proxy_pass http://scores;
                  proxy_http_version 1.1;
                  proxy_set_header Connection "";
                  proxy_set_header Host $host;
                  proxy_set_header X-Forwarded-For $proxy_add_x_forwarded_for;
                  proxy_set_header X-Forwarded-Proto $scheme;
                  proxy_next_upstream error timeout;
                }
              }
            }
            """);
        var start = new ProcessStartInfo(Program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string arg in new[] { "-p", folder, "-c", Path.Combine(folder, "nginx.conf"), "-g", "daemon off;" }) start.ArgumentList.Add(arg);
        process = Process.Start(start)!;
        Address = new Uri($"http://127.0.0.1:{port}/");
        var waited = Stopwatch.StartNew();
        while (!Answers(port))
        {
            string? failure = process.HasExited ? $"nginx stopped: {process.StandardError.ReadToEnd()}"
                : waited.Elapsed > TimeSpan.FromSeconds(10) ? $"nginx did not start listening; see {folder}/error.log" : null;
            if (failure != null)
            {
                Dispose();
                throw new InvalidOperationException(failure);
            }
            Thread.Sleep(20);
        }
    }

    /// <summary>The balancer's process id, to read what it costs or to pin it to processors.</summary>
    public int ProcessId => process.Id;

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

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
        process.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
