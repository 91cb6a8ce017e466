using System.Globalization;
using System.Numerics;
using System.Text;

namespace quendal.wordsearch.platform.ui;

/// <summary>A one-line text field typed into from the keyboard. It takes keys only while focused
/// (<see cref="ActivateInputField"/>): characters are added up to <see cref="characterLimit"/> (counted as a
/// reader counts them), control characters never; backspace takes the last character away. Enter, or a press
/// anywhere outside the field, ends the edit with <see cref="onEndEdit"/>; Escape ends it with
/// <see cref="onCancel"/>. While focused the shown text carries a blinking caret.</summary>
public sealed class InputField : Component
{
    const float blinkSeconds = 0.5f;
    const string caret = "|";

    readonly StringBuilder typed = new();
    float focusedAt;
    bool caretShown;

    static InputField? _focused;

    /// <summary>The field with keyboard focus, if any: a back-key handler leaves Escape to it. A field that was
    /// switched off or destroyed (with its scene) holds no focus.</summary>
    public static InputField? focused
    {
        get => _focused is { IsDestroyed: false, isActiveAndEnabled: true } ? _focused : null;
        private set => _focused = value;
    }

    // the engine and frame of the last Escape a field took, so an old scene's frame never matches a new one's
    static (Engine? engine, int frame) escapeTaken;

    /// <summary>A field took this frame's Escape to end its edit, so the back key has no more to do with it.</summary>
    public static bool tookEscapeThisFrame => escapeTaken == (Engine.current, Time.frameCount);

    /// <summary>Where the text shows.</summary>
    public Text? textComponent;

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int characterLimit;

    /// <summary>The edit ended with Enter or a press elsewhere; gets the text.</summary>
    public Action<string>? onEndEdit;

    /// <summary>The edit ended with Escape.</summary>
    public Action? onCancel;

    /// <summary>A control beside the field that ends the edit with its click (a confirm button): a press on it
    /// leaves the field focused, so the click finds the edit still open.</summary>
    public RectTransform? submitControl;

    public bool isFocused => _focused == this;

    public string text
    {
        get => typed.ToString();
        set
        {
            typed.Clear().Append(value ?? "");
            Show();
        }
    }

    public void ActivateInputField()
    {
        if (focused is { } other && other != this) other.DeactivateInputField();
        focused = this;
        focusedAt = Time.unscaledTime;
        caretShown = true;
        Show();
    }

    /// <summary>Drops the focus without ending the edit either way.</summary>
    public void DeactivateInputField()
    {
        if (_focused != this) return;
        _focused = null;
        Show();
    }

    protected override void OnDisable() => DeactivateInputField();

    protected override void Update()
    {
        if (!isFocused) return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            escapeTaken = (Engine.current, Time.frameCount);
            DeactivateInputField();
            onCancel?.Invoke();
            return;
        }
        if (Input.GetMouseButtonDown(0) && !Contains(transform, Input.mousePosition) && !(submitControl is { IsDestroyed: false } control && Contains(control, Input.mousePosition)))
        {
            EndEdit();
            return;
        }
        foreach (char c in Input.inputString)
        {
            if (c == '\n' || c == '\r')
            {
                EndEdit();
                return;
            }
            if (c == '\b') RemoveLast();
            else if (!char.IsControl(c) && (characterLimit <= 0 || Length() < characterLimit || char.IsLowSurrogate(c))) typed.Append(c);
        }
        bool typing = Input.inputString.Length > 0;
        // the caret stays on while keys come, then blinks; the text is written only when it changes
        if (typing) focusedAt = Time.unscaledTime;
        bool blinkOn = (int)((Time.unscaledTime - focusedAt) / blinkSeconds) % 2 == 0;
        if (typing || blinkOn != caretShown)
        {
            caretShown = blinkOn;
            Show();
        }
    }

    /// <summary>Ends the edit as Enter does; nothing when the field is not focused.</summary>
    public void Submit()
    {
        if (isFocused) EndEdit();
    }

    void EndEdit()
    {
        DeactivateInputField();
        onEndEdit?.Invoke(text);
    }

    /// <summary>Takes away the last character as a reader sees it: a letter with its accents, a pair of
    /// surrogates.</summary>
    void RemoveLast()
    {
        if (typed.Length == 0) return;
        string s = typed.ToString();
        int[] starts = StringInfo.ParseCombiningCharacters(s);
        typed.Length = starts[^1];
    }

    int Length() => typed.Length == 0 ? 0 : StringInfo.ParseCombiningCharacters(typed.ToString()).Length;

    static bool Contains(RectTransform t, Vector3 canvasPoint) =>
        t.TryCanvasToLocal(new Vector2(canvasPoint.X, canvasPoint.Y), out var local) && t.rect.Contains(local);

    void Show()
    {
        if (textComponent is not { IsDestroyed: false } shown) return;
        string value = typed.ToString();
        shown.text = isFocused && caretShown ? value + caret : value;
    }
}
