using System.Globalization;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch;

/// <summary>The options the game is started with.</summary>
public sealed record CommandLine
{
    public const string usage =
        "usage: WordSearch [--data-dir DIR] [--seed N] [--window WxH] [--log-answers] [--headless-frames N] [--bench-draw] [--frame-stats] [--debug] [--help]";

    public const string help = usage + """


          --data-dir DIR        keep preferences, the saved game, scores and log.txt in DIR
                                (else $WORDSEARCH_DATA_DIR, else the user's data folder)
          --seed N              seed the random source, so a level can be replayed exactly
          --window WxH          open the window at W × H pixels (default 540x960)
          --log-answers         write where the words of each level are hidden to the log
          --headless-frames N   run N frames without a window, then exit
          --bench-draw          draw a board of 400 cells and 30 lines, print the drawing time per frame, exit
          --frame-stats         on closing, log how many frames were drawn and how long a drawn frame took
          --debug               put a control on the game screen that ends the level at once
          --help                show this text
        """;

    public string? dataDir { get; init; }
    public int? seed { get; init; }
    public int windowWidth { get; init; } = RaylibWindow.defaultWidth;
    public int windowHeight { get; init; } = RaylibWindow.defaultHeight;
    public bool logAnswers { get; init; }
    public int? headlessFrames { get; init; }
    public bool benchDraw { get; init; }
    public bool frameStats { get; init; }
    public bool debug { get; init; }
    public bool showHelp { get; init; }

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
                if (i + 1 >= args.Count) throw new CommandLineError($"{arg} needs a value");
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
                    if (dir.Length == 0) throw new CommandLineError("--data-dir needs a folder");
                    result = result with { dataDir = dir };
                    break;
                case "--seed":
                    result = result with { seed = Integer(arg, Value(), int.MinValue) };
                    break;
                case "--window":
                    var (w, h) = WindowSize(Value());
                    result = result with { windowWidth = w, windowHeight = h };
                    break;
                case "--log-answers":
                    NoValue();
                    result = result with { logAnswers = true };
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
                case "--debug":
                    NoValue();
                    result = result with { debug = true };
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
