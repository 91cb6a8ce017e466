using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

/// <summary>The game's options and commands. Every command is also spelt as the option it was before
/// (<c>--print TOPIC</c> is <c>print TOPIC</c>), so scripts written for either keep working; the game's
/// options may stand before or after a command.</summary>
sealed class CommandLineGrammar
{
    readonly RootCommand root = new();
    readonly Option<string?> dataDir = Valued<string?>("--data-dir", DataDir);
    readonly Option<int?> seed = Valued<int?>("--seed", (name, text) => Integer(name, text, int.MinValue));
    readonly Option<(int, int)?> window = Valued<(int, int)?>("--window", (_, text) => WindowSize(text));
    readonly Option<bool> logAnswers = Flag("--log-answers");
    readonly Option<Uri?> scoresServer = Valued<Uri?>("--scores-server", (_, text) =>
        ScoresServerAddress.Parse(text, out string problem) ?? throw new CommandLineError($"--scores-server: {problem}"));
    readonly Option<int?> headlessFrames = Valued<int?>("--headless-frames", (name, text) => Integer(name, text, 1));
    readonly Option<bool> benchDraw = Flag("--bench-draw");
    readonly Option<bool> frameStats = Flag("--frame-stats");
    readonly Option<bool> checkRedraw = Flag("--check-redraw");
    // a word of its own after it, not a value: --bench-placement alone is the warm run
    readonly Option<string?> benchPlacement = new("--bench-placement")
    {
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => result.Tokens is [] ? "warm" : Value(result, (name, text) => text == "cold" ? text : throw new CommandLineError($"{name} takes only the word cold, not \"{text}\"")),
    };
    readonly Option<bool> debug = Flag("--debug");
    readonly Option<bool> verbose = Flag("--verbose");
    readonly Option<string?> storeHost = Valued<string?>("--store-host", (_, text) => Host(text));
    readonly Option<string?> feedbackAddress = Valued<string?>("--feedback-address", (_, text) => MailAddress(text));
    readonly Option<bool> version = Flag("--version");
    readonly Option<bool> help = Flag("--help", "-h");

    readonly Command print = new("print") { Aliases = { "--print" } };
    readonly Argument<string?> printTopic = Required<string?>("TOPIC", (_, text) => text);
    readonly Option<int?> printLevel = Valued<int?>("--level", (name, text) => Integer(name, text, 1));
    readonly Option<Constants.gameDifficulty?> printSize = Valued<Constants.gameDifficulty?>("--size", (_, text) => PaperBoard(text));
    readonly Option<string?> printOut = Valued<string?>("--out", (name, text) => text.Length > 0 ? text : throw new CommandLineError($"{name} needs a file name"));
    // a string, not a bool: the library takes only true or false after an option of bools
    readonly Option<string?> printPaper = Valued<string?>("--paper", (_, text) =>
        text is "a4" or "letter" ? text : throw new CommandLineError($"--paper is a4 or letter, not \"{text}\""));

