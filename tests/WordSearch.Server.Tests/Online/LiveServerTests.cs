using System.Net;
using System.Net.Sockets;

namespace quendal.wordsearch.server.tests.Online;

/// <summary>A server that goes down and comes back keeps its port meanwhile: another program on this busy
/// machine binding it in between would leave the server nowhere to come back to.</summary>
public class LiveServerTests
{
    [Fact]
    public async Task A_stopped_server_keeps_its_port_and_comes_back_on_it()
    {
        await using var server = await LiveServer.StartAsync();
        int port = server.Port;
        await server.StopAsync();
        var other = new TcpListener(IPAddress.Loopback, port);
        var refused = Assert.Throws<SocketException>(other.Start);
        Assert.Equal(SocketError.AddressAlreadyInUse, refused.SocketErrorCode);

        // a client meets a server that is down: the connection goes, no answer comes
        using var http = new HttpClient { BaseAddress = server.Address };
        await Assert.ThrowsAsync<HttpRequestException>(() => http.GetAsync("openapi/v1.json"));

        await server.RestartAsync();
        Assert.Equal(port, server.Port);
        Assert.True((await http.GetAsync("openapi/v1.json")).IsSuccessStatusCode);
    }
}
