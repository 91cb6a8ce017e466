using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.layout;

/// <summary>The small pieces every screen is made of. Boxes are placed as the screen drafts measure them: x from
/// the parent's left edge and y downwards from its top edge.</summary>
static class Widgets
{
    /// <summary>A box of the given size whose top-left corner is (x, yTop) from the parent's top-left corner.</summary>
    public static RectTransform Box(string name, RectTransform parent, float x, float yTop, float width, float height)
    {
        var t = new GameObject(name, parent).transform;
        t.anchorMin = t.anchorMax = new Vector2(0f, 1f);
        t.sizeDelta = new Vector2(width, height);
        t.anchoredPosition = new Vector2(x + width / 2f, -(yTop + height / 2f));
        return t;
    }

    /// <summary>A box filling the parent, less an inset on every side.</summary>
    public static RectTransform Fill(string name, RectTransform parent, float inset = 0f)
    {
        var t = new GameObject(name, parent).transform;
        StretchOver(t, inset);
        return t;
    }

    public static void StretchOver(RectTransform t, float inset = 0f)
    {
        t.anchorMin = Vector2.Zero;
        t.anchorMax = Vector2.One;
        t.sizeDelta = new Vector2(-2f * inset);
        t.anchoredPosition = Vector2.Zero;
    }

    /// <summary>Makes a box a list that scrolls up and down: a clear backing, so a drag or the wheel in the gaps
    /// between its items reaches it too, and a content as wide as the box that grows down from its top.</summary>
    public static (ScrollRect scroll, RectTransform content) VerticalScroll(RectTransform view, string contentName)
    {
        Paint(view, Color.clear);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        var content = new GameObject(contentName, view).transform;
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return (scroll, content);
    }

    /// <summary>Gives a box a flat shape; it catches the pointer unless told otherwise.</summary>
    public static Image Paint(RectTransform t, Color color, ShapeKind shape = ShapeKind.Rect, float radius = Style.cardRadius, bool catches = true)
    {
        var image = t.gameObject.AddComponent<Image>();
        image.color = color;
        image.shape = shape;
        image.cornerRadius = radius;
        image.raycastTarget = catches;
        return image;
    }

    /// <summary>A text filling its parent (less an inset), which lets the pointer through.</summary>
    public static Text Label(RectTransform parent, string name, string text, float size, FontFace font, TextAlign align, Color? color = null, float inset = 0f)
    {
        return Write(Fill(name, parent, inset), text, size, font, align, color);
    }

    /// <summary>A text in a box of its own.</summary>
    public static Text Label(string name, RectTransform parent, float x, float yTop, float width, float height, string text, float size, FontFace font, TextAlign align, Color? color = null)
    {
        return Write(Box(name, parent, x, yTop, width, height), text, size, font, align, color);
    }

    static Text Write(RectTransform box, string text, float size, FontFace font, TextAlign align, Color? color)
    {
        var label = box.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.font = font;
        label.alignment = align;
        label.color = color ?? Style.text;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>An icon (a glyph of the interface font) filling its parent less an inset; the pointer goes through.</summary>
    public static Image Icon(RectTransform parent, string name, string glyph, float inset = 0f, Color? color = null)
    {
        var icon = Paint(Fill(name, parent, inset), color ?? Style.text, ShapeKind.Glyph, catches: false);
        icon.glyph = glyph;
        return icon;
    }

    /// <summary>A button on a box that already has its graphic; the press tint goes to <paramref name="target"/>
    /// when given (a transparent hit area over an icon). Without an action here, the button's action is bound by
    /// the code that owns it. It shrinks while pressed unless it is a tap area rather than a control
    /// (<paramref name="shrinks"/> false: a backdrop that closes its panel).</summary>
    public static Button Clickable(RectTransform t, Action? onClick, Graphic? target = null, bool shrinks = true)
    {
        var button = t.gameObject.AddComponent<Button>();
        if (shrinks) t.gameObject.AddComponent<ButtonAnim>();
        if (onClick is not null) button.onClick.AddPersistentListener(onClick);
        if (target is not null) button.targetGraphic = target;
        return button;
    }

    /// <summary>A round icon button of a shade of the background.</summary>
    public static Button IconButton(string name, RectTransform parent, float x, float yTop, float side, string glyph, Action? onClick)
    {
        var box = Box(name, parent, x, yTop, side, side);
        Paint(box, Style.shade, ShapeKind.Circle);
        Icon(box, "Icon", glyph, side * 0.24f);
        return Clickable(box, onClick);
    }

    /// <summary>A capsule button with a label.</summary>
    public static Text TextButton(string name, RectTransform parent, float x, float yTop, float width, float height, Color back, Action? onClick, float size = Style.buttonSize, Color? textColor = null)
    {
        var box = Box(name, parent, x, yTop, width, height);
        Paint(box, back, ShapeKind.Capsule);
        Clickable(box, onClick);
        return Label(box, "Label", "", size, Style.titleFont, TextAlign.MiddleCenter, textColor);
    }
}
