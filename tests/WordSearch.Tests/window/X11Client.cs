/*
 * Sends an X window the client message that asks its program to close it. RequestClose opens a
 * display connection of its own, looks up both atoms on it, sends and flushes the message, and
 * closes the connection even when sending fails. The message only asks: the call returns without
 * waiting for the window to go.
 */
using System.Runtime.InteropServices;

namespace quendal.wordsearch.tests.Window;

/// <summary>Asks a window to close as its title bar's close button would (WM_DELETE_WINDOW), which xdotool
/// cannot do, and without a window manager there is no button to press.</summary>
public static partial class X11Client
{
    public static void RequestClose(ulong window)
    {
        IntPtr display = XOpenDisplay(TestDisplay.name);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        try
        {
            var message = new ClientMessage
            {
                type = 33, // ClientMessage
                window = window,
                messageType = XInternAtom(display, "WM_PROTOCOLS", false),
                format = 32,
                data0 = (long)XInternAtom(display, "WM_DELETE_WINDOW", false),
                data1 = 0, // CurrentTime
            };
            // With an event mask of 0 and no propagation, the event goes to the client that
            // created the window.
            if (XSendEvent(display, window, false, 0, ref message) == 0) throw new InvalidOperationException("the close request was not sent");
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    // XClientMessageEvent inside the 192-byte XEvent union, as laid out on 64-bit Linux
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct ClientMessage
    {
        /// <summary>
        /// The offsets skip serial, send_event and the display pointer, which stay zero. The data
        /// starts at 56, not 52, because its longs are aligned to 8 bytes.
        /// </summary>
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public ulong window;
        [FieldOffset(40)] public ulong messageType;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public long data0;
        [FieldOffset(64)] public long data1;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref ClientMessage e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
