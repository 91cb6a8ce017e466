/*
 * Exercises CommandLine.Parse on argument arrays alone, without starting a process. Accepted input
 * is judged by the options object it returns, and faulty input by the CommandLineError it throws.
 * The start of each error message is compared, so a change of wording there has to be made here
 * too.
 */
namespace quendal.wordsearch.tests.Platform;

public class CommandLineTests
{
    [Fact]
    public void Without_options_the_window_has_its_default_size_and_nothing_else_is_set()
    {
        var options = CommandLine.Parse([]);
        Assert.Equal((540, 960), (options.windowWidth, options.windowHeight));
        // Null marks an option that was not given, which keeps it distinct from a real value such
        // as seed 0.
        Assert.Null(options.dataDir);
        Assert.Null(options.seed);
        Assert.Null(options.headlessFrames);
        Assert.False(options.logAnswers || options.benchDraw || options.frameStats || options.debug || options.showHelp);
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // Mixes "--name value" with "--name=value" in one array. It also covers a negative number
        // after the equals sign and a capital X in the window size.
        var options = CommandLine.Parse(["--data-dir", "/tmp/d", "--seed=-42", "--window", "800X600", "--log-answers",
            "--headless-frames=3", "--bench-draw", "--frame-stats", "--debug", "--help", "--store-host", "games.example.org", "--feedback-address=team@example.org"]);
        Assert.Equal("/tmp/d", options.dataDir);
        Assert.Equal(-42, options.seed);
        Assert.Equal((800, 600), (options.windowWidth, options.windowHeight));
        Assert.Equal(3, options.headlessFrames);
        Assert.True(options.logAnswers && options.benchDraw && options.frameStats && options.debug && options.showHelp);
        Assert.Equal(("games.example.org", "team@example.org"), (options.storeHost, options.feedbackAddress));
    }

    /// <summary>
    /// The expected message comes first because the params array has to be last. An argument
    /// starting with two dashes is never taken as a value, so "--seed --debug" reports a missing
    /// value, while "-800x600" is taken as one and refused as a size. The size 20x20 is well formed
    /// but still refused. A literal ~ is refused because .NET does not expand it and would treat it
    /// as a relative folder name.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fullscreen", "--fullscreen")]
    [InlineData("unknown option map.txt", "map.txt")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a whole number, not \"ten\"", "--seed", "ten")]
    [InlineData("--headless-frames needs a whole number of at least 1, not \"0\"", "--headless-frames", "0")]
    [InlineData("--window needs a size", "--window", "800")]
    [InlineData("--window needs a size", "--window", "20x20")]
    [InlineData("--window needs a size", "--window", "-800x600")]
    [InlineData("--log-answers takes no value", "--log-answers=yes")]
    [InlineData("--debug takes no value", "--debug=1")]
    [InlineData("--data-dir needs a folder", "--data-dir=")]
    [InlineData("--data-dir needs a folder, not a blank name", "--data-dir", "  ")]
    [InlineData("--data-dir needs a folder, not a blank name", "--data-dir=\t")]
    [InlineData("--data-dir needs the folder's full path", "--data-dir", "~/games")]
    [InlineData("--data-dir needs a value", "--data-dir", "--seed", "5")]
    [InlineData("--seed needs a value", "--seed", "--debug")]
    [InlineData("--out needs a value", "--print", "Animals", "--out", "--level", "2")]
    [InlineData("--store-host needs a host name", "--store-host", "evil.example/path?x=")]
    [InlineData("--store-host needs a host name", "--store-host", "")]
    [InlineData("--feedback-address needs a mail address", "--feedback-address", "team@example.org?cc=other@example.org")]
    [InlineData("--feedback-address needs a mail address", "--feedback-address", "no-at-sign")]
    [InlineData("--feedback-address needs a mail address", "--feedback-address", "a b@example.org")]
    public void A_bad_command_line_says_what_is_wrong(string message, params string[] args)
    {
        var error = Assert.Throws<CommandLineError>(() => CommandLine.Parse(args));
        // Only the start is compared, so rows such as "--window needs a size" can leave out the
        // rest of the message.
        Assert.StartsWith(message, error.Message);
    }
}
