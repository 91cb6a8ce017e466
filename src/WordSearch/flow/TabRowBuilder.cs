/*
 * Builds the row of tabs and hands its icons, slider points and slider to the MenuController,
 * which later tints the icons and moves the slider. A tab passes its position in the icon list to
 * openPanel, so that list must keep the order in which WelcomeScreenBuilder collects the pages.
 * The slider starts under tab 0, matching the page that Start puts on view.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The tab row under the menu pages: one icon per page and the slider bar under the page on view.</summary>
static class TabRowBuilder
{
    const float rowTop = 1600f, rowHeight = 170f, iconSide = 88f, iconTop = 34f;
    const float sliderWidth = 120f, sliderHeight = 8f, sliderTop = 146f;

    public static void Build(SceneParts parts, RectTransform screen)
    {
        var row = Box("TabRow", screen, 0f, rowTop, Style.screenWidth, rowHeight);
        Paint(row, Style.tabRow);
        string[] icons = [Style.topicsIcon, Style.scoresIcon, Style.profileIcon, Style.settingsIcon];
        float tabWidth = Style.screenWidth / icons.Length;
        var menu = parts.menu;
        menu.iconArray = new Image[icons.Length];
        menu.sliderPoints = new GameObject[icons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            var tab = Box("Tab" + i, row, i * tabWidth, 0f, tabWidth, rowHeight);
            Paint(tab, Color.clear);
            var icon = Icon(Box("Icon", tab, (tabWidth - iconSide) / 2f, iconTop, iconSide, iconSide), "Glyph", icons[i]);
            // The for loop shares one i between its passes, so the handler needs its own copy;
            // with i itself, a tap would ask for page 4.
            int index = i;
            // the top scores and the profile are brought up to date whenever their page is asked for
            Action? refresh = i switch { 1 => parts.scoring.showTopScoresPage, 2 => parts.game.refreshProfilePanel, _ => null };
            Clickable(tab, () =>
            {
                menu.openPanel(index);
                // Runs even when openPanel returned early because the page was already on view, so
                // tapping the lit tab refreshes it too.
                refresh?.Invoke();
            }, icon);
            menu.iconArray[i] = icon;
            // openPanel copies this point's local position to the slider, so both must have the
            // row as parent.
            menu.sliderPoints[i] = Box("SliderPoint" + i, row, i * tabWidth + (tabWidth - sliderWidth) / 2f, sliderTop, sliderWidth, sliderHeight).gameObject;
        }
        var slider = Box("Slider", row, (tabWidth - sliderWidth) / 2f, sliderTop, sliderWidth, sliderHeight);
        Paint(slider, Style.tabSelected, ShapeKind.Capsule, catches: false);
        menu.sliderPanel = slider.gameObject;
        menu.selectedColor = Style.tabSelected;
        menu.disabledColor = Style.tabOther;
    }
}
