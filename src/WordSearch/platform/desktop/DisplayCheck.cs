using System.Runtime.InteropServices;

namespace quendal.wordsearch.platform.desktop;

/// <summary>Checks for an X display before any window call: without one, opening the window kills the process
/// with a segmentation fault before it can say anything.</summary>
public static partial class DisplayCheck
{
    const string advice = "run it inside a desktop session, or under a virtual display with "
                          + "`xvfb-run dotnet run --project src/WordSearch` (install the package xvfb)";

    /// <summary>Throws a <see cref="StartupProblem"/> when no display can be opened.</summary>
    public static void Require(Func<string, string?> environment)
    {
        // only the X11 build of the window library needs this; Windows and macOS always have a screen
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            throw new StartupProblem($"Word Search needs a display, and DISPLAY is not set: {advice}.");

        IntPtr handle;
        try
        {
            handle = XOpenDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new StartupProblem("Word Search needs the X11 client library libX11.so.6: install the package libx11-6.");
        }
        if (handle == IntPtr.Zero)
            throw new StartupProblem($"Word Search cannot open the display \"{display}\": {advice}.");
        XCloseDisplay(handle);
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
