using System.Numerics;
using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Where the pointer really is on the screen, asked of the X server. The window library learns the
/// pointer's place only from its motion, so a window that opens under a still pointer believes it is at its
/// centre; the wheel turned there must reach what is really under the pointer. On other systems, or without
/// the X client library, it knows nothing.</summary>
public sealed partial class X11Pointer : IDisposable
{
    IntPtr display;
    bool unavailable;

    /// <summary>The pointer in screen pixels, or null when it cannot be asked.</summary>
    public Vector2? ScreenPosition()
    {
        if (unavailable || !OperatingSystem.IsLinux()) return null;
        try
        {
            if (display == IntPtr.Zero) display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                unavailable = true;
                return null;
            }
            if (XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out int x, out int y, out _, out _, out _) == 0) return null;
            return new Vector2(x, y);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return null;
        }
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);
}
