/*
 * Pins down what CommandLine.Parse accepts, what it refuses and with which words. Two facts cover
 * an empty command line and one that mixes many options. One theory feeds bad argument lists and
 * compares the start of the error message, and another compares whole parsed results with expected
 * ones from the Commands table. Parse is called directly with string arrays, so no window, file or
 * print job is involved. A new option usually needs a row in both theories.
 */
using quendal.wordsearch.content;

namespace quendal.wordsearch.tests.Platform;

public class CommandLineTests
{
    /// <summary>
    /// The nullable options must come back null and not as some default value, since that is how a
    /// seed nobody gave differs from a seed of 0.
    /// </summary>
    [Fact]
    public void Without_options_the_window_has_its_default_size_and_nothing_else_is_set()
    {
        var options = CommandLine.Parse([]);
        Assert.Equal((540, 960), (options.windowWidth, options.windowHeight));
        Assert.Null(options.dataDir);
        Assert.Null(options.seed);
        Assert.Null(options.headlessFrames);
        // The flags are joined with "or", so one that is on by mistake fails the test, though the
        // failure does not tell which.
        Assert.False(options.logAnswers || options.benchDraw || options.frameStats || options.debug || options.showHelp);
    }

    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // Values follow their option either after an equals sign or as the next argument, and the
        // list mixes both. It also holds a negative seed and a capital X in the size. "--help"
        // stands before the last two options, which must still be read, so parsing does not stop
        // at it.
        var options = CommandLine.Parse(["--data-dir", "/tmp/d", "--seed=-42", "--window", "800X600", "--log-answers",
            "--headless-frames=3", "--bench-draw", "--frame-stats", "--debug", "--help", "--store-host", "games.example.org", "--feedback-address=team@example.org"]);
        Assert.Equal("/tmp/d", options.dataDir);
        Assert.Equal(-42, options.seed);
        Assert.Equal((800, 600), (options.windowWidth, options.windowHeight));
        // a size given wins over the window's last one; none given lets that come back
        Assert.True(options.windowGiven);
        Assert.False(CommandLine.Parse(["--seed", "1"]).windowGiven);
        Assert.Equal(3, options.headlessFrames);
        // Joined with "and" here, the reverse of the defaults test: one flag left unread fails it.
        Assert.True(options.logAnswers && options.benchDraw && options.frameStats && options.debug && options.showHelp);
        Assert.Equal(("games.example.org", "team@example.org"), (options.storeHost, options.feedbackAddress));
    }

    /// <summary>
    /// In each row the first string is the expected message and the rest become args. An argument
    /// starting with two dashes is not taken as the value of the option before it, so "--seed
    /// --debug" reports a missing value, while "-800x600" with its single dash is taken and then
    /// refused as a size. The print options are refused without a print command, even beside a
    /// valid "--seed 4". Errors about print repeat the spelling used, "print" or "--print", but a
    /// bad date after "daily-board" is reported under "--daily-board".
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
    [InlineData("--verbose takes no value", "--verbose=1")]
    [InlineData("--bench-placement takes only the word cold, not \"hot\"", "--bench-placement", "hot")]
    [InlineData("--level goes with print", "--level", "2")]
    [InlineData("--size goes with print", "--seed", "4", "--size", "small")]
    [InlineData("--out goes with print", "check-topics", "--out", "a.pdf")]
    [InlineData("--paper goes with print", "--paper", "letter")]
    [InlineData("print needs --out FILE.pdf", "print", "Animals")]
    [InlineData("--print needs --out FILE.pdf", "--print", "Animals", "--level", "2")]
    [InlineData("--print needs a value", "--print")]
    [InlineData("print needs a value", "print", "--out", "a.pdf")]
    [InlineData("--out needs a file name", "print", "Animals", "--out=")]
    [InlineData("--size is small, medium, large or extra-large, not \"huge\"", "print", "Animals", "--out", "a.pdf", "--size", "huge")]
    [InlineData("--paper is a4 or letter, not \"a5\"", "--print", "Animals", "--paper", "a5", "--out", "a.pdf")]
    [InlineData("--level needs a whole number of at least 1, not \"0\"", "print", "Animals", "--out", "a.pdf", "--level", "0")]
    [InlineData("--daily-board needs a date written YYYY-MM-DD, not \"3.2.2026\"", "daily-board", "3.2.2026")]
    [InlineData("--daily-board needs a value", "--daily-board")]
    [InlineData("--import-words needs a value", "--import-words", "--data-dir", "/tmp/d")]
    [InlineData("unknown option extra", "check-topics", "extra")]
    [InlineData("unknown option map.txt", "print", "Animals", "map.txt", "--out", "a.pdf")]
    public void A_bad_command_line_says_what_is_wrong(string message, params string[] args)
    {
        // Throws accepts only this exact exception type, so a format or index error escaping from
        // the parser fails the row.
        var error = Assert.Throws<CommandLineError>(() => CommandLine.Parse(args));
        // Only the start is compared, so a message may go on with a hint. A short expectation is
        // therefore loose: "--data-dir needs a folder" would also match the message about a blank
        // name.
        Assert.StartsWith(message, error.Message);
    }

    /// <summary>
    /// Each row pairs arguments with Default changed only in the members they should set, so an
    /// option that also alters something else fails the comparison. Some rows fix less obvious
    /// rules. A repeated option keeps its last value: "--seed 1" and then "--seed=2" gives 2. The
    /// equals form accepts a value that starts with dashes, as "--data-dir=--odd" does.
    /// "--bench-placement" alone gives true, and with "cold" it gives false. The size words map to
    /// difficulties, "small" to easy and "extra-large" to extreme. Options may stand before or
    /// after the command word.
    /// </summary>
    public static TheoryData<string[], CommandLine> Commands => new()
    {
        { ["print", "Animals", "--out", "a.pdf"], CommandLine.Default with { printTopic = "Animals", printOut = "a.pdf" } },
        { ["--print", "Animals", "--out", "a.pdf"], CommandLine.Default with { printTopic = "Animals", printOut = "a.pdf" } },
        { ["--print=Animals", "--out=a.pdf"], CommandLine.Default with { printTopic = "Animals", printOut = "a.pdf" } },
        {
            ["--seed", "5", "print", "Animals", "--level", "3", "--size", "extra-large", "--paper", "letter", "--out", "a.pdf", "--data-dir", "/tmp/d"],
            CommandLine.Default with
            {
                seed = 5, dataDir = "/tmp/d", printTopic = "Animals", printLevel = 3, printSize = Constants.gameDifficulty.extreme,
                printLetter = true, printOut = "a.pdf",
            }
        },
        { ["--print", "Animals", "--size", "small", "--paper", "a4", "--out", "a.pdf"], CommandLine.Default with { printTopic = "Animals", printSize = Constants.gameDifficulty.easy, printOut = "a.pdf" } },
        { ["import-words", "words.txt"], CommandLine.Default with { importWords = "words.txt" } },
        { ["--import-words", "words.txt", "--data-dir", "/tmp/d"], CommandLine.Default with { importWords = "words.txt", dataDir = "/tmp/d" } },
        { ["remove-words", "Spelling week 3"], CommandLine.Default with { removeWords = "Spelling week 3" } },
        { ["--remove-words=Spelling week 3"], CommandLine.Default with { removeWords = "Spelling week 3" } },
        { ["check-topics"], CommandLine.Default with { checkTopics = true } },
        { ["--verbose", "--check-topics"], CommandLine.Default with { checkTopics = true, verbose = true } },
        { ["daily-board", "2026-02-03"], CommandLine.Default with { dailyBoard = new DateOnly(2026, 2, 3) } },
        { ["--daily-board=2026-02-03", "--seed", "9"], CommandLine.Default with { dailyBoard = new DateOnly(2026, 2, 3), seed = 9 } },
        { ["--data-dir=--odd", "--headless-frames", "2"], CommandLine.Default with { dataDir = "--odd", headlessFrames = 2 } },
        { ["--bench-placement"], CommandLine.Default with { benchPlacement = true } },
        { ["--bench-placement", "cold", "--check-redraw"], CommandLine.Default with { benchPlacement = false, checkRedraw = true } },
        { ["--version", "--verbose"], CommandLine.Default with { showVersion = true, verbose = true } },
        { ["--seed", "1", "--data-dir", "/a", "--seed=2", "--data-dir", "/b"], CommandLine.Default with { seed = 2, dataDir = "/b" } },
        { ["--print", "Animals", "--out", "a.pdf", "--level", "2", "--out", "b.pdf"], CommandLine.Default with { printTopic = "Animals", printLevel = 2, printOut = "b.pdf" } },
    };

    /// <summary>
    /// The table is found by name through reflection, so it has to stay public and static, and its
    /// two type arguments must match these parameters in order.
    /// </summary>
    [Theory]
    [MemberData(nameof(Commands))]
    public void Each_command_is_read_as_a_word_or_as_the_option_it_was(string[] args, CommandLine expected)
    {
        // This compares by value over the whole result, so a member added to CommandLine is
        // covered here as long as it takes part in equality.
        Assert.Equal(expected, CommandLine.Parse(args));
    }
}
