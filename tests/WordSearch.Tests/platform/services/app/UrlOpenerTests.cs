/*
 * Checks which addresses UrlOpener hands to the operating system and which it refuses. The opener
 * takes the step that starts a process as a delegate, so the tests give it the Add method of a
 * list and read the recorded ProcessStartInfo objects afterwards. A refused address must return
 * false, leave the list empty and log one line with the reason; an accepted one must leave exactly
 * one entry. A delegate that throws plays the part of a machine where the start fails.
 */
using System.ComponentModel;
using System.Diagnostics;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

/// <summary>The opener is given a start that records instead of launching: what is tested is which addresses
/// reach the OS opener, and how.</summary>
public class UrlOpenerTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty for
    /// every row and Assert.Single counts the starts of one Open call.
    /// </summary>
    readonly List<ProcessStartInfo> started = [];

    UrlOpener Opener() => new(started.Add);

    /// <summary>
    /// The bare path /etc/passwd is expected to be refused as a file address, while the relative
    /// ones are refused as not whole. The row with a line break has a valid https address in front,
    /// so the whole string has to be looked at, not just its scheme.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd", "not file")]
    [InlineData("FILE:///C:/Windows/system32/calc.exe", "not file")]
    [InlineData("javascript:alert(1)", "not javascript")]
    [InlineData("data:text/html,<script>1</script>", "not data")]
    [InlineData("http://example.org/", "not http")]
    [InlineData("ftp://example.org/x", "not ftp")]
    [InlineData("/etc/passwd", "not file")]
    [InlineData("store/apps/details?id=x", "not a whole address")]
    [InlineData("../index.html", "not a whole address")]
    [InlineData("https://", "not a whole address")]
    [InlineData("mailto:", "no recipient")]
    [InlineData("https://example.org/a b", "spaces or control characters")]
    [InlineData(" https://example.org/", "spaces or control characters")]
    [InlineData("https://example.org/\nfile:///etc/passwd", "spaces or control characters")]
    [InlineData("https://example.org/\u007f", "spaces or control characters")]
    [InlineData("", "it is empty")]
    [InlineData(null, "it is empty")]
    public void Addresses_other_than_https_and_mailto_are_refused_and_logged(string? url, string why)
    {
        using var log = new LogCapture($"Refused to open the address \"{url}\"");

        Assert.False(Opener().Open(url));

        Assert.Empty(started);
        Assert.Contains(why, Assert.Single(log.lines));
    }

    [Theory]
    [InlineData("https://store.example/store/apps/details?id=com.quendal.wordsearch")]
    [InlineData("HTTPS://STORE.EXAMPLE/")]
    [InlineData("mailto:feedback@quendal.example?subject=Feedback%20for%20Word%20Search%20-%201.0.0%20-%20Linux&body=Hi%2C%20my%20feedback%20is%20below...%5B%5D%0D%0A")]
    [InlineData("mailto:feedback@quendal.example")]
    public void Https_and_mailto_addresses_go_to_the_os_opener_as_one_argument(string url)
    {
        Assert.Null(UrlOpener.Refusal(url));
        Assert.True(Opener().Open(url));

        ProcessStartInfo info = Assert.Single(started);
        // On Windows the shell opens the address itself, so it is the file name. Elsewhere a
        // program is named and ArgumentList carries the address as one argument with no shell in
        // between, which keeps the & and % of the mailto row intact.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, info.FileName);
            Assert.True(info.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
            Assert.Equal([url], info.ArgumentList);
            Assert.False(info.UseShellExecute);
        }
    }

    [Fact]
    public void An_opener_that_cannot_start_is_logged_and_reported()
    {
        const string url = "https://store.example/opener-missing";
        using var log = new LogCapture(url);
        // Process.Start throws Win32Exception when the program is missing; Open must turn it into
        // false and a log line instead of letting it reach the caller.
        var opener = new UrlOpener(_ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open(url));
        Assert.Contains("Could not open the address", Assert.Single(log.lines));
    }
}
