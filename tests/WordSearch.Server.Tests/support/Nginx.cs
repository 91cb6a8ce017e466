/*
 * Writes an nginx configuration, starts nginx on it and holds the process until Dispose. The
 * constructor picks a port, lists the given server ports as upstreams and polls until its own port
 * accepts, so a test can use Address as soon as it has the object. The servers behind it are
 * neither started nor checked here. The folder holds the configuration, log, pid and buffered
 * bodies, so it must outlive the process.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace quendal.wordsearch.server.tests;

/// <summary>Debian's nginx as a front balancer on a free loopback port, spreading requests over the given
/// server ports, from a folder of its own that it is stopped with and that is removed at the end.</summary>
public sealed class Nginx : IDisposable
{
    public const string Program = "/usr/sbin/nginx";

    readonly TempFolder folder = new();
    readonly Process process;

    public Uri Address { get; }

    /// <summary>Null when nginx can be used here, else why the balancer tests skip.</summary>
    public static string? WhyNotAvailable => File.Exists(Program) ? null : $"no nginx at {Program} (.ci/run installs Debian's nginx)";

    public Nginx(IEnumerable<int> serverPorts)
    {
        int port = FreePort();
        string dir = folder.path;
        // One failed try takes a server out of rotation for 30 seconds while another is left, so
        // one that comes back sooner still waits.
        string servers = string.Concat(serverPorts.Select(p => $"    server 127.0.0.1:{p} max_fails=1 fail_timeout=30s;\n"));
        // Upstream keepalive needs HTTP 1.1 and an empty Connection header. An error or timeout
        // moves a request to the next server, but nginx does not repeat a POST it has already sent
        // to one.
        File.WriteAllText(Path.Combine(dir, "nginx.conf"), $$"""
            worker_processes 1;
            pid {{dir}}/nginx.pid;
            error_log {{dir}}/error.log;
            events { worker_connections 1024; }
            http {
              access_log off;
              client_body_temp_path {{dir}}/body;
              proxy_temp_path {{dir}}/proxy;
              fastcgi_temp_path {{dir}}/fastcgi;
              uwsgi_temp_path {{dir}}/uwsgi;
              scgi_temp_path {{dir}}/scgi;
              upstream scores {
            {{servers}}    keepalive 32;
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
        // With "daemon off" nginx stays the process started here, so HasExited and Kill act on the
        // running server.
        foreach (string arg in new[] { "-p", dir, "-c", Path.Combine(dir, "nginx.conf"), "-g", "daemon off;" }) start.ArgumentList.Add(arg);
        process = Process.Start(start)!;
        Address = new Uri($"http://127.0.0.1:{port}/");
        var waited = Stopwatch.StartNew();
        while (!Answers(port))
        {
            Assert.False(process.HasExited, $"nginx stopped: {process.StandardError.ReadToEnd()}");
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), "nginx did not start listening");
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Connects without sending a request, so it succeeds even when no upstream is up.
    /// </summary>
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
        // Port 0 lets the system choose, and the listener closes on return so that nginx can bind
        // the number itself.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // The workers are children of the master, so the whole tree is killed, and waited for
            // before their folder is removed.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
        process.Dispose();
        folder.Dispose();
    }
}
