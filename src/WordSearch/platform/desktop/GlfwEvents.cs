using System.Runtime.InteropServices;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's input events as the window library delivers them. raylib keeps only the state of a
/// button or key, read once a frame, so a press and release inside one frame would never be seen; its window
/// library calls back on every event, so the game's own callbacks go in front of raylib's and pass each event
/// on. The library is built into raylib and does not export its functions; they are found through the symbol
/// table of raylib's file (<see cref="LibrarySymbols"/>). One window, on the main thread: the callbacks run
/// inside the library's event polling, which the host calls between frames.</summary>
public sealed unsafe class GlfwEvents : IWindowEvents
{
    const int leftButton = 0, release = 0, press = 1, repeat = 2, shiftMod = 1, altMod = 4;
    // a frame rarely brings more than a few events; the bound keeps a flood from growing the list for good
    const int maxEvents = 4096;

    static readonly string[] functions =
    [
        "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback", "glfwSetKeyCallback",
        "glfwSetCharCallback", "glfwGetCursorPos",
    ];

    static readonly List<WindowEvent> events = [];
    static IntPtr window;
    static delegate* unmanaged<IntPtr, int, int, int, void> nextButton;
    static delegate* unmanaged<IntPtr, double, double, void> nextCursor;
    static delegate* unmanaged<IntPtr, int, int, int, int, void> nextKey;
    static delegate* unmanaged<IntPtr, uint, void> nextChar;
    static delegate* unmanaged<IntPtr, double*, double*, void> getCursorPos;
    static IntPtr setButton, setCursor, setKey, setChar;
    static bool placed;
    static double pointerX, pointerY;

    GlfwEvents()
    {
    }

    /// <summary>Hooks the open window's events, or returns null where the window library's functions cannot be
    /// found in raylib's file.</summary>
    public static GlfwEvents? Install()
    {
        if (window != IntPtr.Zero) throw new InvalidOperationException("the window's events are hooked already");
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out IntPtr anchor)) return null;
        if (LibrarySymbols.Find(anchor, "InitWindow", functions) is not IntPtr[] f) return null;
        IntPtr current = ((delegate* unmanaged<IntPtr>)f[0])();
        if (current == IntPtr.Zero) return null;
        window = current;
        (setButton, setCursor, setKey, setChar) = (f[1], f[2], f[3], f[4]);
        getCursorPos = (delegate* unmanaged<IntPtr, double*, double*, void>)f[5];
        placed = false;
        events.Clear();
        nextButton = (delegate* unmanaged<IntPtr, int, int, int, void>)Set(setButton, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, void>)&OnButton);
        nextCursor = (delegate* unmanaged<IntPtr, double, double, void>)Set(setCursor, (IntPtr)(delegate* unmanaged<IntPtr, double, double, void>)&OnCursor);
        nextKey = (delegate* unmanaged<IntPtr, int, int, int, int, void>)Set(setKey, (IntPtr)(delegate* unmanaged<IntPtr, int, int, int, int, void>)&OnKey);
        nextChar = (delegate* unmanaged<IntPtr, uint, void>)Set(setChar, (IntPtr)(delegate* unmanaged<IntPtr, uint, void>)&OnChar);
        return new GlfwEvents();
    }

    /// <summary>Sets a callback through the library's setter and returns the one it replaces.</summary>
    static IntPtr Set(IntPtr setter, IntPtr callback) => ((delegate* unmanaged<IntPtr, IntPtr, IntPtr>)setter)(window, callback);

    public void Take(List<WindowEvent> into)
    {
        into.AddRange(events);
        events.Clear();
    }

    static void Add(WindowEvent e)
    {
        if (events.Count < maxEvents) events.Add(e);
    }

    [UnmanagedCallersOnly]
    static void OnCursor(IntPtr w, double x, double y)
    {
        (pointerX, pointerY, placed) = (x, y, true);
        Add(WindowEvent.Moved((float)x, (float)y));
        if (nextCursor != null) nextCursor(w, x, y);
    }

    [UnmanagedCallersOnly]
    static void OnButton(IntPtr w, int button, int action, int mods)
    {
        if (button == leftButton && action is press or release)
        {
            // a press under a pointer that has not moved since the window opened: ask where it is
            if (!placed)
            {
                double x, y;
                getCursorPos(w, &x, &y);
                (pointerX, pointerY, placed) = (x, y, true);
            }
            Add(action == press ? WindowEvent.Pressed((float)pointerX, (float)pointerY) : WindowEvent.Released((float)pointerX, (float)pointerY));
        }
        if (nextButton != null) nextButton(w, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnKey(IntPtr w, int key, int scancode, int action, int mods)
    {
        if (action == press) Add(WindowEvent.Key(key, (mods & shiftMod) != 0, (mods & altMod) != 0));
        else if (action == repeat) Add(WindowEvent.KeyRepeat(key, (mods & shiftMod) != 0, (mods & altMod) != 0));
        if (nextKey != null) nextKey(w, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnChar(IntPtr w, uint codePoint)
    {
        Add(WindowEvent.Char((int)codePoint));
        if (nextChar != null) nextChar(w, codePoint);
    }

    /// <summary>Gives raylib its own callbacks back.</summary>
    public void Dispose()
    {
        if (window == IntPtr.Zero) return;
        Set(setButton, (IntPtr)nextButton);
        Set(setCursor, (IntPtr)nextCursor);
        Set(setKey, (IntPtr)nextKey);
        Set(setChar, (IntPtr)nextChar);
        window = IntPtr.Zero;
        events.Clear();
    }
}
