/*
 * Fills a SidePanel shell with a settings glyph and two buttons, then hands the results to the
 * scene's components; parts.grid must be set before Build runs.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The settings panel of the game screen, with the way back to the menu and the restart of the level.</summary>
static class InGameSettingsPanelBuilder
{
    const float buttonWidth = 600f, buttonHeight = 120f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var card = SidePanel.Build("InGameSettingsPanel", parent, Constants.backBlue, parts.game.hideInGameSettings, out var panel, out var back);
        Icon(Box("Title", card, (SidePanel.cardWidth - 120f) / 2f, 40f, 120f, 120f), "Glyph", Style.settingsIcon);
        // Centres the buttons on the card: (800 - 600) / 2 = 100.
        float x = (SidePanel.cardWidth - buttonWidth) / 2f;
        parts.gameSettings.settings_main_menu = TextButton("MainMenuButton", card, x, 400f, buttonWidth, buttonHeight, Style.shade, parts.game.showMenu);
        // One gap below the menu button: 400 + 120 + 24 = 544.
        parts.gameSettings.settings_restart = TextButton("RestartButton", card, x, 400f + buttonHeight + Style.gap, buttonWidth, buttonHeight, Style.shade, parts.grid.restartLevelFromSettings);
        // This is the card's own image, not the dimmed backdrop behind it.
        parts.grid.sideMenuBackground = back;
        parts.menu.ingameSettingsScreen = panel;
    }
}
