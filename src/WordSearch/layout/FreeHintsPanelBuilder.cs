using quendal.wordsearch.content;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The free-hints panel, where rewarded advertisements earn hint credits; its offers are laid out by
/// the advertising code.</summary>
static class FreeHintsPanelBuilder
{
    public static void Build(SceneParts parts, RectTransform parent)
    {
        var card = SidePanel.Build("FreeHintsPanel", parent, Constants.backBlue, parts.menu.closeRewardedAdsPanel, out var panel, out _);
        Icon(Box("Title", card, (SidePanel.cardWidth - 120f) / 2f, 40f, 120f, 120f), "Glyph", Style.hintIcon);
        parts.menu.rewardedAdsScreen = panel;
    }
}
