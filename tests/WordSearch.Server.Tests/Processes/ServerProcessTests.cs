using System.Net;
using System.Net.Sockets;

namespace quendal.wordsearch.server.tests.Processes;

/// <summary>The server as its own process: how it starts from anywhere, how it fails to start, and how it
/// stands a flood of connections that never say anything.</summary>
public sealed class ServerProcessTests
{
    static string[] Args(TempFolder data, int port = 0, params string[] more) =>
        ["--urls", $"http://127.0.0.1:{port}", "--data-dir", data.path, .. more];

    [Fact]
    public async Task Started_from_another_folder_it_reads_its_own_settings_and_logs_no_request()
    {
        using var data = new TempFolder();
        using var elsewhere = new TempFolder();
        using var server = ServerProcess.Start(elsewhere.path, Args(data));
        Uri address = await server.ListeningAsync();
        using var http = new HttpClient { BaseAddress = address };
        for (int i = 0; i < 5; i++)
            Assert.Equal(HttpStatusCode.OK, (await http.GetAsync("/v1/boards/Classic/top")).StatusCode);
        await Task.Delay(300);
        Assert.DoesNotContain("Request starting", server.Output);
        Assert.DoesNotContain("Executing endpoint", server.Output);
    }

    public static readonly TheoryData<string, string[], string> failedStarts = new()
    {
        { "the port is taken", [], "already in use" },
        { "a setting is out of range", ["--Scores:RateWindowSeconds=0"], "RateWindowSeconds" },
        { "a trusted network is not one", ["--Scores:TrustedNetworks:0=10.0.0.0/99"], "TrustedNetworks" },
    };

    [Theory, MemberData(nameof(failedStarts))]
    public void A_start_that_cannot_go_on_says_why_in_one_line_and_exits_with_1(string what, string[] more, string says)
    {
        using var data = new TempFolder();
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        int port = what == "the port is taken" ? ((IPEndPoint)taken.LocalEndpoint).Port : 0;
        using var server = ServerProcess.Start(data.path, Args(data, port, more));
        Assert.True(server.WaitForExit(30), $"{what}: the server did not stop:\n{server.Output}");
        string[] lines = server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        string[] failures = lines.Where(l => l.StartsWith("WordSearch.Server:", StringComparison.Ordinal)).ToArray();
        Assert.True(server.ExitCode == 1, $"{what}: exit code {server.ExitCode}:\n{server.Output}");
        Assert.True(failures.Length == 1 && failures[0].Contains(says), $"{what}:\n{server.Output}");
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal) || l.Contains("Exception:"));
    }

    /// <summary>Three thousand connections from another loopback address that never send a byte, against a
    /// server that may open only 1024 files: it must go on answering and stay alive.</summary>
    [Fact]
    public async Task Thousands_of_silent_connections_neither_stop_the_answers_nor_the_server()
    {
        using var data = new TempFolder();
        using var server = ServerProcess.Start(data.path, Args(data), fileLimit: 1024);
        Uri address = await server.ListeningAsync();
        var silent = new List<Socket>();
        try
        {
            using var opening = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            for (int i = 0; i < 3000 && !opening.IsCancellationRequested; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                silent.Add(socket);
                socket.Bind(new IPEndPoint(IPAddress.Parse("127.0.0.2"), 0));
                try
                {
                    await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, address.Port), opening.Token);
                }
                catch (SocketException)
                {
                    // a connection turned away is what a flood should meet
                }
            }
            await Task.Delay(2000);
            using var http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(10) };
            for (int i = 0; i < 20; i++)
            {
                using var answer = await http.GetAsync("/v1/boards/Classic/top");
                Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            }
            Assert.False(server.HasExited, $"the server stopped:\n{server.Output}");
        }
        finally
        {
            foreach (var socket in silent) socket.Dispose();
        }
    }
}
