using System.Globalization;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

/// <summary>The options the game is started with.</summary>
public sealed record CommandLine
{
    public const string usage =
        "usage: WordSearch [--data-dir DIR] [--seed N] [--window WxH] [--log-answers] [--scores-server URL] [--headless-frames N] [--bench-draw] [--bench-placement [cold]] [--frame-stats] [--check-redraw] [--debug] [--check-topics] [--daily-board YYYY-MM-DD] [--import-words FILE] [--remove-words NAME] [--print TOPIC --level N --size S --seed N --out FILE.pdf [--paper letter]] [--store-host HOST] [--feedback-address ADDRESS] [--version] [--help]";

    public const string help = usage + """


          --data-dir DIR        keep preferences, the saved game, scores and log.txt in DIR
                                (else $WORDSEARCH_DATA_DIR, else the user's data folder)
          --seed N              seed the random source, so a level can be replayed exactly
          --window WxH          open the window at W × H pixels (default: as the game last closed, else 540x960)
          --log-answers         write where the words of each level are hidden to the log
          --scores-server URL   keep the leaderboards on this scores server (https, or http on this computer);
                                else the "scoresServer" preference, else on this computer only
          --headless-frames N   run N frames without a window, then exit
          --bench-draw          draw a board of 400 cells and 30 lines, print the drawing time per frame, exit
          --bench-placement [cold]
                                time making boards of 40 words on the largest board, the first ones and warm ones,
                                after the start-up's warm-up (or, with cold, without it), print it, exit
          --frame-stats         on closing, log how many frames were drawn and how long a drawn frame took
          --check-redraw        after each frame that drew only the changed parts, draw the whole window anew and
                                compare; on closing, log how many frames differed (for tests: it is slow)
          --debug               put controls on the game screen that end the level at once and check its topic
          --check-topics        check every word of every topic against the content rules, name every
                                fault (exit 1 if any) and give each topic's first and last level difficulty
          --daily-board YYYY-MM-DD
                                print the daily puzzle of that date in every language, as every player gets it, and exit
          --import-words FILE   make a topic of the current language from a text file of words, one per line
                                (# comments, a first line "name: …"), report what was left out, and exit
          --remove-words NAME   remove the imported topic NAME of the current language, and exit
          --print TOPIC         write a level of the topic as a PDF puzzle with its answer key, and exit: --level N
                                (from 1), --size small|medium|large|extra-large, --seed N, --out FILE.pdf,
                                --paper a4|letter (default a4)
          --store-host HOST     the host of the game's store page, which sharing and rating lead to
                                (default store.quendal.example)
          --feedback-address ADDRESS
                                where feedback mails go (default feedback@quendal.example)
          --version             print the game's version and exit
          --help                show this text
        """;

    public string? dataDir { get; init; }
    public int? seed { get; init; }
    public int windowWidth { get; init; } = RaylibWindow.defaultWidth;
    public int windowHeight { get; init; } = RaylibWindow.defaultHeight;
    /// <summary>--window was given: its size wins over the one the game last closed with.</summary>
    public bool windowGiven { get; init; }
    public bool logAnswers { get; init; }
    public Uri? scoresServer { get; init; }
    public int? headlessFrames { get; init; }
    public bool benchDraw { get; init; }
    public bool frameStats { get; init; }
    public bool checkRedraw { get; init; }
    /// <summary>--bench-placement: true with the start-up's warm-up first, false (cold) without it.</summary>
    public bool? benchPlacement { get; init; }
    public bool debug { get; init; }
    public bool checkTopics { get; init; }
    public DateOnly? dailyBoard { get; init; }
    public string? importWords { get; init; }
    public string? removeWords { get; init; }
    public string? printTopic { get; init; }
    public int printLevel { get; init; } = 1;
    public string printSize { get; init; } = "medium";
    public string? printOut { get; init; }
    public bool printLetter { get; init; }
    public bool showHelp { get; init; }
    public bool showVersion { get; init; }
    public string? storeHost { get; init; }
    public string? feedbackAddress { get; init; }

