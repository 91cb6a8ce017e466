/*
 * Holds the settings of one start as an immutable record, beside the usage and help texts. Parse
 * passes the raw arguments to CommandLineGrammar, which fills the record and reports bad input as
 * a CommandLineError; Program.Main catches that and ends through Refuse. The property initialisers
 * are the defaults, and the grammar reads the window size, print level and print size back from
 * Default when their options are left out. A nullable property is null when its option or command
 * was not given.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch;

/// <summary>The options the game is started with, read by <see cref="CommandLineGrammar"/>.</summary>
public sealed record CommandLine
{
    /// <summary>The exit code of a command line that cannot be read.</summary>
    public const int usageError = 2;

    /// <summary>
    /// Written by hand and not built from the grammar, which clears the library's own help. A new
    /// option therefore has to be added here, in the help below and in CommandLineGrammar. It must
    /// stay a constant because help is a constant built on it.
    /// </summary>
    public const string usage =
        "usage: WordSearch [--data-dir DIR] [--seed N] [--window WxH] [--log-answers] [--scores-server URL] [--headless-frames N] [--bench-draw] [--bench-placement [cold]] [--frame-stats] [--check-redraw] [--debug] [--verbose] [--store-host HOST] [--feedback-address ADDRESS] [--version] [--help] [print TOPIC --level N --size S --out FILE.pdf [--paper letter] | import-words FILE | remove-words NAME | check-topics | daily-board YYYY-MM-DD]";

    /// <summary>
    /// The two empty lines at the start of the literal matter: the first ends the usage line, the
    /// second leaves a blank line before the options. The closing quotes set the margin, so the
    /// option lines keep an indent of two spaces.
    /// </summary>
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
          --verbose             show every line of the log on the console too, not only warnings and errors
          --store-host HOST     the host of the game's store page, which sharing and rating lead to
                                (default store.quendal.example)
          --feedback-address ADDRESS
                                where feedback mails go (default feedback@quendal.example)
          --version             print the game's version and exit
          --help                show this text

        Commands (each also spelt as an option, --print TOPIC and so on), which do their work and exit:
          print TOPIC           write a level of the topic as a PDF puzzle with its answer key: --level N
                                (from 1), --size small|medium|large|extra-large, --seed N, --out FILE.pdf,
                                --paper a4|letter (default a4)
          import-words FILE     make a topic of the current language from a text file of words, one per line
                                (# comments, a first line "name: …"), and report what was left out
          remove-words NAME     remove the imported topic NAME of the current language
          check-topics          check every word of every topic against the content rules, name every
                                fault (exit 1 if any) and give each topic's first and last level difficulty
          daily-board YYYY-MM-DD
                                print the daily puzzle of that date in every language, as every player gets it
        """;

    public string? dataDir { get; init; }
    /// <summary>
    /// Nullable because 0 and negative numbers are seeds too; with null the random source is not
    /// reseeded.
    /// </summary>
    public int? seed { get; init; }
    /// <summary>
    /// Both sides come from the one --window value: 800x600 gives 800 here and 600 below. The
    /// grammar accepts 100 to 16384 for each side.
    /// </summary>
    public int windowWidth { get; init; } = RaylibWindow.defaultWidth;
    public int windowHeight { get; init; } = RaylibWindow.defaultHeight;
    /// <summary>--window was given: its size wins over the one the game last closed with.</summary>
    public bool windowGiven { get; init; }
    public bool logAnswers { get; init; }
    public Uri? scoresServer { get; init; }
    /// <summary>
    /// At least 1 when given; a value here is also what selects the run without a window.
    /// </summary>
    public int? headlessFrames { get; init; }
    public bool benchDraw { get; init; }
    public bool frameStats { get; init; }
    public bool checkRedraw { get; init; }
    /// <summary>--bench-placement: true with the start-up's warm-up first, false (cold) without it.</summary>
    public bool? benchPlacement { get; init; }
    public bool debug { get; init; }
    public bool verbose { get; init; }
    public bool checkTopics { get; init; }
    public DateOnly? dailyBoard { get; init; }
    /// <summary>
    /// For the commands that take a word, the value doubles as the switch: Main runs the command
    /// when it is not null.
    /// </summary>
    public string? importWords { get; init; }
    public string? removeWords { get; init; }
    public string? printTopic { get; init; }
    public int printLevel { get; init; } = 1;
    /// <summary>
    /// The grammar maps the paper sizes onto difficulties: small is easy, medium moderate, large
    /// hard and extra-large extreme.
    /// </summary>
    public Constants.gameDifficulty printSize { get; init; } = Constants.gameDifficulty.moderate;
    /// <summary>
    /// Set whenever print is to run, since the grammar refuses print without --out.
    /// </summary>
    public string? printOut { get; init; }
    public bool printLetter { get; init; }
    /// <summary>
    /// Has to be looked at before the commands: "print --help" is accepted without a topic or
    /// --out, and leaves the print properties at their defaults.
    /// </summary>
    public bool showHelp { get; init; }
    public bool showVersion { get; init; }
    public string? storeHost { get; init; }
    public string? feedbackAddress { get; init; }

    /// <summary>The options of a start with none given.</summary>
    public static readonly CommandLine Default = new();

    /// <exception cref="CommandLineError">an unknown option, a missing or a bad value</exception>
    public static CommandLine Parse(IReadOnlyList<string> args) => CommandLineGrammar.Read(args);

    /// <summary>Says what is wrong with the command line, and how it goes, on stderr.</summary>
    /// <returns>the exit code of a command line that cannot be read</returns>
    public static int Refuse(string problem)
    {
        // Goes to stderr, so a script that captures the output of a command does not take the
        // complaint for a result.
        Console.Error.WriteLine($"WordSearch: {problem}");
        Console.Error.WriteLine(usage);
        return usageError;
    }
}
