using System.Numerics;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's input made into events from raylib's per-frame states and its queues of key presses
/// and typed characters, where the window library cannot be hooked (<see cref="GlfwEvents"/>). Key presses and
/// text keep every press; the button shows only its state once a frame, so a click shorter than a frame is lost
/// here, and one frame's events come in a fixed order rather than as they happened.</summary>
public sealed class RaylibStateEvents : IWindowEvents
{
    // a frame rarely holds more than a key or two; the bound keeps a stuck queue from holding the frame
    const int maxPerFrame = 64;

    static readonly KeyboardKey[] repeating =
    [
        KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Kp8, KeyboardKey.Kp2,
        KeyboardKey.Kp4, KeyboardKey.Kp6, KeyboardKey.Kp7, KeyboardKey.Kp9, KeyboardKey.Kp1, KeyboardKey.Kp3,
        KeyboardKey.Tab, KeyboardKey.Backspace,
    ];

    // the window reports its own centre as the mouse position until the pointer first moves
    Vector2? lastReading;

    public void Take(List<WindowEvent> into)
    {
        Vector2 mouse = Raylib.GetMousePosition();
        lastReading ??= mouse;
        if (mouse != lastReading) into.Add(WindowEvent.Moved(mouse.X, mouse.Y));
        lastReading = mouse;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) into.Add(WindowEvent.Pressed(mouse.X, mouse.Y));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) into.Add(WindowEvent.Released(mouse.X, mouse.Y));
        for (int i = 0; i < maxPerFrame; i++)
        {
            int c = Raylib.GetCharPressed();
            if (c <= 0) break;
            into.Add(WindowEvent.Char(c));
        }
        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (int i = 0; i < maxPerFrame; i++)
        {
            int key = Raylib.GetKeyPressed();
            if (key == 0) break;
            into.Add(WindowEvent.Key(key, shift, alt));
        }
        foreach (var key in repeating)
            if (Raylib.IsKeyPressedRepeat(key)) into.Add(WindowEvent.KeyRepeat((int)key, shift));
    }

    public void Dispose()
    {
    }
}
