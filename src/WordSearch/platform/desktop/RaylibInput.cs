using System.Numerics;
using System.Text;
using quendal.wordsearch.platform.input;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's mouse, Escape key and typed text as one frame of input, the pointer mapped into canvas
/// units.</summary>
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
        return new InputFrame(position, down, held, up, Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.GetMouseWheelMove(), Typed());
    }

    // a frame rarely holds more than a key or two; the bound keeps a stuck queue from holding the frame
    const int maxTypedPerFrame = 64;
    readonly StringBuilder typed = new();

    /// <summary>The characters typed this frame, then a '\b' per backspace (held keys repeat) and a '\n' for
    /// Enter; "" on most frames, without allocating. Keys are read from the queue of presses, not from the
    /// key's state, so a key pressed and let go within one frame still counts.</summary>
    string Typed()
    {
        typed.Clear();
        for (int i = 0; i < maxTypedPerFrame; i++)
        {
            int c = Raylib.GetCharPressed();
            if (c <= 0) break;
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        }
        for (int i = 0; i < maxTypedPerFrame; i++)
        {
            var key = (KeyboardKey)Raylib.GetKeyPressed();
            if (key == KeyboardKey.Null) break;
            if (key == KeyboardKey.Backspace) typed.Append('\b');
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter) typed.Append('\n');
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) typed.Append('\b');
        return typed.Length == 0 ? "" : typed.ToString();
    }

}
