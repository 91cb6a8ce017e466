/*
 * Lays the settings page out from top to bottom with a running offset: a block takes the y where
 * it starts, adds its widgets to the scrolling content and returns the y where the next one
 * begins. The widgets are wired to the controllers in SceneParts, and label texts are handed to
 * fields of GameSettings, which fills them from the language record. Three script components are
 * added to the content object for board size, letter font and readability, each given its check
 * marks in index order, plus one for rating. The page has to be built before the in-game settings
 * panel, which reuses the letter-font script stored in parts.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>Menu page 3, the settings: the five toggles, the board size, the letter font, the language, the
/// answer colours, the contrast and the letter size, and
/// feedback, share and rate. Taller than the page, it scrolls.</summary>
static class SettingsPageBuilder
{
    /// <summary>
    /// Two columns share what the two side margins and the one gap between them leave of the screen
    /// width.
    /// </summary>
    const float side = 28f, columnWidth = (Style.screenWidth - 2f * side - Style.gap) / 2f;
    const float toggleHeight = 110f, choiceHeight = 100f, headingGap = 64f, blockGap = 40f;
    /// <summary>
    /// A third of the width after both margins and the two gaps between three items; the letter
    /// fonts, the letter sizes and the action buttons use it.
    /// </summary>
    const float fontWidth = (Style.screenWidth - 2f * side - 2f * Style.gap) / 3f;

    /// <summary>
    /// Expects parts.game, parts.settings and parts.gameSettings to be set, with the language array
    /// already filled, since the choices are made from it here and not later.
    /// </summary>
    public static RectTransform Build(SceneParts parts, RectTransform page)
    {
        var view = Fill("SettingsScroll", page);
        var (_, content) = VerticalScroll(view, "Settings");

        var gameSettings = parts.gameSettings;
        float y = 24f;
        Icon(Box("Title", content, (Style.screenWidth - 112f) / 2f, y, 112f, 112f), "Glyph", Style.settingsIcon);
        // beside the title, so the page below stands as it was; the card is made after this page, so the control
        // finds it when pressed
        const float howWidth = 320f;
        gameSettings.settings_howToPlay = TextButton("HowToPlayButton", content, Style.screenWidth - side - howWidth, y + 16f, howWidth, 80f, Style.shade,
            () => parts.howToPlay.Show(), Style.bodySize);
        y += 112f + blockGap;

        y = Toggles(gameSettings, content, y);
        y = BoardSizes(parts, content, y);
        y = LetterFonts(parts, content, y);
        y = Languages(parts, content, y);
        y = Readability(parts, content, y);
        y = Actions(parts, content, y);
        // Actions returns its bare lower edge, unlike the blocks before it, so the gap is added
        // here.
        y = WordListImportBuilder.Build(parts, content, y + blockGap);
        // The scroll height is known only once the last block has returned its end, so this must
        // stay after all of them; a new block has to pass its y on or it will be cut off or
        // overlapped.
        content.sizeDelta = new Vector2(0f, y + blockGap);
        return page;
    }

    /// <summary>Two columns of toggles; the odd one out sits in the middle of its row.</summary>
    static float Toggles(GameSettings gameSettings, RectTransform content, float top)
    {
        int count = SettingsControls.pairCount;
        // i / 2 is integer division and picks the row: pairs 0 and 1 share row 0, 2 and 3 row 1,
        // and 4 stands alone in row 2.
        SettingsControls.Toggles(gameSettings, content, i => (Column(i, count), top + i / 2 * (toggleHeight + Style.gap)),
            columnWidth, toggleHeight, Style.bodySize, pageCopy: true);
        // Rounds the rows up, then swaps the last row's trailing gap for the larger block gap.
        // Five pairs give (5 + 1) / 2 = 3 rows, so the block takes 3 * 110 plus two gaps plus 40.
        return top + (count + 1) / 2 * (toggleHeight + Style.gap) - Style.gap + blockGap;
    }

    /// <summary>
    /// Left edge of item i in a two-column layout: even items go left, odd ones right, and the last
    /// of an odd count is centred. With a count of 5, item 3 is in the right column and item 4 in
    /// the middle; with 4, item 3 is simply on the right.
    /// </summary>
    static float Column(int i, int count) =>
        i == count - 1 && count % 2 == 1 ? (Style.screenWidth - columnWidth) / 2f : side + i % 2 * (columnWidth + Style.gap);

    static float BoardSizes(SceneParts parts, RectTransform content, float y)
    {
        var gameSettings = parts.gameSettings;
        gameSettings.settings_puzzle_size = SettingsControls.Heading("SizeHeading", content, side + 8f, y, Style.screenWidth - 2f * side);
        y += headingGap;
        var sizes = content.gameObject.AddComponent<GridSizeScript>();
        sizes.gameController = parts.game;
        // Same ascending order as in GridSizeScript, which ticks boxes by position in its own
        // sorted list; a different order here would tick the wrong size.
        var difficulties = Enum.GetValues<Constants.gameDifficulty>().Order().ToArray();
        Action<Text>[] texts =
        [
            t => gameSettings.settings_puzzle_small = t, t => gameSettings.settings_puzzle_medium = t,
            t => gameSettings.settings_puzzle_large = t, t => gameSettings.settings_puzzle_xlarge = t,
        ];
        sizes.checkBoxes = new GameObject[difficulties.Length];
        // The texts array has four entries, matched by index, so a further difficulty needs a
        // label there too or this loop runs past its end.
        for (int i = 0; i < difficulties.Length; i++)
        {
            // Declared inside the loop so that each click handler keeps its own difficulty value.
            int value = (int)difficulties[i];
            sizes.checkBoxes[i] = SettingsControls.Choice("Size" + value, content, side + i % 2 * (columnWidth + Style.gap),
                y + i / 2 * (choiceHeight + Style.gap), columnWidth, choiceHeight, () => sizes.setGridSizeIndex(value), out var text);
            texts[i](text);
        }
        return y + (difficulties.Length + 1) / 2 * (choiceHeight + Style.gap) - Style.gap + blockGap;
    }

    static float LetterFonts(SceneParts parts, RectTransform content, float y)
    {
        var gameSettings = parts.gameSettings;
        gameSettings.settings_puzzle_letters = SettingsControls.Heading("FontHeading", content, side + 8f, y, Style.screenWidth - 2f * side);
        y += headingGap;
        var fonts = content.gameObject.AddComponent<LetterFontScript>();
        fonts.gameController = parts.game;
        // The in-game panel adds its own marks to this same script, so a choice made on either
        // copy ticks both.
        parts.letterFonts = fonts;
        SettingsControls.LetterFonts(gameSettings, fonts, content, i => (side + i * (fontWidth + Style.gap), y), fontWidth, choiceHeight, pageCopy: true);
        return y + choiceHeight + blockGap;
    }

    /// <summary>The answer-line palette, the contrast and the letter size, each a heading over its choices.</summary>
    static float Readability(SceneParts parts, RectTransform content, float y)
    {
        var gameSettings = parts.gameSettings;
        var readable = content.gameObject.AddComponent<ReadabilityScript>();
        readable.gameController = parts.game;
        float width = Style.screenWidth - 2f * side;
        // Places the choices side by side and returns their marks in that order. The script shows
        // the mark whose index equals the setting, so for a yes-or-no setting the first choice
        // must be false and the second true.
        GameObject[] Row(string name, float top, float choiceWidth, params (Action act, Action<Text> text)[] choices)
        {
            var marks = new GameObject[choices.Length];
            for (int i = 0; i < choices.Length; i++)
            {
                marks[i] = SettingsControls.Choice(name + i, content, side + i * (choiceWidth + Style.gap), top, choiceWidth, choiceHeight,
                    choices[i].act, out var text, Style.bodySize);
                choices[i].text(text);
            }
            return marks;
        }

        gameSettings.settings_line_colours = SettingsControls.Heading("PaletteHeading", content, side + 8f, y, width);
        y += headingGap;
        readable.paletteChecks = Row("Palette", y, columnWidth,
            (() => readable.setColourBlindSafe(false), t => gameSettings.settings_palette_standard = t),
            (() => readable.setColourBlindSafe(true), t => gameSettings.settings_colours_safe = t));
        y += choiceHeight + blockGap;

        gameSettings.settings_contrast = SettingsControls.Heading("ContrastHeading", content, side + 8f, y, width);
        y += headingGap;
        readable.contrastChecks = Row("Contrast", y, columnWidth,
            (() => readable.setHighContrast(false), t => gameSettings.settings_contrast_standard = t),
            (() => readable.setHighContrast(true), t => gameSettings.settings_contrast_high = t));
        y += choiceHeight + blockGap;

        gameSettings.settings_letter_size = SettingsControls.Heading("LetterSizeHeading", content, side + 8f, y, width);
        y += headingGap;
        // The number passed is both the position of the mark and the index into
        // WSRectGrid.letterScales; setLetterSize ignores one outside that table.
        readable.sizeChecks = Row("LetterSize", y, fontWidth,
            (() => readable.setLetterSize(0), t => gameSettings.settings_size_normal = t),
            (() => readable.setLetterSize(1), t => gameSettings.settings_size_large = t),
            (() => readable.setLetterSize(2), t => gameSettings.settings_size_largest = t));
        y += choiceHeight + blockGap;

        gameSettings.settings_motion = SettingsControls.Heading("MotionHeading", content, side + 8f, y, width);
        y += headingGap;
        readable.motionChecks = Row("Motion", y, columnWidth,
            (() => readable.setReducedMotion(false), t => gameSettings.settings_motion_standard = t),
            (() => readable.setReducedMotion(true), t => gameSettings.settings_motion_reduced = t));
        return y + choiceHeight + blockGap;
    }

    /// <summary>The heading with the current language's name beside it, then one choice per language, each
    /// written in its own language.</summary>
    static float Languages(SceneParts parts, RectTransform content, float y)
    {
        var gameSettings = parts.gameSettings;
        float half = (Style.screenWidth - 2f * side) / 2f;
        gameSettings.settings_languageLabel = SettingsControls.Heading("LanguageHeading", content, side + 8f, y, half);
        gameSettings.settings_settingsLangName = Label("CurrentLanguage", content, side + half, y, half - 8f, 56f, "",
            Style.bodySize, Style.titleFont, TextAlign.MiddleRight, Style.badge);
        y += headingGap;
        var languages = gameSettings.languageArray;
        // Parallel to languageArray: markLanguageChoice pairs mark i with record i.
        gameSettings.languageChecks = new GameObject[languages.Length];
        for (int i = 0; i < languages.Length; i++)
        {
            string name = languages[i].languageName;
            gameSettings.languageChecks[i] = SettingsControls.Choice("Language" + name, content, Column(i, languages.Length),
                y + i / 2 * (choiceHeight + Style.gap), columnWidth, choiceHeight, () => gameSettings.setLanguage(name), out var text);
            // Written once from the choice's own record and not handed to a label field, so it
            // stays the same when the language changes.
            text.text = languages[i].settings_settingsLangName;
        }
        return y + (languages.Length + 1) / 2 * (choiceHeight + Style.gap) - Style.gap + blockGap;
    }

    static float Actions(SceneParts parts, RectTransform content, float y)
    {
        var gameSettings = parts.gameSettings;
        // Created before the buttons because the rate button's action is bound to this instance.
        var rating = content.gameObject.AddComponent<RatePromptScript>();
        rating.settings = parts.settings;
        rating.gameSettings = gameSettings;
        parts.rating = rating;
        (string name, Action act, Action<Text> text)[] actions =
        [
            ("FeedbackButton", parts.game.sendFeedback, t => gameSettings.settings_feedback = t),
            ("ShareButton", parts.game.shareApp, t => gameSettings.settings_share = t),
            ("RateButton", rating.rateApp, t => gameSettings.settings_rate = t),
        ];
        for (int i = 0; i < actions.Length; i++)
            actions[i].text(TextButton(actions[i].name, content, side + i * (fontWidth + Style.gap), y, fontWidth, toggleHeight, Style.badge,
                actions[i].act, Style.bodySize, Style.badgeText));
        return y + toggleHeight;
    }
}
