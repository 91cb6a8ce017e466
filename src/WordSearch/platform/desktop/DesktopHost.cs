using System.Diagnostics;
using Raylib_cs;
using quendal.wordsearch.platform.services;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Runs the game in a window: the engine on the window's input, fonts, sound and renderer, the app's
/// services on the data folder, the scene the game builds, then frames until the window closes or the game
/// quits. Losing and regaining the window's focus pauses and resumes the game (the saved game is written on
/// pause), and closing tells every component before the stores are flushed.</summary>
public static class DesktopHost
{
    /// <returns>the process exit code</returns>
    public static int Run(int windowWidth, int windowHeight, string dataFolder, ServicesOptions services, Action buildScene)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(windowWidth, windowHeight, Environment.GetEnvironmentVariable);
        }
        catch (StartupProblem problem)
        {
            Debug.Log(problem.Message);
            return 1;
        }
        using (window)
        {
            using var engine = new Engine(window.input, window.fonts, window.audio);
            var clock = Stopwatch.StartNew();
            Application.StartServices(dataFolder, services, () => clock.Elapsed.TotalSeconds,
                new WindowClipboard(SystemClipboard.ForThisMachine()), engine.RequestQuit);
            buildScene();
            bool focused = Raylib.IsWindowFocused();
            for (int frame = 1; !window.closeRequested && !engine.quitRequested; frame++)
            {
                bool nowFocused = Raylib.IsWindowFocused();
                if (nowFocused != focused)
                {
                    focused = nowFocused;
                    engine.Pause(!focused);
                }
                engine.Frame(Raylib.GetFrameTime());
                Application.EndFrame();
                PointerShape.Follow(engine.events.hoveredObject);
                engine.Draw(window.BeginFrame());
                window.EndFrame();
                if (frame == 1) Debug.Log("ready");
            }
            engine.Quit();
            Application.preferences.Save();
        }
        return 0;
    }
}
