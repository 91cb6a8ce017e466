using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Tells when part of the window was uncovered and shows nothing until it is drawn again, as on an X
/// display without a compositor. The window library keeps its expose events to itself, so a connection of our
/// own to the display asks for them on the game's window (found by its title and this process's id).</summary>
public sealed unsafe partial class ExposeWatch : IDisposable
{
    const long exposureMask = 1L << 15, visibilityChangeMask = 1L << 16;
    const ulong cardinal = 6; // the atom XA_CARDINAL
    const int searchDepth = 4; // a window manager puts the window inside a frame or two

    IntPtr display;
    readonly ulong window;

    ExposeWatch(IntPtr display, ulong window)
    {
        this.display = display;
        this.window = window;
        XSelectInput(display, window, exposureMask | visibilityChangeMask);
    }

    /// <summary>The watch on the window of this title of this process, or null where there is no X display or
    /// the window cannot be found (the once-a-second drawing then mends what was uncovered).</summary>
    public static ExposeWatch? Start(string title)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        IntPtr display;
        try
        {
            display = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (display == IntPtr.Zero) return null;
        ulong pidAtom = XInternAtom(display, "_NET_WM_PID", onlyIfExists: 1);
        ulong found = pidAtom == 0 ? 0 : Find(display, XDefaultRootWindow(display), title, pidAtom, (ulong)Environment.ProcessId, searchDepth);
        if (found != 0) return new ExposeWatch(display, found);
        XCloseDisplay(display);
        return null;
    }

    /// <summary>True when the window was uncovered (or became visible) since the last call.</summary>
    public bool TakeExposed()
    {
        if (display == IntPtr.Zero) return false;
        bool exposed = false;
        var e = stackalloc long[24]; // an XEvent
        while (XPending(display) > 0)
        {
            XNextEvent(display, e);
            exposed = true; // only expose and visibility events were asked for
        }
        return exposed;
    }

    static ulong Find(IntPtr display, ulong parent, string title, ulong pidAtom, ulong pid, int depth)
    {
        ulong root, up, found = 0;
        ulong* children;
        uint count;
        if (XQueryTree(display, parent, &root, &up, &children, &count) == 0) return 0;
        try
        {
            for (uint i = 0; i < count && found == 0; i++)
            {
                ulong w = children[i];
                if (Pid(display, w, pidAtom) == pid && Name(display, w) == title) found = w;
                else if (depth > 1) found = Find(display, w, title, pidAtom, pid, depth - 1);
            }
        }
        finally
        {
            if (children != null) XFree(children);
        }
        return found;
    }

    static ulong Pid(IntPtr display, ulong w, ulong pidAtom)
    {
        ulong type, items, after;
        int format;
        byte* value;
        if (XGetWindowProperty(display, w, pidAtom, 0, 1, 0, cardinal, &type, &format, &items, &after, &value) != 0 || value == null) return 0;
        ulong pid = items == 1 && format == 32 ? *(ulong*)value : 0; // 32-bit properties come as longs
        XFree(value);
        return pid;
    }

    static string? Name(IntPtr display, ulong w)
    {
        byte* name;
        if (XFetchName(display, w, &name) == 0 || name == null) return null;
        string? text = Marshal.PtrToStringUTF8((IntPtr)name);
        XFree(name);
        return text;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSelectInput(IntPtr display, ulong window, long mask);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, long* e);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, ulong w, ulong* root, ulong* parent, ulong** children, uint* count);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(IntPtr display, ulong w, ulong property, long offset, long length, int delete,
        ulong type, ulong* actualType, int* actualFormat, ulong* items, ulong* bytesAfter, byte** value);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, ulong w, byte** name);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(void* data);
}