    readonly Command importWords = new("import-words") { Aliases = { "--import-words" } };
    readonly Argument<string?> importFile = Required<string?>("FILE", (_, text) => text);
    readonly Command removeWords = new("remove-words") { Aliases = { "--remove-words" } };
    readonly Argument<string?> removeName = Required<string?>("NAME", (_, text) => text);
    readonly Command checkTopics = new("check-topics") { Aliases = { "--check-topics" } };
    readonly Command dailyBoard = new("daily-board") { Aliases = { "--daily-board" } };
    readonly Argument<DateOnly?> dailyDate = Required<DateOnly?>("YYYY-MM-DD", (_, text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : throw new CommandLineError($"--daily-board needs a date written YYYY-MM-DD, not \"{text}\""));

    CommandLineGrammar()
    {
        // the help and the errors are the game's own (CommandLine.help), not the library's
        root.Options.Clear();
        root.Directives.Clear();
        // a start without a command plays the game: the library asks for an action to accept that
        root.SetAction(_ => { });
        foreach (var option in new Option[] { dataDir, seed, window, logAnswers, scoresServer, headlessFrames, benchDraw, benchPlacement, frameStats, checkRedraw, debug, verbose, storeHost, feedbackAddress, version, help })
        {
            option.Recursive = true;
            root.Options.Add(option);
        }
        print.Add(printTopic);
        foreach (var option in new Option[] { printLevel, printSize, printOut, printPaper }) print.Options.Add(option);
        importWords.Add(importFile);
        removeWords.Add(removeName);
        dailyBoard.Add(dailyDate);
        foreach (var command in new[] { print, importWords, removeWords, checkTopics, dailyBoard }) root.Subcommands.Add(command);
    }

    /// <exception cref="CommandLineError">an unknown option, a missing or a bad value</exception>
    public static CommandLine Read(IReadOnlyList<string> args) => new CommandLineGrammar().Parse(args);

    CommandLine Parse(IReadOnlyList<string> args)
    {
        var parsed = root.Parse(Normalise(args));
        if (parsed.UnmatchedTokens.Count > 0) throw new CommandLineError(Unknown(parsed.UnmatchedTokens[0]));
        if (parsed.Errors.Count > 0) throw new CommandLineError(parsed.Errors[0].Message);

        var command = parsed.CommandResult.Command;
        bool wantsHelp = parsed.GetValue(help);
        // the library checks a word it was given, never one that is missing
        if (!wantsHelp && command.Arguments.Any(a => parsed.GetResult(a) is not { Tokens.Count: > 0 }))
            throw new CommandLineError($"{Spelling(parsed.CommandResult)} needs a value");
        var (width, height) = parsed.GetValue(window) ?? (CommandLine.Default.windowWidth, CommandLine.Default.windowHeight);
        var options = new CommandLine
        {
            dataDir = parsed.GetValue(dataDir),
            seed = parsed.GetValue(seed),
            windowWidth = width,
            windowHeight = height,
            windowGiven = parsed.GetValue(window) is not null,
            logAnswers = parsed.GetValue(logAnswers),
            scoresServer = parsed.GetValue(scoresServer),
            headlessFrames = parsed.GetValue(headlessFrames),
            benchDraw = parsed.GetValue(benchDraw),
            frameStats = parsed.GetValue(frameStats),
            checkRedraw = parsed.GetValue(checkRedraw),
            benchPlacement = parsed.GetValue(benchPlacement) is { } run ? run == "warm" : null,
            debug = parsed.GetValue(debug),
            verbose = parsed.GetValue(verbose),
            storeHost = parsed.GetValue(storeHost),
            feedbackAddress = parsed.GetValue(feedbackAddress),
            showHelp = wantsHelp,
            showVersion = parsed.GetValue(version),
            checkTopics = command == checkTopics,
            dailyBoard = command == dailyBoard ? parsed.GetValue(dailyDate) : null,
            importWords = command == importWords ? parsed.GetValue(importFile) : null,
            removeWords = command == removeWords ? parsed.GetValue(removeName) : null,
        };
        if (command != print || wantsHelp) return options;
        // a puzzle on paper needs a file to go to; what the topic holds is checked once the words are loaded
        string @out = parsed.GetValue(printOut) ?? throw new CommandLineError($"{Spelling(parsed.CommandResult)} needs --out FILE.pdf");
        return options with
        {
            printTopic = parsed.GetValue(printTopic),
            printLevel = parsed.GetValue(printLevel) ?? CommandLine.Default.printLevel,
            printSize = parsed.GetValue(printSize) ?? CommandLine.Default.printSize,
            printOut = @out,
            printLetter = parsed.GetValue(printPaper) == "letter",
        };
    }

    /// <summary>What the library would read otherwise: "--debug=1" is refused rather than read as a flag and a
    /// word, "--data-dir=" gives a blank value rather than none, "--daily-board=DATE" is the command and its
    /// date, as it was when the commands were options, and an option given twice keeps its last value (a script
    /// may add to options it was given).</summary>
    IReadOnlyList<string> Normalise(IReadOnlyList<string> args)
    {
        var options = root.Options.Concat(print.Options).ToList();
        var flags = options.Where(o => o.Arity.MaximumNumberOfValues == 0).SelectMany(o => o.Aliases.Append(o.Name)).ToHashSet();
        var commands = root.Subcommands.SelectMany(c => c.Aliases.Append(c.Name)).ToHashSet();
        var tokens = new List<string>(args.Count);
        foreach (string arg in args)
        {
            int equals = arg.IndexOf('=');
            bool inline = arg.StartsWith("--", StringComparison.Ordinal) && equals > 0;
            if (inline && flags.Contains(arg[..equals])) throw new CommandLineError($"{arg[..equals]} takes no value");
            if (inline && (equals == arg.Length - 1 || commands.Contains(arg[..equals]))) tokens.AddRange([arg[..equals], arg[(equals + 1)..]]);
            else tokens.Add(arg);
        }

        var valued = options.Where(o => o.Arity.MaximumNumberOfValues == 1).Select(o => o.Name).ToHashSet();
        var known = options.SelectMany(o => o.Aliases.Append(o.Name)).Concat(commands).ToHashSet();
        var earlier = new Dictionary<string, (int start, int length)>();
        var dropped = new HashSet<int>();
        for (int i = 0; i < tokens.Count; i++)
        {
            int equals = tokens[i].IndexOf('=');
            string name = tokens[i].StartsWith("--", StringComparison.Ordinal) && equals > 0 ? tokens[i][..equals] : tokens[i];
            if (!valued.Contains(name)) continue;
            int length = name != tokens[i] || i + 1 == tokens.Count || known.Contains(tokens[i + 1]) ? 1 : 2;
            if (earlier.TryGetValue(name, out var before)) dropped.UnionWith(Enumerable.Range(before.start, before.length));
            earlier[name] = (i, length);
            i += length - 1;
        }
        return tokens.Where((_, i) => !dropped.Contains(i)).ToList();
    }

    string Unknown(string token)
    {
        bool ofPrint = print.Options.Any(o => o.Name == token || o.Aliases.Contains(token));
        return ofPrint ? $"{token} goes with print (--print TOPIC {token} …)" : $"unknown option {token}";
    }

    /// <summary>How the player spelt the option or command, for the message.</summary>
    static string Spelling(SymbolResult? result) => result switch
    {
        OptionResult option => option.IdentifierToken?.Value ?? option.Option.Name,
        CommandResult command => command.IdentifierToken.Value,
        _ => "",
    };

    static Option<bool> Flag(string name, params string[] aliases) => new(name, aliases) { Arity = ArgumentArity.Zero };

    /// <summary>An option with one value. A missing value is the game's own error ("--seed needs a value"),
    /// and an option after it is never taken for its value.</summary>
    static Option<T> Valued<T>(string name, Func<string, string, T> read) => new(name)
    {
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => Value(result, read),
    };

    static Argument<T> Required<T>(string name, Func<string, string, T> read) => new(name)
    {
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = result => Value(result, read),
    };

    static T Value<T>(ArgumentResult result, Func<string, string, T> read)
    {
        string name = Spelling(result.Parent);
        try
        {
            if (result.Tokens.Count == 0) throw new CommandLineError($"{name} needs a value");
            return read(name, result.Tokens[0].Value);
        }
        catch (CommandLineError e)
        {
            result.AddError(e.Message);
            return default!;
        }
    }

    static string DataDir(string name, string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new CommandLineError($"{name} needs a folder, not a blank name");
        // quoted, "~/games" reaches the game as it stands and would make a folder named ~ here
        if (dir.StartsWith('~')) throw new CommandLineError($"{name} needs the folder's full path: \"{dir}\" starts with a ~ that nothing expanded");
        return dir;
    }

    static int Integer(string option, string text, int least)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < least)
            throw new CommandLineError(least == 1 ? $"{option} needs a whole number of at least 1, not \"{text}\"" : $"{option} needs a whole number, not \"{text}\"");
        return value;
    }

    static Constants.gameDifficulty PaperBoard(string text) => text switch
    {
        "small" => Constants.gameDifficulty.easy,
        "medium" => Constants.gameDifficulty.moderate,
        "large" => Constants.gameDifficulty.hard,
        "extra-large" => Constants.gameDifficulty.extreme,
        _ => throw new CommandLineError($"--size is small, medium, large or extra-large, not \"{text}\""),
    };

    /// <summary>A host name: letters, digits, dots and hyphens, so it can only name a host of the store address.</summary>
    static string Host(string text)
    {
        if (text.Length is > 0 and <= 253 && Uri.CheckHostName(text) == UriHostNameType.Dns) return text;
        throw new CommandLineError($"--store-host needs a host name such as store.example.com, not \"{text}\"");
    }

    /// <summary>One address: a name, "@" and a host, with no spaces.</summary>
    static string MailAddress(string text)
    {
        int at = text.IndexOf('@');
        if (at > 0 && at == text.LastIndexOf('@') && !text.Any(char.IsWhiteSpace) && Uri.CheckHostName(text[(at + 1)..]) == UriHostNameType.Dns)
            return text;
        throw new CommandLineError($"--feedback-address needs a mail address such as feedback@example.com, not \"{text}\"");
    }

    static (int, int) WindowSize(string text)
    {
        string[] parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
            return (w, h);
        throw new CommandLineError($"--window needs a size such as 540x960 (100 to 16384 pixels each way), not \"{text}\"");
    }
}
