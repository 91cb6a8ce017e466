using System.Numerics;
using quendal.wordsearch.platform.input;

namespace quendal.wordsearch.platform.headless;

/// <summary>Pointer input a test scripts frame by frame: where the pointer is, whether it is held, and the
/// one-frame events (went down, went up, back key, wheel, typed text) that the next <see cref="Poll"/> reports once.</summary>
public sealed class ScriptedInput : IInputSource
{
    bool down, up, back;
    float wheel;
    string typed = "";
    KeySet keys;

    /// <summary>The pointer in canvas units; starts off the canvas so nothing is hovered.</summary>
    public Vector2 position { get; set; } = new(-1000f, -1000f);

    public bool held { get; private set; }

    public void Press(Vector2 at)
    {
        position = at;
        down = true;
        held = true;
    }

    public void Release()
    {
        up = true;
        held = false;
    }

    public void PressBack() => back = true;

    public void Scroll(float steps) => wheel += steps;

    /// <summary>Keys typed before the next frame: characters, '\b' for backspace, '\n' for Enter.</summary>
    public void Type(string text) => typed += text;

    /// <summary>Keys pressed before the next frame; Escape is the back key, Return also types '\n'.</summary>
    public void Key(params KeyCode[] pressed)
    {
        foreach (var key in pressed)
        {
            if (key == KeyCode.Escape) back = true;
            else keys = keys.With(key);
            if (key == KeyCode.Return) typed += "\n";
        }
    }

    public InputFrame Poll()
    {
        var frame = new InputFrame(position, down, held, up, back, wheel, typed, keys);
        down = up = back = false;
        wheel = 0f;
        typed = "";
        keys = KeySet.none;
        return frame;
    }
}
