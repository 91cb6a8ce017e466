using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The controls the menu's settings page and the game screen's settings panel share: the five toggle
/// pairs and the check-box choices. The page's texts are the label fields of <see cref="GameSettings"/>; the
/// panel's copies are written from the same labels through <see cref="GameSettings.moreLabels"/>.</summary>
static class SettingsControls
{
    public const float toggleIcon = 60f;
    public const float checkSide = 48f, checkDot = 26f;

    /// <summary>One button of a pair: the state it stands for, its icon, the label it shows, and where the
    /// page's copy of that label goes.</summary>
    readonly record struct PairButton(string name, string icon, Func<WSGameLanguage, string> label, Action<GameSettings, Text> pageText,
        Func<GameSettings, ShownTogether> set, Func<GameSettings, Action> toggle);

    /// <summary>The five toggles in the order they are laid out; each entry is the pair's first and second button.</summary>
    static readonly (PairButton first, PairButton second)[] pairs =
    [
        (new("SoundOn", "♪", l => l.settings_sound_on, (g, t) => g.settings_sound_on = t, g => g.soundOnButton, g => g.soundToggled),
         new("SoundOff", "✕", l => l.settings_sound_off, (g, t) => g.settings_sound_off = t, g => g.soundOffButton, g => g.soundToggled)),
        (new("LightOn", "☀", l => l.settings_light_on, (g, t) => g.settings_light_on = t, g => g.lightOnButton, g => g.lightToggled),
         new("LightOff", "☾", l => l.settings_light_off, (g, t) => g.settings_light_off = t, g => g.lightOffButton, g => g.lightToggled)),
        (new("GridOn", "▦", l => l.settings_grid_on, (g, t) => g.settings_grid_on = t, g => g.gridOnButton, g => g.gridToggled),
         new("GridOff", "□", l => l.settings_grid_off, (g, t) => g.settings_grid_off = t, g => g.gridOffButton, g => g.gridToggled)),
        (new("MarkerFilled", "●", l => l.settings_marker_filled, (g, t) => g.settings_marker_filled = t, g => g.markerFilledButton, g => g.markerToggled),
         new("MarkerEmpty", "○", l => l.settings_marker_empty, (g, t) => g.settings_marker_empty = t, g => g.markerEmptyButton, g => g.markerToggled)),
        (new("TimerOn", "◷", l => l.settings_timer_visible, (g, t) => g.settings_timer_visible = t, g => g.timerOnButton, g => g.timerToggled),
         new("TimerOff", "◌", l => l.settings_timer_hidden, (g, t) => g.settings_timer_hidden = t, g => g.timerOffButton, g => g.timerToggled)),
    ];

    public static int pairCount => pairs.Length;

    /// <summary>The five pairs, the i-th at <paramref name="place"/>(i); both buttons of a pair lie on the same
    /// spot, since one of them shows at a time. <paramref name="pageCopy"/> tells the page (whose texts are the
    /// label fields) from the panel (whose texts are extra labels).</summary>
    public static void Toggles(GameSettings gameSettings, RectTransform parent, Func<int, (float x, float y)> place, float width, float height, float textSize, bool pageCopy, bool compact = false)
    {
        for (int i = 0; i < pairs.Length; i++)
        {
            var (x, y) = place(i);
            foreach (var button in new[] { pairs[i].first, pairs[i].second })
            {
                var toggle = button.toggle(gameSettings);
                var box = Box(button.name + "Button", parent, x, y, width, height);
                Paint(box, Style.shade, ShapeKind.RoundedRect);
                box.gameObject.AddComponent<CanvasGroup>();
                Clickable(box, () => toggle());
                Icon(Box("Icon", box, 24f, (height - toggleIcon) / 2f, toggleIcon, toggleIcon), "Glyph", button.icon);
                float textX = 24f + toggleIcon + 20f;
                var text = Label("Label", box, textX, 0f, width - textX - 16f, height, "", textSize, Style.titleFont, TextAlign.MiddleLeft);
                if (pageCopy) button.pageText(gameSettings, text);
                else gameSettings.moreLabels.Add((text, button.label));
                button.set(gameSettings).Add(box.gameObject);
            }
        }
    }

    /// <summary>A choice with a round check box on its left; the returned mark inside the box shows while the
    /// choice is the one made.</summary>
    public static GameObject Choice(string name, RectTransform parent, float x, float y, float width, float height, Action onClick, out Text label, float textSize = Style.buttonSize, FontFace font = Style.titleFont)
    {
        var box = Box(name, parent, x, y, width, height);
        Paint(box, Style.shade, ShapeKind.RoundedRect);
        Clickable(box, onClick);
        var check = Box("CheckBox", box, 24f, (height - checkSide) / 2f, checkSide, checkSide);
        var ring = Paint(check, Style.text, ShapeKind.Ring, catches: false);
        ring.thickness = 4f;
        var mark = Box("Check", check, (checkSide - checkDot) / 2f, (checkSide - checkDot) / 2f, checkDot, checkDot);
        Paint(mark, Style.badge, ShapeKind.Circle, catches: false);
        float textX = 24f + checkSide + 20f;
        label = Label("Label", box, textX, 0f, width - textX - 16f, height, "", textSize, font, TextAlign.MiddleLeft);
        return mark.gameObject;
    }

    /// <summary>The three letter-font choices, the i-th at <paramref name="place"/>(i), each label drawn in the
    /// face it chooses; the marks of every copy go to the one <see cref="LetterFontScript"/>.</summary>
    public static void LetterFonts(GameSettings gameSettings, LetterFontScript fonts, RectTransform parent, Func<int, (float x, float y)> place, float width, float height, bool pageCopy)
    {
        (string name, Func<WSGameLanguage, string> label, Action<Text> pageText)[] choices =
        [
            ("LetterLight", l => l.settings_letter_light, t => gameSettings.settings_letter_light = t),
            ("LetterRegular", l => l.settings_letter_regular, t => gameSettings.settings_letter_regular = t),
            ("LetterBold", l => l.settings_letter_bold, t => gameSettings.settings_letter_bold = t),
        ];
        if (fonts.checkBoxes.Length == 0) fonts.checkBoxes = Array.ConvertAll(choices, _ => new ShownTogether());
        for (int i = 0; i < choices.Length; i++)
        {
            int index = i;
            var (x, y) = place(i);
            var mark = Choice(choices[i].name, parent, x, y, width, height, () => fonts.setLetterFontIndex(index),
                out var text, Style.buttonSize, gameSettings.letterFonts[i]);
            fonts.checkBoxes[i].Add(mark);
            if (pageCopy) choices[i].pageText(text);
            else gameSettings.moreLabels.Add((text, choices[i].label));
        }
    }

    /// <summary>A heading over a group of choices.</summary>
    public static Text Heading(string name, RectTransform parent, float x, float y, float width) =>
        Label(name, parent, x, y, width, 56f, "", Style.bodySize, Style.titleFont, TextAlign.MiddleLeft);
}
