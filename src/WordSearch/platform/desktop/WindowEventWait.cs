using System.Runtime.InteropServices;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Sleeps until the window's display connection brings an event (input, an uncovering, a resize) or a
/// time runs out, so a still window wakes for its next known run and for nothing else, instead of waking 60 times
/// a second to look. The window library keeps its display connection to itself; its own getter is found through
/// raylib's symbol table (<see cref="LibrarySymbols"/>). The events are left where they are, for the next reading of
/// input to take as usual.</summary>
public sealed unsafe partial class WindowEventWait
{
    const short readable = 1; // POLLIN

    readonly IntPtr display;
    readonly int connection;

    WindowEventWait(IntPtr display)
    {
        this.display = display;
        connection = XConnectionNumber(display);
    }

    /// <summary>The wait on the open window's display, or null where the window library's display cannot be found
    /// (another system, a stripped build): the host then sleeps out each frame.</summary>
    public static WindowEventWait? ForOpenWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out IntPtr anchor)) return null;
        if (LibrarySymbols.Find(anchor, "InitWindow", ["glfwGetX11Display"]) is not IntPtr[] f) return null;
        try
        {
            IntPtr display = ((delegate* unmanaged<IntPtr>)f[0])();
            return display == IntPtr.Zero ? null : new WindowEventWait(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Returns at once when events are queued or arrive, else after the time given.</summary>
    public void Wait(TimeSpan upTo)
    {
        int milliseconds = (int)Math.Ceiling(upTo.TotalMilliseconds);
        // XPending sends what is buffered and reads what has arrived; only an empty queue waits
        if (milliseconds <= 0 || XPending(display) > 0) return;
        var fd = new PollFd { fd = connection, events = readable };
        poll(&fd, 1, milliseconds);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct PollFd
    {
        public int fd;
        public short events, revents;
    }

    [LibraryImport("libc")]
    private static partial int poll(PollFd* fds, nuint count, int timeout);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XConnectionNumber(IntPtr display);
}
