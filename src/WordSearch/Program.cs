using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.input;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.rendering;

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
            return options.headlessFrames is int frames ? RunHeadless(frames) : RunWindow(options);
        }
        finally
        {
            Debug.CloseLogFile();
        }
    }

    static int RunHeadless(int frames)
    {
        var backend = new NullRenderBackend();
        var noInput = new InputFrame(InputFrame.noPointer, false, false, false, false, 0);
        for (int frame = 1; frame <= frames; frame++)
        {
            DemoScene.Draw(backend, noInput);
            if (frame == 1) Debug.Log("ready");
        }
        return 0;
    }

    static int RunWindow(CommandLine options)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(options.windowWidth, options.windowHeight, Environment.GetEnvironmentVariable);
        }
        catch (StartupProblem problem)
        {
            Debug.Log(problem.Message);
            return 1;
        }
        using (window)
        {
            if (options.benchDraw) DrawBenchmark.Run(window);
            else
            {
                SoundBank sounds = SoundBank.Synthesise();
                InputFrame input = default;
                window.Run(_ =>
                {
                    input = window.input.Poll();
                    if (input.pointerDown) window.audio.Play(sounds.tick, 0.7f);
                }, r => DemoScene.Draw(r, input));
            }
        }
        return 0;
    }
}
