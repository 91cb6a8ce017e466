using quendal.wordsearch.content;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The settings panel of the game screen: the five toggles and the letter font, so the theme or the
/// sound can change in the middle of a level, then the way back to the menu and the restart of the level. The
/// board size and the language are chosen on the menu only: a running topic keeps its language and its board.</summary>
static class InGameSettingsPanelBuilder
{
    const float buttonWidth = 600f, buttonHeight = 120f;
    const float toggleWidth = 640f, toggleHeight = 100f, toggleTop = 200f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var card = SidePanel.Build("InGameSettingsPanel", parent, Constants.backBlue, parts.game.hideInGameSettings, out var panel, out var back);
        Icon(Box("Title", card, (SidePanel.cardWidth - 120f) / 2f, 40f, 120f, 120f), "Glyph", Style.settingsIcon);
        var gameSettings = parts.gameSettings;
        float left = (SidePanel.cardWidth - toggleWidth) / 2f;
        SettingsControls.Toggles(gameSettings, card, i => (left, toggleTop + i * (toggleHeight + Style.gap)), toggleWidth, toggleHeight, Style.bodySize, pageCopy: false);

        float y = toggleTop + SettingsControls.pairCount * (toggleHeight + Style.gap) + 16f;
        gameSettings.moreLabels.Add((SettingsControls.Heading("FontHeading", card, left + 8f, y, toggleWidth), l => l.settings_puzzle_letters));
        y += 64f;
        float fontsTop = y;
        SettingsControls.LetterFonts(gameSettings, parts.letterFonts, card, i => (left, fontsTop + i * (toggleHeight + Style.gap)), toggleWidth, toggleHeight, pageCopy: false);
        y += 3 * (toggleHeight + Style.gap) + 40f;

        float x = (SidePanel.cardWidth - buttonWidth) / 2f;
        gameSettings.settings_main_menu = TextButton("MainMenuButton", card, x, y, buttonWidth, buttonHeight, Style.shade, parts.game.showMenu);
        gameSettings.settings_restart = TextButton("RestartButton", card, x, y + buttonHeight + Style.gap, buttonWidth, buttonHeight, Style.shade, parts.grid.restartLevelFromSettings);
        parts.grid.sideMenuBackground = back;
        parts.menu.ingameSettingsScreen = panel;
    }
}
