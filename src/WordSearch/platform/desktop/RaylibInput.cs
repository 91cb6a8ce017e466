using System.Numerics;
using quendal.wordsearch.platform.input;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's mouse, keys and typed text as the engine reads them, the pointer mapped into canvas
/// units. The window's events (<see cref="IWindowEvents"/>) become one or more steps a frame
/// (<see cref="InputSteps"/>): the host runs an engine frame for each, so a click shorter than a frame, or a
/// release and the next press inside one, reaches the game as it happened.</summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    readonly Func<CanvasMapping> mapping;
    readonly IWindowEvents source;
    readonly InputSteps steps = new();
    readonly List<WindowEvent> taken = [];
    readonly X11Pointer screenPointer = new();

    /// <param name="source">the window's events, or null to hook them from the window library (falling back to its
    /// states where it cannot be hooked)</param>
    public RaylibInput(Func<CanvasMapping> mapping, IWindowEvents? source = null)
    {
        this.mapping = mapping;
        this.source = source ?? (IWindowEvents?)GlfwEvents.Install() ?? Fallback();
    }

    static RaylibStateEvents Fallback()
    {
        Debug.LogWarning("the window's input events cannot be hooked here: the game reads the mouse once a frame, and a click shorter than a frame is lost");
        return new RaylibStateEvents();
    }

    /// <summary>Whether this frame's events hold more steps than were read: the host runs another engine frame
    /// for each before it waits for the next.</summary>
    public bool stepsPending => steps.pending;

    public InputFrame Poll()
    {
        bool first = !steps.pending;
        float wheel = 0f;
        if (first)
        {
            taken.Clear();
            source.Take(taken);
            wheel = Raylib.GetMouseWheelMove();
            // The window learns where the pointer is only from its motion, so under a pointer that has not moved
            // since the window opened it knows nothing; the wheel turned there asks the screen.
            if (wheel != 0f && !steps.placed && PointerOverWindow() is Vector2 real) steps.Place(real);
            steps.Add(taken);
        }
        var step = steps.Next();
        // a drag that leaves the window keeps its pointer until the button is let go
        bool present = step.position is not null && (step.held || step.up || Raylib.IsCursorOnScreen());
        Vector2 position = present ? mapping().ToCanvas(step.position!.Value) : InputFrame.noPointer;
        var keys = step.keys;
        if (first && (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift))) keys = keys.With(KeyCode.LeftShift);
        return new InputFrame(position, step.down, step.held, step.up, step.back, wheel, step.typed, keys);
    }

    /// <summary>The pointer in window pixels when it is over the window, from the screen's own reading.</summary>
    Vector2? PointerOverWindow()
    {
        if (screenPointer.ScreenPosition() is not Vector2 screen) return null;
        Vector2 inWindow = screen - Raylib.GetWindowPosition();
        bool over = inWindow.X >= 0f && inWindow.Y >= 0f && inWindow.X < Raylib.GetScreenWidth() && inWindow.Y < Raylib.GetScreenHeight();
        return over ? inWindow : null;
    }

    public void Dispose()
    {
        source.Dispose();
        screenPointer.Dispose();
    }
}
