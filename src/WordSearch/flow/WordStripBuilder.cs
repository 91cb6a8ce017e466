using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The inside of the word strip: a sideways scroll view whose content holds the words in two rows and
/// is sized to them, the word item and the brain-mode letter box. A faint shade behind the words keeps white
/// and green words readable on both themes' strip colours, and catches drags on the gaps.</summary>
static class WordStripBuilder
{
    const float wordSize = 44f, strikeWidth = 6f;
    /// <summary>Brain-mode rows are this tall, so the boxes' numbers and letters fit.</summary>
    const float boxRowHeight = 76f;
    const float letterSize = 34f, numberSize = 32f, numberHeight = 36f;
    static readonly Color viewShade = new(0f, 0f, 0f, 0.22f);
    static readonly Color letterBox = new(1f, 1f, 1f, 0.24f);
    // bold and nearly opaque: the numbers are what a brain-mode player reads the words by
    static readonly Color numberColor = Color.white.WithAlpha(0.95f);

    public static void Build(GridController grid, RectTransform view)
    {
        Paint(view, viewShade, ShapeKind.RoundedRect, Style.chipRadius);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.vertical = false;

        var content = new GameObject("Words", view).transform;
        content.anchorMin = content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.sizeDelta = Vector2.Zero;
        content.anchoredPosition = Vector2.Zero;
        var layout = content.gameObject.AddComponent<WordListLayoutGroup>();
        // the left padding also widens every gap of a row, so the gaps read 20 + 20
        layout.padding = new RectOffset(20, 20, 8, 8);
        layout.x_spacing = 20;
        layout.y_spacing = 32;
        layout.rows = 2;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        fitter.horizontalFit = fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;

        Fades(grid, view, content);

        grid.wordListPanel = content;
        grid.wordListLayout = layout;
        grid.scrollRectAdjuster = scroll;
        grid.wordListItemTwo = WordItemTemplate();
        grid.wListLetterTemplate = LetterBoxTemplate(grid.letterBoxWidth);
    }

    /// <summary>Bands over both ends of the strip, from nearly opaque at the edge to faint, each end under a
    /// holder of its own that is switched off while nothing is hidden past it; the pointer goes through.</summary>
    static void Fades(GridController grid, RectTransform view, RectTransform content)
    {
        float[] alphas = [0.9f, 0.6f, 0.32f, 0.12f];
        const float band = 12f, inset = Style.chipRadius;
        var fade = view.gameObject.AddComponent<StripFade>();
        fade.strip = grid.wordListImage;
        fade.shade = viewShade;
        (fade.content, fade.view) = (content, view);
        fade.alphas = [.. alphas, .. alphas];
        fade.bands = new Image[2 * alphas.Length];
        fade.leftEnd = Fill("FadeLeft", view).gameObject;
        fade.rightEnd = Fill("FadeRight", view).gameObject;
        for (int i = 0; i < alphas.Length; i++)
        {
            fade.bands[i] = Band("Band" + i, fade.leftEnd.transform, 0f, i * band, band, inset);
            fade.bands[alphas.Length + i] = Band("Band" + i, fade.rightEnd.transform, 1f, -(i + 1) * band, band, inset);
        }
    }

    /// <summary>A full-height band (less an inset at top and bottom) at an offset from the left (0) or right (1) edge.</summary>
    static Image Band(string name, RectTransform end, float edge, float x, float width, float inset)
    {
        var t = new GameObject(name, end).transform;
        t.anchorMin = new Vector2(edge, 0f);
        t.anchorMax = new Vector2(edge, 1f);
        t.pivot = new Vector2(0f, 0.5f);
        t.sizeDelta = new Vector2(width, -2f * inset);
        t.anchoredPosition = new Vector2(x, 0f);
        return Paint(t, Color.clear, catches: false);
    }

    static void Write(RectTransform box, float size, FontFace font, Color color)
    {
        var text = box.gameObject.AddComponent<Text>();
        text.fontSize = size;
        text.font = font;
        text.alignment = TextAlign.MiddleCenter;
        text.color = color;
        text.raycastTarget = false;
    }

    /// <summary>A word in white; its layout element gives brain-mode items their height (the code sets the width).</summary>
    static GameObject WordItemTemplate()
    {
        var template = GameObject.CreateTemplate("WordItem");
        Write(template.transform, wordSize, Style.titleFont, Style.text);
        template.AddComponent<LayoutElement>().minHeight = boxRowHeight;
        var strike = new GameObject("Strike", template.transform).transform;
        strike.anchorMin = new Vector2(0f, 0.5f);
        strike.anchorMax = new Vector2(1f, 0.5f);
        strike.sizeDelta = new Vector2(12f, strikeWidth);
        strike.anchoredPosition = Vector2.Zero;
        var line = Paint(strike, Color.clear, ShapeKind.Capsule, catches: false);
        line.enabled = false;
        template.AddComponent<WordListItemBox>().strike = line;
        return template;
    }

    /// <summary>A box the item's height, anchored at the item's left edge: a rounded chip, the letter in its lower
    /// part (its first text) and the position number small above it (its second), so both read when a saved game
    /// brings back a box with its letter shown.</summary>
    static GameObject LetterBoxTemplate(float width)
    {
        var template = GameObject.CreateTemplate("LetterBox");
        var t = template.transform;
        t.anchorMin = Vector2.Zero;
        t.anchorMax = new Vector2(0f, 1f);
        t.pivot = new Vector2(0f, 0.5f);
        t.sizeDelta = new Vector2(width, 0f);
        t.anchoredPosition = Vector2.Zero;
        Paint(Fill("Back", t, 3f), letterBox, ShapeKind.RoundedRect, 8f, catches: false);
        var letter = Fill("Letter", t);
        letter.offsetMax = new Vector2(0f, -numberHeight + 6f);
        Write(letter, letterSize, Style.titleFont, Style.text);
        var number = Fill("Number", t);
        number.offsetMin = new Vector2(0f, boxRowHeight - numberHeight - 4f);
        number.offsetMax = new Vector2(0f, -4f);
        Write(number, numberSize, Style.titleFont, numberColor);
        return template;
    }
}