    /// <exception cref="CommandLineError">an unknown option, a missing or a bad value</exception>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inline = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            string Value()
            {
                if (inline != null) return inline;
                // "--data-dir --seed 5" lacks the folder: an option is no value (one that starts with "--" is
                // still given as --data-dir=--odd)
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new CommandLineError($"{arg} needs a value");
                return args[++i];
            }
            void NoValue()
            {
                if (inline != null) throw new CommandLineError($"{arg} takes no value");
            }
            switch (arg)
            {
                case "--data-dir":
                    string dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) throw new CommandLineError("--data-dir needs a folder, not a blank name");
                    // quoted, "~/games" reaches the game as it stands and would make a folder named ~ here
                    if (dir.StartsWith('~')) throw new CommandLineError($"--data-dir needs the folder's full path: \"{dir}\" starts with a ~ that nothing expanded");
                    result = result with { dataDir = dir };
                    break;
                case "--seed":
                    result = result with { seed = Integer(arg, Value(), int.MinValue) };
                    break;
                case "--window":
                    var (w, h) = WindowSize(Value());
                    result = result with { windowWidth = w, windowHeight = h, windowGiven = true };
                    break;
                case "--log-answers":
                    NoValue();
                    result = result with { logAnswers = true };
                    break;
                case "--scores-server":
                    result = result with { scoresServer = ScoresServerAddress.Parse(Value(), out string problem) ?? throw new CommandLineError($"--scores-server: {problem}") };
                    break;
                case "--headless-frames":
                    result = result with { headlessFrames = Integer(arg, Value(), 1) };
                    break;
                case "--bench-draw":
                    NoValue();
                    result = result with { benchDraw = true };
                    break;
                case "--frame-stats":
                    NoValue();
                    result = result with { frameStats = true };
                    break;
                case "--bench-placement":
                    NoValue();
                    bool cold = i + 1 < args.Count && args[i + 1] == "cold";
                    if (cold) i++;
                    result = result with { benchPlacement = !cold };
                    break;
                case "--check-redraw":
                    NoValue();
                    result = result with { checkRedraw = true };
                    break;
                case "--debug":
                    NoValue();
                    result = result with { debug = true };
                    break;
                case "--store-host":
                    result = result with { storeHost = Host(Value()) };
                    break;
                case "--feedback-address":
                    result = result with { feedbackAddress = MailAddress(Value()) };
                    break;
                case "--check-topics":
                    NoValue();
                    result = result with { checkTopics = true };
                    break;
                case "--import-words":
                    result = result with { importWords = Value() };
                    break;
                case "--print":
                    result = result with { printTopic = Value() };
                    break;
                case "--level":
                    result = result with { printLevel = Integer(arg, Value(), 1) };
                    break;
                case "--size":
                    result = result with { printSize = Value() };
                    break;
                case "--out":
                    result = result with { printOut = Value() };
                    break;
                case "--paper":
                    string paper = Value();
                    if (paper is not ("a4" or "letter")) throw new CommandLineError($"--paper is a4 or letter, not \"{paper}\"");
                    result = result with { printLetter = paper == "letter" };
                    break;
                case "--remove-words":
                    result = result with { removeWords = Value() };
                    break;
                case "--daily-board":
                    string date = Value();
                    if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day))
                        throw new CommandLineError($"--daily-board needs a date written YYYY-MM-DD, not \"{date}\"");
                    result = result with { dailyBoard = day };
                    break;
                case "--version":
                    NoValue();
                    result = result with { showVersion = true };
                    break;
                case "--help" or "-h":
                    result = result with { showHelp = true };
                    break;
                default:
                    throw new CommandLineError($"unknown option {args[i]}");
            }
        }
        return result;
    }

    static int Integer(string option, string text, int least)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || value < least)
            throw new CommandLineError(least == 1 ? $"{option} needs a whole number of at least 1, not \"{text}\"" : $"{option} needs a whole number, not \"{text}\"");
        return value;
    }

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
