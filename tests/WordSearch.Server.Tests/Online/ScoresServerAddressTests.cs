using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.server.tests.Online;

public sealed class ScoresServerAddressTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("http://localhost:5080/", "http://localhost:5080/")]
    [InlineData("http://[::1]:5080", "http://[::1]:5080/")]
    [InlineData("http://127.8.9.10:81", "http://127.8.9.10:81/")]
    [InlineData("https://scores.example.org", "https://scores.example.org/")]
    [InlineData("https://example.org/wordsearch", "https://example.org/wordsearch/")]
    [InlineData("  https://10.1.2.3:8443  ", "https://10.1.2.3:8443/")]
    public void Https_anywhere_and_http_on_the_loopback_are_taken(string given, string expected) =>
        Assert.Equal(expected, ScoresServerAddress.Parse(given, out _)!.AbsoluteUri);

    [Theory]
    [InlineData("http://scores.example.org", "unencrypted")]
    [InlineData("http://192.168.1.20:5080", "unencrypted")]
    [InlineData("http://localhost.example.org", "unencrypted")]
    [InlineData("http://127.0.0.1.example.org", "unencrypted")]
    [InlineData("ftp://127.0.0.1", "not an http")]
    [InlineData("file:///tmp/scores", "not an http")]
    [InlineData("https://user:secret@example.org", "plain address")]
    [InlineData("https://example.org/?token=1", "plain address")]
    [InlineData("127.0.0.1:5080", "not an address")]
    [InlineData("scores", "not an address")]
    [InlineData("", "not an address")]
    public void Anything_else_is_refused_with_the_reason(string given, string reason)
    {
        Assert.Null(ScoresServerAddress.Parse(given, out string problem));
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void The_command_line_takes_a_server_and_refuses_plain_http_elsewhere()
    {
        Assert.Equal("http://127.0.0.1:5080/", CommandLine.Parse(["--scores-server", "http://127.0.0.1:5080"]).scoresServer!.AbsoluteUri);
        Assert.Null(CommandLine.Parse([]).scoresServer);
        var refused = Assert.Throws<CommandLineError>(() => CommandLine.Parse(["--scores-server=http://example.org"]));
        Assert.Contains("https", refused.Message);
    }
}
