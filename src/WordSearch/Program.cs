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
    public static int Main(string[] args)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineError e)
        {
            Console.Error.WriteLine($"WordSearch: {e.Message}");
            Console.Error.WriteLine(CommandLine.usage);
            return 2;
        }
        if (options.showHelp)
        {
            Console.WriteLine(CommandLine.help);
            return 0;
        }

        string dataFolder = DataFolder.Resolve(options.dataDir, Environment.GetEnvironmentVariable);
        try
        {
            Debug.OpenLogFile(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"WordSearch: cannot write to the data folder {dataFolder} ({e.Message}): choose another with --data-dir.");
            return 1;
        }
        try
        {
            if (options.seed is int seed) GameRandom.shared.Reseed(seed);
            ContentLibrary content;
            try
            {
                content = ContentLibrary.Load();
            }
            catch (ContentLoadException e)
            {
                Debug.Log($"Word Search cannot start: a content file beside the game is damaged.\n{e.Message}");
                return 1;
            }
            var services = new ServicesOptions();
            void buildScene() => GameScene.Build(content, GameRandom.shared, logAnswers: options.logAnswers, debugControls: options.debug);
            return options.headlessFrames is int frames ? RunHeadless(frames, services, dataFolder, buildScene) : RunWindow(options, services, dataFolder, buildScene, TopicIcons(content));
        }
        finally
        {
            Debug.CloseLogFile();
        }
    }

    static int RunHeadless(int frames, ServicesOptions services, string dataFolder, Action buildScene)
    {
        using var host = new HeadlessHost(recordDrawing: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Application.StartServices(dataFolder, services, () => clock.Elapsed.TotalSeconds, SystemClipboard.ForThisMachine(), host.engine.RequestQuit);
        buildScene();
        for (int frame = 1; frame <= frames && !host.engine.quitRequested; frame++)
        {
            host.Step();
            Application.EndFrame();
            if (frame == 1) Debug.Log("ready");
        }
        host.engine.Quit();
        Application.preferences.Save();
        return 0;
    }

    static int RunWindow(CommandLine options, ServicesOptions services, string dataFolder, Action buildScene, IEnumerable<int> icons)
    {
        if (options.benchDraw) return RunDrawBenchmark(options);
        return DesktopHost.Run(options.windowWidth, options.windowHeight, dataFolder, services, buildScene,
            options.frameStats ? new FrameStats() : null, icons);
    }

    /// <summary>The topics' icons of every language, which the topic cards show large.</summary>
    static IEnumerable<int> TopicIcons(ContentLibrary content) =>
        content.languages.SelectMany(l => l.gameTopics).SelectMany(t => t.topicIcon.EnumerateRunes()).Select(r => r.Value).Distinct();

    static int RunDrawBenchmark(CommandLine options)
    {
        try
        {
            using var window = RaylibWindow.Open(options.windowWidth, options.windowHeight, Environment.GetEnvironmentVariable);
            DrawBenchmark.Run(window);
            return 0;
        }
        catch (StartupProblem problem)
        {
            Debug.Log(problem.Message);
            return 1;
        }
    }
}
