using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The free-hints panel, where rewarded advertisements earn hint credits: the credits the player has,
/// what one advertisement earns, and the watch button whose caption is the panel's state.</summary>
static class FreeHintsPanelBuilder
{
    const float creditsSide = 240f, creditsTop = 560f, buttonWidth = 560f, buttonHeight = 130f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        RewardedHintsPanel hints = null!;
        var card = SidePanel.Build("FreeHintsPanel", parent, Constants.backBlue, () => hints.closeRewardsPanel(), out var panel, out var back);
        hints = panel.AddComponent<RewardedHintsPanel>();
        hints.gridController = parts.grid;
        hints.card = back;
        Icon(Box("Title", card, (SidePanel.cardWidth - 120f) / 2f, 40f, 120f, 120f), "Glyph", Style.hintIcon);

        var credits = Box("Credits", card, (SidePanel.cardWidth - creditsSide) / 2f, creditsTop, creditsSide, creditsSide);
        Paint(credits, Style.shade, ShapeKind.Circle, catches: false);
        hints.creditsText = Label(credits, "Count", "", 96f, Style.titleFont, TextAlign.MiddleCenter);

        // what one advertisement watched to the end earns: two sparkles after a plus
        float rewardTop = creditsTop + creditsSide + 48f;
        Label("Reward", card, 0f, rewardTop, SidePanel.cardWidth, 60f, "+2 " + Style.hintIcon, Style.numberSize, Style.titleFont,
            TextAlign.MiddleCenter, Style.badge);

        hints.watchAdsLabel = TextButton("WatchButton", card, (SidePanel.cardWidth - buttonWidth) / 2f, rewardTop + 60f + 72f,
            buttonWidth, buttonHeight, Style.badge, hints.watchRewardedAds, Style.buttonSize, Style.badgeText);
        parts.freeHints = hints;
        parts.menu.rewardedAdsScreen = panel;
    }
}
