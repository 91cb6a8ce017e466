/*
 * Tests ShareService, which joins a text and an address, hands the result to an IClipboard and
 * reports success through its return value and the Shared event. FakeClipboard records each text
 * it gets and answers with a fixed result, so both outcomes can be tested without a real
 * clipboard.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class ShareTests
{
    sealed class FakeClipboard(bool works) : IClipboard
    {
        public readonly List<string> copied = [];

        public bool TryCopy(string text)
        {
            copied.Add(text);
            return works;
        }
    }

    const string store = "https://store.example/store/apps/details?id=com.quendal.wordsearch";

    /// <summary>
    /// The joining space appears just when both parts are there: an empty text gives the bare
    /// address, and a null address gives the bare text.
    /// </summary>
    [Theory]
    [InlineData("I just scored: 12345", store, "I just scored: 12345 " + store)]
    [InlineData("", store, store)]
    [InlineData("You may like to play this word game!", null, "You may like to play this word game!")]
    public void The_text_and_address_go_to_the_clipboard_and_the_share_says_so(string? text, string? address, string copied)
    {
        var clipboard = new FakeClipboard(works: true);
        var sharing = new ShareService(clipboard);
        var shares = new List<bool>();
        sharing.Shared += shares.Add;

        Assert.True(sharing.Share(text, address));

        Assert.Equal([copied], clipboard.copied);
        Assert.Equal([true], shares);
    }

    [Fact]
    public void A_clipboard_that_fails_is_reported_with_a_log_line()
    {
        // The fresh Guid makes the shared text unique, so a log line that holds it belongs to this
        // share and not to a test running alongside.
        string marker = "I just scored: " + Guid.NewGuid().ToString("N");
        using var log = new LogCapture(marker);
        var sharing = new ShareService(new FakeClipboard(works: false));

        Assert.False(sharing.Share(marker, store));
        Assert.Contains("could not copy", Assert.Single(log.lines));
    }

    [Fact]
    public void Nothing_to_share_does_not_touch_the_clipboard()
    {
        var clipboard = new FakeClipboard(works: true);

        // A text of one space counts as nothing. The clipboard is set to work, so the false answer
        // cannot come from a failed copy.
        Assert.False(new ShareService(clipboard).Share(" ", null));
        Assert.Empty(clipboard.copied);
    }
}
