using System.Diagnostics;
using System.Runtime.InteropServices;

namespace quendal.wordsearch.tests.Window;

/// <summary>Watches a window's picture change from outside the game, through the display's damage reports: each
/// frame the game presents paints its window, so the reports count the frames drawn and tell when one came.
/// It can also lay a window of its own over the game's and take it away again, uncovering it.</summary>
public sealed unsafe partial class DrawnFrames : IDisposable
{
    const int reportNonEmpty = 3, damageNotify = 0;
    // paints that come this close together belong to one presented frame
    static readonly TimeSpan oneFrame = TimeSpan.FromMilliseconds(12);

    readonly IntPtr display;
    readonly ulong window, damage;
    readonly int eventBase;
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan lastPaint = -TimeSpan.FromDays(1);
    ulong cover;

    public DrawnFrames(ulong window)
    {
        display = XOpenDisplay(TestDisplay.name);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        int errorBase;
        int events;
        if (XDamageQueryExtension(display, &events, &errorBase) == 0) throw new InvalidOperationException("the display has no damage reports");
        eventBase = events;
        this.window = window;
        damage = XDamageCreate(display, window, reportNonEmpty);
        XSync(display, 0);
        Take();
    }

    /// <summary>Frames drawn since the last call (or since the watch began).</summary>
    public int Take()
    {
        int frames = 0;
        var e = stackalloc long[24];
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            if ((int)e[0] != eventBase + damageNotify) continue;
            XDamageSubtract(display, damage, 0, 0);
            var now = clock.Elapsed;
            if (now - lastPaint > oneFrame) frames++;
            lastPaint = now;
        }
        return frames;
    }

    /// <summary>Frames drawn over a span of time, read as they come.</summary>
    public int Count(TimeSpan span)
    {
        Take();
        int frames = 0;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < span)
        {
            frames += Take();
            Thread.Sleep(5);
        }
        return frames;
    }

    /// <summary>Waits for a frame to be drawn, up to the limit; returns how long it took, or null.</summary>
    public TimeSpan? NextFrame(TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            if (Take() > 0) return watch.Elapsed;
            Thread.Sleep(2);
        }
        return null;
    }

    /// <summary>Lays a plain window over the given screen rectangle.</summary>
    public void Cover(int x, int y, int width, int height)
    {
        cover = XCreateSimpleWindow(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, 0, 0, 0);
        XMapRaised(display, cover);
        XSync(display, 0);
    }

    /// <summary>Takes the covering window away; the part of the game's window under it then shows nothing drawn.</summary>
    public void Uncover()
    {
        XUnmapWindow(display, cover);
        XSync(display, 0);
    }

    public void Dispose()
    {
        if (cover != 0) XDestroyWindow(display, cover);
        XDamageDestroy(display, damage);
        XCloseDisplay(display);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, long* e);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height, uint border, ulong borderColour, ulong background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapRaised(IntPtr display, ulong window);

    [LibraryImport("libX11.so.6")]
    private static partial int XUnmapWindow(IntPtr display, ulong window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(IntPtr display, ulong window);

    [LibraryImport("libXdamage.so.1")]
    private static partial int XDamageQueryExtension(IntPtr display, int* eventBase, int* errorBase);

    [LibraryImport("libXdamage.so.1")]
    private static partial ulong XDamageCreate(IntPtr display, ulong drawable, int level);

    [LibraryImport("libXdamage.so.1")]
    private static partial void XDamageSubtract(IntPtr display, ulong damage, ulong repair, ulong parts);

    [LibraryImport("libXdamage.so.1")]
    private static partial void XDamageDestroy(IntPtr display, ulong damage);
}
