using System.Numerics;
using quendal.wordsearch.platform.input;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's mouse and Escape key as one frame of input, the pointer mapped into canvas units.</summary>
public sealed class RaylibInput(Func<CanvasMapping> mapping) : IInputSource, IDisposable
{
    // the window reports its own centre as the mouse position until the pointer first moves
    Vector2? firstReading;
    bool pointerSeen;
    // The window learns where the pointer is only from its motion, so under a pointer that has not moved since
    // the window opened its reading is wrong. When the wheel turns the screen is asked where the pointer really
    // is, and that place holds until the window's own reading changes.
    Vector2? realPointer;
    Vector2 readingWhenAsked;
    readonly X11Pointer screenPointer = new();

    public InputFrame Poll()
    {
        bool down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        float wheel = Raylib.GetMouseWheelMove();
        Vector2 mouse = Raylib.GetMousePosition();
        firstReading ??= mouse;
        if (down || held || mouse != firstReading) pointerSeen = true;
        if (realPointer is not null && mouse != readingWhenAsked) realPointer = null;
        if (wheel != 0f && PointerOverWindow() is Vector2 real && real != mouse) (realPointer, readingWhenAsked) = (real, mouse);
        // a drag that leaves the window keeps its pointer until the button is let go
        bool present = realPointer is not null || (pointerSeen && (held || up || Raylib.IsCursorOnScreen()));
        Vector2 position = present ? mapping().ToCanvas(realPointer ?? mouse) : InputFrame.noPointer;
        return new InputFrame(position, down, held, up, Raylib.IsKeyPressed(KeyboardKey.Escape), wheel);
    }

    /// <summary>The pointer in window pixels when it is over the window, from the screen's own reading.</summary>
    Vector2? PointerOverWindow()
    {
        if (screenPointer.ScreenPosition() is not Vector2 screen) return null;
        Vector2 inWindow = screen - Raylib.GetWindowPosition();
        bool over = inWindow.X >= 0f && inWindow.Y >= 0f && inWindow.X < Raylib.GetScreenWidth() && inWindow.Y < Raylib.GetScreenHeight();
        return over ? inWindow : null;
    }

    public void Dispose() => screenPointer.Dispose();
}
