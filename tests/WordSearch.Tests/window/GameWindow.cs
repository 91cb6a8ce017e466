using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Window;

/// <summary>The real game in its window on the test display, driven with xdotool: start it on a fresh data folder,
/// wait until it is ready, press, click and drag at canvas positions, take screenshots, close it.
/// Every wait polls for its condition, with limits generous enough for a slow machine.</summary>
public sealed class GameWindow : IDisposable
{
    static readonly TimeSpan readyLimit = TimeSpan.FromSeconds(90);
    static readonly TimeSpan commandLimit = TimeSpan.FromSeconds(30);

    readonly Process process;
    readonly List<string> output = [];
    readonly bool ownsDataDir;
    readonly int readyBefore;

    public string dataDir { get; }
    public string windowId { get; private set; } = "";
    /// <summary>The window's position on the screen and its size, in pixels.</summary>
    public (int x, int y, int width, int height) geometry { get; private set; }

    /// <summary>Marks the how-to-play card as seen in the folder's preferences (the tests that play see it no
    /// more than a player does after the first start); a file that is not a JSON object is left as it is.</summary>
    static void HowToPlaySeen(string dataDir)
    {
        string file = Path.Combine(dataDir, "prefs.json");
        System.Text.Json.Nodes.JsonObject? prefs;
        try
        {
            prefs = File.Exists(file) ? System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file)) as System.Text.Json.Nodes.JsonObject : [];
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        if (prefs is null || prefs.ContainsKey(HowToPlayCard.seenKey)) return;
        prefs[HowToPlayCard.seenKey] = 1;
        File.WriteAllText(file, prefs.ToJsonString());
    }

    GameWindow(string dataDir, IEnumerable<string> args, bool ownsDataDir = true)
    {
        this.dataDir = dataDir;
        this.ownsDataDir = ownsDataDir;
        // a data folder used before already holds the ready line of that run
        readyBefore = ReadyLines();
        HowToPlaySeen(dataDir);
        process = Process.Start(GameExecutable.StartInfo(["--data-dir", dataDir, .. args], onTestDisplay))!;
        process.OutputDataReceived += (_, e) => Remember(e.Data);
        process.ErrorDataReceived += (_, e) => Remember(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    void Remember(string? line)
    {
        if (line == null) return;
        lock (output) output.Add(line);
    }

    /// <summary>What the game wrote to stdout and stderr so far.</summary>
    public string consoleOutput
    {
        get { lock (output) return string.Join('\n', output); }
    }

    public string log
    {
        get
        {
            string file = Path.Combine(dataDir, "log.txt");
            if (!File.Exists(file)) return "";
            using var reader = new StreamReader(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            return reader.ReadToEnd();
        }
    }

    /// <summary>Closes the game and starts it again on the same data folder, as a player coming back; this
    /// window then leaves the folder to the new one.</summary>
    public GameWindow Restart(params string[] args)
    {
        Close();
        handedOver = true;
        var next = new GameWindow(dataDir, args);
        try
        {
            next.WaitUntilReady();
        }
        catch
        {
            next.Dispose();
            throw;
        }
        return next;
    }

    bool handedOver;

    /// <summary>Starts the game on a new temporary data folder and waits until its first frame is shown.</summary>
    public static GameWindow Start(params string[] args) =>
        Ready(new GameWindow(Directory.CreateTempSubdirectory("wordsearch-window").FullName, args));

    /// <summary>Starts the game on a data folder the test keeps (to start it again there) and waits until it is shown.</summary>
    public static GameWindow StartIn(string dataDir, params string[] args) => Ready(new GameWindow(dataDir, args, ownsDataDir: false));

    static GameWindow Ready(GameWindow game)
    {
        try
        {
            game.WaitUntilReady();
        }
        catch
        {
            game.Dispose();
            throw;
        }
        return game;
    }

    void WaitUntilReady()
    {
        WaitFor(() => ReadyLines() > readyBefore, readyLimit, "the \"ready\" line in log.txt");
        windowId = Xdotool("search", "--sync", "--pid", process.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Word Search$")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
        RefreshGeometry();
    }

    int ReadyLines() => log.Split('\n').Count(l => l.TrimEnd('\r') == "ready");

    /// <summary>Reads the window's place and size again (after a resize).</summary>
    public void RefreshGeometry()
    {
        var values = Xdotool("getwindowgeometry", "--shell", windowId)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));
        geometry = (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>Resizes the window as a player dragging its border would, and waits until it has the new size.</summary>
    public void Resize(int width, int height)
    {
        Xdotool("windowsize", "--sync", windowId, width.ToString(CultureInfo.InvariantCulture), height.ToString(CultureInfo.InvariantCulture));
        RefreshGeometry();
    }

    /// <summary>Moves the window as a player dragging its title bar would (anywhere, even off the screen), and
    /// waits until it stands there.</summary>
    public void MoveWindow(int x, int y)
    {
        Xdotool("windowmove", windowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        WaitUntil(() =>
        {
            RefreshGeometry();
            return (geometry.x, geometry.y) == (x, y);
        }, $"the window moved to {x},{y}");
    }

    /// <summary>A canvas position (units, y up) as a screen pixel, through the window's letterbox.</summary>
    public (int x, int y) ToScreen(Vector2 canvas)
    {
        Vector2 inWindow = CanvasMapping.ForWindow(geometry.width, geometry.height).ToWindow(canvas);
        return (geometry.x + (int)MathF.Round(inWindow.X), geometry.y + (int)MathF.Round(inWindow.Y));
    }

    /// <summary>Moves the pointer and waits until the display has it there.</summary>
    public void MoveTo(Vector2 canvas)
    {
        var (x, y) = ToScreen(canvas);
        Move(x, y);
        // xdotool's own --sync waits for a motion, which never comes when the pointer is already there
        WaitFor(() => PointerLocation() == (x, y), commandLimit, $"the pointer at ({x}, {y})");
    }

    void Move(int x, int y) =>
        Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    (int x, int y) PointerLocation()
    {
        var values = Xdotool("getmouselocation", "--shell").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1]);
        return (int.Parse(values["X"], CultureInfo.InvariantCulture), int.Parse(values["Y"], CultureInfo.InvariantCulture));
    }

    public void Press(Vector2 canvas)
    {
        MoveTo(canvas);
        Xdotool("mousedown", "1");
    }

    public void Release() => Xdotool("mouseup", "1");

    /// <summary>A click as a person's quick tap gives it: the press and the release at once (xdotool click).</summary>
    public void Click(Vector2 canvas)
    {
        MoveTo(canvas);
        Xdotool("click", "1");
    }

    /// <summary>Turns the wheel towards the user (what lies below comes into view) over a canvas position.</summary>
    public void ScrollDown(Vector2 canvas, int steps)
    {
        MoveTo(canvas);
        for (int i = 0; i < steps; i++)
        {
            Xdotool("click", "5");
            Thread.Sleep(30);
        }
    }

    /// <summary>The preferences file as the game last wrote it, or "" before it has.</summary>
    public string preferences
    {
        get
        {
            string file = Path.Combine(dataDir, "prefs.json");
            try
            {
                return File.Exists(file) ? File.ReadAllText(file) : "";
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    /// <summary>How long a person rests between one gesture and the next, and holds a press before moving.</summary>
    public static readonly TimeSpan humanPause = TimeSpan.FromMilliseconds(100);

    /// <summary>Presses at from, moves to to in steps a frame or so apart, and lets go there, as a person drags:
    /// a moment's rest after the press and before the release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Press(from);
        Thread.Sleep(humanPause);
        for (int i = 1; i <= steps; i++)
        {
            var (x, y) = ToScreen(Vector2.Lerp(from, to, i / (float)steps));
            Move(x, y);
            Thread.Sleep(20);
        }
        Thread.Sleep(humanPause);
        Release();
    }

    /// <summary>Clicks at each place in turn, all in one command, as fast as the display takes them: several
    /// clicks may come inside one frame of the game.</summary>
    public void ClicksAtOnce(IEnumerable<Vector2> places) =>
        Xdotool([.. places.SelectMany(p => (string[])[.. MoveArgs(p), "click", "1"])]);

    /// <summary>Drags from each start to its end in turn, all in one command with no rest at all: the release of
    /// one and the press of the next may come inside one frame of the game.</summary>
    public void DragsAtOnce(IEnumerable<(Vector2 from, Vector2 to)> drags, int steps = 4) =>
        Xdotool([.. drags.SelectMany(d => (string[])[
            .. MoveArgs(d.from), "mousedown", "1",
            .. Enumerable.Range(1, steps).SelectMany(i => MoveArgs(Vector2.Lerp(d.from, d.to, i / (float)steps))),
            "mouseup", "1"])]);

    string[] MoveArgs(Vector2 canvas)
    {
        var (x, y) = ToScreen(canvas);
        return ["mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture)];
    }

    /// <summary>Escape tapped at once (xdotool key). The key goes to the window under the pointer, so the pointer
    /// is put over the window first, at a canvas point of the caller's.</summary>
    public void PressEscape(Vector2 pointerAt) => PressKey("Escape", pointerAt);

    /// <summary>A key (an X key name such as Right, KP_9, space or shift+Tab) tapped at once (xdotool key), with
    /// the pointer over the window at a canvas point of the caller's so the key goes to it.</summary>
    public void PressKey(string key, Vector2 pointerAt)
    {
        MoveTo(pointerAt);
        Xdotool("key", key);
    }

    public Screenshot Screenshot()
    {
        lastShot = RunBytes("import", ["-window", "root", "-depth", "8", "ppm:-"]);
        return Window.Screenshot.FromPpm(lastShot);
    }

    byte[]? lastShot;

    /// <summary>Takes screenshots until one satisfies the condition (the game draws 60 frames a second, so what
    /// the test just did shows up a frame or two later); returns it, or fails naming the file where the last
    /// screenshot was kept.</summary>
    public Screenshot WaitForScreen(Func<Screenshot, bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            Screenshot shot = Screenshot();
            if (condition(shot)) return shot;
            if (watch.Elapsed > commandLimit) throw Failure($"the screen never showed {what}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until two screenshots in a row are the same inside the window: no slide, fade or drag is
    /// under way (a running clock may still tick between two such pairs).</summary>
    public Screenshot WaitForStillScreen(string what)
    {
        var watch = Stopwatch.StartNew();
        Screenshot previous = Screenshot();
        while (true)
        {
            Thread.Sleep(100);
            Screenshot shot = Screenshot();
            if (SameInWindow(previous, shot)) return shot;
            if (watch.Elapsed > commandLimit) throw Failure($"the screen never stood still on {what}");
            previous = shot;
        }
    }

    bool SameInWindow(Screenshot a, Screenshot b)
    {
        var (x0, y0, w, h) = geometry;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if (a.Pixel(x, y) != b.Pixel(x, y)) return false;
        return true;
    }

    /// <summary>Waits for a line of log.txt that matches, and returns it.</summary>
    public string WaitForLogLine(Func<string, bool> matches, string what)
    {
        string? found = null;
        WaitFor(() => (found = log.Split('\n').Select(l => l.TrimEnd('\r')).FirstOrDefault(matches)) != null, commandLimit, what);
        return found!;
    }

    /// <summary>A failure that keeps the last screenshot in the test output folder and says where, with what
    /// the game wrote.</summary>
    public Exception Failure(string what)
    {
        string kept = "no screenshot was taken";
        if (lastShot != null)
        {
            string folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "window-failures")).FullName;
            string file = Path.Combine(folder, $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{process.Id}.ppm");
            File.WriteAllBytes(file, lastShot);
            kept = "the last screenshot is kept in " + file;
        }
        return new TimeoutException($"{what}; {kept}; log.txt:\n{log}\ngame output:\n{consoleOutput}");
    }

    /// <summary>Asks the window to close, as its close button does, and returns the game's exit code.</summary>
    public int Close()
    {
        X11Client.RequestClose(ulong.Parse(windowId, CultureInfo.InvariantCulture));
        if (!process.WaitForExit((int)commandLimit.TotalMilliseconds))
            throw new TimeoutException($"the game did not end after its window was asked to close; its threads:\n{GameStacks.Of(process)}\noutput:\n{consoleOutput}");
        process.WaitForExit(); // lets the output readers finish
        return process.ExitCode;
    }

    /// <summary>Sends the game a signal (<see cref="PosixSignal"/>) and returns its exit code once it has ended.</summary>
    public int Signal(int signal)
    {
        PosixSignal.Send(process.Id, signal);
        if (!process.WaitForExit((int)commandLimit.TotalMilliseconds))
            throw new TimeoutException($"the game did not end on signal {signal}; its threads:\n{GameStacks.Of(process)}\noutput:\n{consoleOutput}");
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Waits, with the usual limit, until the condition holds.</summary>
    public void WaitUntil(Func<bool> condition, string what) => WaitFor(condition, commandLimit, what);

    /// <summary>Waits, with the usual limit, until the condition holds; a failure says what was seen instead.</summary>
    public void WaitUntil(Func<bool> condition, string what, Func<string> seen) => WaitFor(condition, commandLimit, what, seen);

    void WaitFor(Func<bool> condition, TimeSpan limit, string what, Func<string>? seen = null)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited)
                throw new InvalidOperationException($"the game ended (exit code {process.ExitCode}) before {what}; output:\n{consoleOutput}");
            if (watch.Elapsed > limit) throw Failure($"no {what} after {limit.TotalSeconds} s" + (seen is null ? "" : $" (seen: {seen()})"));
            Thread.Sleep(50);
        }
    }

    /// <summary>The game, xdotool and import all work on the display given for the tests.</summary>
    static readonly Dictionary<string, string?> onTestDisplay = new() { ["DISPLAY"] = TestDisplay.name };

    static string Xdotool(params string[] args) => System.Text.Encoding.UTF8.GetString(RunBytes("xdotool", args));

    static byte[] RunBytes(string program, string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = TestDisplay.name;
        using var tool = Process.Start(start)!;
        var stderr = tool.StandardError.ReadToEndAsync();
        using var bytes = new MemoryStream();
        var copy = tool.StandardOutput.BaseStream.CopyToAsync(bytes);
        if (!tool.WaitForExit((int)commandLimit.TotalMilliseconds))
        {
            tool.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish");
        }
        copy.Wait();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {stderr.Result}");
        return bytes.ToArray();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        if (handedOver || !ownsDataDir) return;
        try
        {
            Directory.Delete(dataDir, recursive: true);
        }
        catch (IOException)
        {
            // a file still held open by the ending game: the temporary folder is cleaned up by the system later
        }
    }
}
