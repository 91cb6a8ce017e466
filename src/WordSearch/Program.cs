/*
 * Starts the program: reads the command line, then runs one command, a benchmark, a headless run
 * or the game in a window, and returns the exit code. Help, version, check-topics and daily-board
 * finish before the data folder is touched. The rest resolve the folder, lock it unless they are
 * benchmarks, open the log and load the content, in that order. The log and the lock are held by
 * Main alone and released in its finally block, whichever path returns.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch;

public static class Program
{
    /// <summary>The exit code of a second copy of the game started on a data folder in use.</summary>
    public const int alreadyRunning = 3;

    /// <summary>
    /// Returns 0 when the work is done, 1 when it fails, CommandLine.usageError (2) for a command
    /// line that cannot be read and alreadyRunning (3) when another copy holds the data folder.
    /// </summary>
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineError e)
        {
            return CommandLine.Refuse(e.Message);
        }
        if (options.showHelp)
        {
            Console.WriteLine(CommandLine.help);
            return 0;
        }
        if (options.showVersion)
        {
            Console.WriteLine($"Word Search {AppServices.Version}");
            return 0;
        }

        Debug.verbose = options.verbose;
        // These two read only the content beside the game. They need no lock, so they work while
        // the game runs, and they leave imported word lists out.
        if (options.checkTopics) return CheckTopics();
        if (options.dailyBoard is { } day) return PrintDailyBoard(day);

        string dataFolder;
        try
        {
            // An ArgumentException from here counts as a bad command line, with the usage line and
            // exit code 2.
            dataFolder = DataFolder.Resolve(options.dataDir, Environment.GetEnvironmentVariable);
        }
        catch (ArgumentException e)
        {
            return CommandLine.Refuse(e.Message);
        }
        // the benchmarks keep nothing in the data folder, so they take no lock
        DataFolderLock? folderLock = null;
        // The print and word list commands take the lock too, so they end with alreadyRunning
        // while a game holds the same folder. For the benchmarks folderLock stays null, hence the
        // ?. where it is released.
        if (!options.benchDraw && options.benchPlacement is null)
        {
            try
            {
                // Two failures are told apart: null means another copy holds the folder (exit 3),
                // an exception means the folder cannot be written to (exit 1).
                folderLock = DataFolderLock.TryTake(dataFolder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"WordSearch: cannot write to the data folder {dataFolder} ({e.Message}): choose another with --data-dir.");
                return 1;
            }
            if (folderLock == null)
            {
                Console.Error.WriteLine($"WordSearch: the game is already running with the data folder {dataFolder}");
                return alreadyRunning;
            }
        }
        // A copy refused above has returned by now, before it could open the log that the running
        // game writes to.
        Debug.OpenLogFile(dataFolder);
        try
        {
            // Comes before anything draws from the shared source, which is the same one the scene
            // is given below.
            if (options.seed is int seed) GameRandom.shared.Reseed(seed);
            ContentLibrary content;
            try
            {
                content = ContentLibrary.Load();
            }
            catch (ContentLoadException e)
            {
                Debug.LogError($"Word Search cannot start: a content file beside the game is damaged.\n{e.Message}");
                return 1;
            }
            // Merged in before the commands branch off, so print finds an imported topic just as
            // the game does.
            wordlists.ImportedWordLists.AddTo(content, dataFolder);
            if (options.importWords is not null || options.removeWords is not null) return WordListCommand(options, content, dataFolder);
            if (options.printTopic is not null) return print.PrintCommand.Run(options, content, dataFolder);
            // The pattern matches false as well as true: null means no benchmark, false a cold
            // one.
            if (options.benchPlacement is { } warmed)
            {
                PlacementBenchmark.Run(warmed, content);
                return 0;
            }
            // Store host and feedback address are replaced only when given; otherwise the defaults
            // of ServicesOptions stand.
            var services = new ServicesOptions { ScoresServer = options.scoresServer };
            if (options.storeHost is { } storeHost) services = services with { StoreHost = storeHost };
            if (options.feedbackAddress is { } feedback) services = services with { FeedbackAddress = feedback };
            // Only defined here. The host run calls it later, because the services have to be
            // started before the scene is built.
            void buildScene() => GameScene.Build(content, GameRandom.shared, logAnswers: options.logAnswers, debugControls: options.debug);
            return options.headlessFrames is int frames ? RunHeadless(frames, services, dataFolder, buildScene) : RunWindow(options, services, dataFolder, buildScene, content);
        }
        finally
        {
            // The log is closed before the lock is released, so the next copy to get the folder
            // does not meet a log still open.
            Debug.CloseLogFile();
            folderLock?.Dispose();
        }
    }

    /// <summary>For the authors of the content: every fault of every topic, then how each topic's levels climb.</summary>
    static int CheckTopics()
    {
        ContentLibrary content;
        try
        {
            content = ContentLibrary.Load();
        }
        catch (ContentLoadException e)
        {
            Console.Error.WriteLine($"WordSearch: a content file is damaged.\n{e.Message}");
            return 1;
        }
        var faults = TopicSanitizer.CheckAll(content);
        foreach (var fault in faults) Console.Error.WriteLine("WordSearch: " + fault);
        // A topic counts once for each language that has it: two languages of 10 topics each make
        // 20.
        int topics = content.languages.Sum(l => l.gameTopics.Length);
        if (faults.Count > 0) Console.Error.WriteLine($"WordSearch: {faults.Count} fault(s) in the {topics} topics of the {content.languages.Count} languages.");
        else Console.WriteLine($"All {topics} topics of the {content.languages.Count} languages keep the content rules.");
        // Printed even when there are faults; those went to stderr, so the two can be captured
        // apart.
        foreach (string line in TopicSanitizer.Difficulties(content)) Console.WriteLine(line);
        return faults.Count > 0 ? 1 : 0;
    }

    /// <summary>--import-words and --remove-words, on the language the player last chose.</summary>
    static int WordListCommand(CommandLine options, ContentLibrary content, string dataFolder)
    {
        string name = new platform.persistence.PreferenceStore(dataFolder).GetString("language", "English");
        // A saved language that the content does not have falls back to the first one.
        var language = content.Language(name) ?? content.languages[0];
        if (options.removeWords is { } topic)
        {
            bool removed = wordlists.ImportedWordLists.Remove(dataFolder, language, topic);
            string shown = wordlists.WordListImport.Printable(topic);
            Console.WriteLine(removed ? $"The word list \"{shown}\" is removed." : $"No imported word list of the {language.languageName} topics is named \"{shown}\".");
            return removed ? 0 : 1;
        }
        // Not null here: Main calls this method only with one of the two commands set, and removal
        // has returned above.
        var result = wordlists.ImportedWordLists.Import(options.importWords!, dataFolder, language, content.blockedWords);
        foreach (string line in result.report) Console.WriteLine(line);
        // The report is printed either way; a null topic means no list was made, which gives exit
        // code 1.
        return result.topic is null ? 1 : 0;
    }

    static int PrintDailyBoard(DateOnly date)
    {
        try
        {
            Console.Write(daily.DailyBoardPrinter.Print(date, ContentLibrary.Load()));
            return 0;
        }
        catch (ContentLoadException e)
        {
            Console.Error.WriteLine($"WordSearch: a content file is damaged.\n{e.Message}");
            return 1;
        }
    }

    static int RunHeadless(int frames, ServicesOptions services, string dataFolder, Action buildScene)
    {
        using var host = new HeadlessHost(recordDrawing: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The services take their time from this stopwatch, so it is real time that passes, not a
        // fixed step a frame.
        Application.StartServices(dataFolder, services, () => clock.Elapsed.TotalSeconds, SystemClipboard.ForThisMachine(), host.engine.RequestQuit);
        buildScene();
        // Runs frames 1 to N inclusive, or fewer if something asks to quit; the request is looked
        // at between frames.
        for (int frame = 1; frame <= frames && !host.engine.quitRequested; frame++)
        {
            host.Step();
            Application.EndFrame();
            if (frame == 1) Debug.Log("ready");
        }
        // Saving comes after Quit, so a preference changed while quitting is still written.
        host.engine.Quit();
        Application.preferences.Save();
        return 0;
    }

    static int RunWindow(CommandLine options, ServicesOptions services, string dataFolder, Action buildScene, ContentLibrary content)
    {
        // Returns before the warm-up starts, so that work does not run beside the drawing being
        // timed.
        if (options.benchDraw) return RunDrawBenchmark(options);
        PlacementWarmUp.Start(content);
        // The third argument lets the size from the last close apply, and is therefore false when
        // --window was given. A null for the statistics or the redraw check leaves it off.
        return DesktopHost.Run(options.windowWidth, options.windowHeight, !options.windowGiven, dataFolder, services, buildScene,
            options.frameStats ? new FrameStats() : null, TopicIcons(content), options.checkRedraw ? new RedrawCheck() : null);
    }

    /// <summary>The topics' icons of every language, which the topic cards show large.</summary>
    static IEnumerable<int> TopicIcons(ContentLibrary content) =>
        content.languages.SelectMany(l => l.gameTopics).SelectMany(t => t.topicIcon.EnumerateRunes()).Select(r => r.Value).Distinct();

    static int RunDrawBenchmark(CommandLine options)
    {
        try
        {
            // Opened directly, without DesktopHost, services or a scene. A window that cannot be
            // opened ends as a logged StartupProblem and exit code 1.
            using var window = RaylibWindow.Open(options.windowWidth, options.windowHeight, Environment.GetEnvironmentVariable);
            DrawBenchmark.Run(window);
            return 0;
        }
        catch (StartupProblem problem)
        {
            Debug.LogError(problem.Message);
            return 1;
        }
    }
}
