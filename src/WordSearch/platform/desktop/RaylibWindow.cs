using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The game's window: resizable, not multisampled (round shapes soften their own edges), the portrait
/// canvas scaled to fit and letterboxed. Owns the fonts, the renderer, the input and the sound device. The host
/// paces the frames and decides which of them are drawn; the others only read input.
/// <para>Frames are drawn into a picture of the whole window kept in a texture, and the window shows that
/// picture: a frame that changes little draws only the parts that changed over what the picture kept, and a
/// window that lost what it showed gets it back without drawing the scene.</para></summary>
public sealed class RaylibWindow : IDisposable, IWindowControl
{
    public const string title = "Word Search";
    public const int defaultWidth = 540;
    public const int defaultHeight = 960;

    /// <summary>The bars beside or above the canvas.</summary>
    public static readonly Color32 barColor = new(28, 31, 36);

    public FontFaces fonts { get; }
    public RaylibRenderBackend renderer { get; }
    public RaylibInput input { get; }
    public IAudioBackend audio { get; }
    readonly ExposeWatch? exposeWatch;
    readonly WindowEventWait? eventWait;
    public CanvasMapping mapping { get; private set; }
    RenderTexture2D picture;

    /// <summary>What the canvas shows where the scene draws nothing.</summary>
    public Color canvasColor { get; set; } = Color.white;

    RaylibWindow(FontFaces fonts)
    {
        this.fonts = fonts;
        renderer = new RaylibRenderBackend(fonts);
        mapping = CanvasMapping.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input = new RaylibInput(() => mapping);
        audio = OpenSound();
        exposeWatch = ExposeWatch.Start(title);
        eventWait = WindowEventWait.ForOpenWindow();
    }

    /// <summary>The sound device, or silence on a machine without a sound card (said in one line).</summary>
    static IAudioBackend OpenSound()
    {
        if (SoundCard.Present()) return new RaylibAudio();
        Debug.LogWarning("no sound card found: the game plays without sound");
        return new SilentAudio();
    }

    /// <summary>Checks the display and the fonts, then opens the window.</summary>
    /// <param name="sharpIcons">pictographs the content shows large, rendered at the fonts' full size</param>
    /// <exception cref="StartupProblem">no display, a missing font, or no OpenGL</exception>
    public static RaylibWindow Open(int width, int height, Func<string, string?> environment, IEnumerable<int>? sharpIcons = null)
    {
        DisplayCheck.Require(environment);
        FontFiles files = FontLocator.Locate();
        // the library's own chatter (and a warning for every tall box-drawing glyph) stays out of the console
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        FontFaces fonts = FontFaces.Build(files, sharpIcons);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new StartupProblem("Word Search could not open its window: it needs OpenGL 3.3 (install the package libgl1-mesa-dri).");
        // Escape is the game's back key, not a way out
        Raylib.SetExitKey(KeyboardKey.Null);
        return new RaylibWindow(fonts);
    }

    /// <summary>True once the window's close button was pressed.</summary>
    public bool closeRequested => Raylib.WindowShouldClose();

    /// <summary>Whether the window was resized since the last input was read.</summary>
    public bool resized => Raylib.IsWindowResized();

