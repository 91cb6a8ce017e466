using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The bubble over everything that says what the control under a resting pointer does: it shows once
/// the pointer has stayed on a control with a <see cref="Tooltip"/> for <see cref="delay"/> seconds, beside the
/// pointer and inside the canvas, and goes with the next move off it or the next press (and stays away from
/// the pressed control until the pointer has left it).</summary>
public class TooltipView : Component
{
    public const float delay = 0.6f;
    const float padding = 20f, offset = 36f;

    // Set with the screen layout.
    public GameSettings gameSettings = null!;
    public RectTransform bubble = null!;
    public Text label = null!;

    Tooltip? resting;
    float restedFor;
    // a control pressed says nothing more until the pointer has left it
    bool quiet;

    public bool showing => bubble.gameObject.activeSelf;

    protected override void Update()
    {
        Tooltip? under = Under(Engine.current.events.hoveredObject);
        bool pressed = Input.GetMouseButton(0);
        if (under != resting || pressed)
        {
            quiet = pressed || (quiet && under == resting);
            resting = under;
            restedFor = 0f;
            if (showing) bubble.gameObject.SetActive(false);
            return;
        }
        if (resting is null || showing || quiet) return;
        restedFor += Time.unscaledDeltaTime;
        if (restedFor >= delay) Show(resting);
    }

    static Tooltip? Under(GameObject? hovered)
    {
        for (var t = hovered?.transform; t != null; t = t.parent as RectTransform)
            if (t.gameObject.GetComponent<Tooltip>() is { } tip) return tip;
        return null;
    }

    void Show(Tooltip tip)
    {
        label.text = tip.text(gameSettings.currentLanguage);
        var size = new Vector2(label.preferredWidth + 2f * padding, label.preferredHeight + padding);
        bubble.sizeDelta = size;
        // below and right of the pointer, kept inside the canvas
        Vector2 canvas = Engine.current.canvasSize, at = new(Input.mousePosition.X, Input.mousePosition.Y);
        float x = Math.Clamp(at.X + offset, 0f, canvas.X - size.X), y = at.Y - offset - size.Y;
        if (y < 0f) y = at.Y + offset;
        bubble.anchoredPosition = new Vector2(x, y) + size / 2f;
        bubble.gameObject.SetActive(true);
    }
}
