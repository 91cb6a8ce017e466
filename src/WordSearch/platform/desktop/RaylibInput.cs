using System.Numerics;
using quendal.wordsearch.platform.input;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's mouse and Escape key as one frame of input, the pointer mapped into canvas units.</summary>
public sealed class RaylibInput(Func<CanvasMapping> mapping) : IInputSource
{
    // the window reports its own centre as the mouse position until the pointer first moves
    Vector2? firstReading;
    bool pointerSeen;

    public InputFrame Poll()
    {
        bool down = Raylib.IsMouseButtonPressed(MouseButton.Left);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool up = Raylib.IsMouseButtonReleased(MouseButton.Left);
        Vector2 mouse = Raylib.GetMousePosition();
        firstReading ??= mouse;
        if (down || held || mouse != firstReading) pointerSeen = true;
        // a drag that leaves the window keeps its pointer until the button is let go
        bool present = pointerSeen && (held || up || Raylib.IsCursorOnScreen());
        Vector2 position = present ? mapping().ToCanvas(mouse) : InputFrame.noPointer;
        return new InputFrame(position, down, held, up, Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.GetMouseWheelMove());
    }
}