    /// <summary>Wider than tall: the canvas lies on its side.</summary>
    public bool wide => CanvasMapping.IsWide(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Whether part of the window was uncovered since the last frame, so what it shows there is lost.</summary>
    public bool exposed => exposeWatch?.TakeExposed() ?? false;

    public bool focused => Raylib.IsWindowFocused();

    /// <summary>Minimised or hidden: nothing of it shows, and it is drawn anew when it comes back.</summary>
    public bool hidden => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    /// <summary>Whether the window's size in pixels differs from the one the last frame was drawn at.</summary>
    public bool sizeChanged => Raylib.GetScreenWidth() != mapping.windowWidth || Raylib.GetScreenHeight() != mapping.windowHeight;

    static readonly KeyboardKey[] everyKey = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();
    System.Numerics.Vector2 lastPointer = new(float.NaN);

    /// <summary>Whether the last reading of the window's input brought anything: the pointer moved, a button or a
    /// key pressed, held or let go, the wheel turned. It only looks, so the engine's next frame still reads it all.</summary>
    public bool InputArrived()
    {
        System.Numerics.Vector2 pointer = Raylib.GetMousePosition();
        bool moved = pointer != lastPointer;
        lastPointer = pointer;
        if (moved || Raylib.GetMouseWheelMove() != 0f) return true;
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button)) return true;
        foreach (KeyboardKey key in everyKey)
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key)) return true;
        return false;
    }

    /// <summary>Sleeps until the window's next event arrives or the time is up; where the window's events cannot be
    /// waited for, sleeps the shorter time <paramref name="orElse"/> and lets the next reading look.</summary>
    public void WaitForEvents(TimeSpan upTo, TimeSpan orElse)
    {
        if (eventWait != null) eventWait.Wait(upTo);
        else if (upTo > TimeSpan.Zero) Thread.Sleep(upTo < orElse ? upTo : orElse);
    }

    /// <summary>Reads the window's events and input on a frame that is not drawn (drawing reads them itself).</summary>
    public void PollInput() => Raylib.PollInputEvents();

    /// <summary>Whether the kept picture has the window's size (else only a whole frame can be drawn).</summary>
    public bool pictureFits => picture.Id != 0 && picture.Texture.Width == Raylib.GetScreenWidth() && picture.Texture.Height == Raylib.GetScreenHeight();

    /// <summary>Starts drawing a frame into the kept picture: all of it (area null), or only the area, in window
    /// pixels, over what the picture holds. The area, or the whole, starts as the empty canvas and the bars beside
    /// it; the renderer is set up for this window size. Clearing is filling, since filling the whole window
    /// once more costs more than anything else in a frame when the processor renders.</summary>
    public RaylibRenderBackend BeginFrame(RectF? area = null)
    {
        mapping = CanvasMapping.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!pictureFits)
        {
            if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(Math.Max(1, mapping.windowWidth), Math.Max(1, mapping.windowHeight));
            area = null;
        }
        Raylib.BeginTextureMode(picture);
        var canvas = (Color32)canvasColor;
        renderer.BeginFrame(mapping, picture, area);
        if (area is { } part) renderer.FillPixels(part.x, part.y, part.width, part.height, canvasColor with { a = 1f });
        else Raylib.ClearBackground(new RlColor(canvas.r, canvas.g, canvas.b, (byte)255));
        Color bars = barColor;
        float w = mapping.windowWidth, h = mapping.windowHeight, x = mapping.offsetX, y = mapping.offsetY;
        if (x > 0)
        {
            renderer.FillPixels(0, 0, x, h, bars);
            renderer.FillPixels(w - x, 0, x, h, bars);
        }
        if (y > 0)
        {
            renderer.FillPixels(0, 0, w, y, bars);
            renderer.FillPixels(0, h - y, w, y, bars);
        }
        return renderer;
    }

    /// <summary>Ends drawing into the kept picture; <see cref="Present"/> shows it.</summary>
    public void EndFrame()
    {
        renderer.EndFrame();
        Raylib.EndTextureMode();
    }

    /// <summary>The kept picture's pixels, RGBA, bottom row first.</summary>
    public unsafe byte[] ReadPicture()
    {
        Image image = Raylib.LoadImageFromTexture(picture.Texture);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Shows the kept picture in the window and reads input; it does not wait, the host paces the frames.
    /// The picture is copied as it is, without blending: its own transparency means nothing on the screen.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        if (picture.Id != 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            // the texture holds its bottom row first
            Raylib.DrawTextureRec(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height), System.Numerics.Vector2.Zero, RlColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndDrawing();
    }

    /// <summary>The window's rectangle before it went full screen, which leaving full screen brings back.</summary>
    ScreenRect? windowedFrame;

    public bool fullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Full screen is the monitor's whole area without borders at the monitor's own resolution, so
    /// going in and out changes no video mode and is quick.</summary>
    public void ToggleFullScreen()
    {
        if (!fullScreen) windowedFrame = frame;
        Raylib.ToggleBorderlessWindowed();
        Debug.Log(fullScreen ? "full screen" : "windowed");
    }

    ScreenRect frame
    {
        get
        {
            System.Numerics.Vector2 at = Raylib.GetWindowPosition();
            return new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
    }

    /// <summary>Where the window stands now, full screen or not, its windowed rectangle either way.</summary>
    public WindowPlacement placement => new(fullScreen ? windowedFrame ?? frame : frame, fullScreen);

    /// <summary>The monitors' areas on the desktop, the primary first.</summary>
    public static IReadOnlyList<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            System.Numerics.Vector2 at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>Puts the window where a placement says, brought onto the monitors there are now.</summary>
    public void Restore(WindowPlacement saved)
    {
        WindowPlacement placed = saved.OnScreen(Monitors());
        ScreenRect to = placed.frame;
        Raylib.SetWindowSize(to.width, to.height);
        Raylib.SetWindowPosition(to.x, to.y);
        if (placed.fullScreen && !fullScreen) ToggleFullScreen();
        Debug.Log($"window restored at {to.x},{to.y} {to.width}x{to.height}{(placed.fullScreen ? ", full screen" : "")}");
    }

    public void Dispose()
    {
        exposeWatch?.Dispose();
        if (picture.Id != 0) Raylib.UnloadRenderTexture(picture);
        (audio as IDisposable)?.Dispose();
        input.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }
}
