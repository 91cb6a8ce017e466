/*
 * Stacks the import controls downwards from the given y and wires them to two objects. The labels
 * whose words depend on the language go to GameSettings, while the path field and the two result
 * lines go to GameController. Its importWordList, run by the button, reads that field and writes
 * those lines, so all three must be assigned before the button can be pressed.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The settings page's import of a player's own word list: a heading, a field for the file's path
/// with the import button beside it, the hint, and two lines that tell what the import did.</summary>
static class WordListImportBuilder
{
    const float side = 28f, fieldHeight = 100f, buttonWidth = 280f, lineHeight = 44f;

    /// <summary>
    /// Returns the y just below the second result line, where the next control can start: 64 + 108
    /// + 44 + 88 = 304 below the y passed in.
    /// </summary>
    public static float Build(SceneParts parts, RectTransform content, float y)
    {
        var labels = parts.gameSettings;
        float width = Style.screenWidth - 2f * side;
        labels.settings_wordListLabel = SettingsControls.Heading("WordListHeading", content, side + 8f, y, width);
        y += 64f;

        // The field gives up the button's width and one gap, so the button's right edge ends
        // exactly at the width the heading and hint use.
        var fieldBox = Box("WordListField", content, side, y, width - buttonWidth - Style.gap, fieldHeight);
        var back = Paint(fieldBox, Style.shade, ShapeKind.RoundedRect, Style.chipRadius);
        var field = fieldBox.gameObject.AddComponent<InputField>();
        field.textComponent = Label(fieldBox, "Text", "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft, inset: 16f);
        Clickable(fieldBox, field.ActivateInputField, back);
        var game = parts.game;
        game.wordListField = field;
        labels.settings_wordListImport = TextButton("WordListImportButton", content, side + width - buttonWidth, y, buttonWidth, fieldHeight,
            Style.badge, game.importWordList, Style.bodySize, Style.badgeText);
        // Set only now because the button has to exist first; the label's parent is taken when it
        // is a RectTransform, else the label's own transform.
        field.submitControl = labels.settings_wordListImport.transform.parent as RectTransform ?? labels.settings_wordListImport.transform;
        y += fieldHeight + 8f;

        labels.settings_wordListHint = Label("WordListHint", content, side, y, width, lineHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        y += lineHeight;
        // Both result lines start empty and stay so until importWordList fills them.
        game.wordListReport = Label("WordListReport", content, side, y, width, lineHeight, "", Style.captionSize, Style.titleFont, TextAlign.MiddleLeft);
        game.wordListProblem = Label("WordListProblem", content, side, y + lineHeight, width, lineHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        return y + 2f * lineHeight;
    }
}
