using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The badges of play over the profile page, in two columns of cards: a ring with a faint hollow star
/// that fills in gold once earned, and what earns the badge beside it. It waits switched off.</summary>
static class PlayBadgesBuilder
{
    const float headerHeight = 136f, cardHeight = 156f, ring = 96f;
    static readonly Color toEarn = Color.white.WithAlpha(0.35f);

    /// <summary>The panel from <paramref name="top"/> to the page's <paramref name="bottom"/>.</summary>
    public static PlayBadgesPanel Build(SceneParts parts, RectTransform page, float top, float bottom)
    {
        float width = Style.screenWidth - 2f * Style.margin;
        var panel = Box("PlayBadges", page, Style.margin, top, width, bottom - top);
        Paint(panel, Style.menuBackground);
        var badges = panel.gameObject.AddComponent<PlayBadgesPanel>();
        badges.gameSettings = parts.gameSettings;
        badges.title = Label("Title", panel, Style.gap, 24f, width - 160f, 96f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleLeft);
        IconButton("CloseButton", panel, width - 120f - Style.gap, 16f, 120f, "✕", badges.Hide);

        float cardWidth = (width - Style.gap) / 2f;
        int count = PlayBadges.all.Length;
        badges.earnedStars = new Image[count];
        badges.rules = new Text[count];
        for (int i = 0; i < count; i++)
        {
            var card = Box("Badge" + i, panel, (i % 2) * (cardWidth + Style.gap), headerHeight + (i / 2) * (cardHeight + 16f), cardWidth, cardHeight);
            Paint(card, Style.shade, ShapeKind.RoundedRect, catches: false);
            var slot = Box("Ring", card, 20f, (cardHeight - ring) / 2f, ring, ring);
            Paint(slot, toEarn, ShapeKind.Ring, catches: false).thickness = 4f;
            Icon(slot, "ToEarn", Style.badgeToEarnIcon, 18f, toEarn);
            badges.earnedStars[i] = Icon(slot, "Earned", Style.badgeIcon, 14f, Constants.goldYellow);
            float textX = 20f + ring + 20f;
            var rule = Label("Rule", card, textX, 12f, cardWidth - textX - 16f, cardHeight - 24f, "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft);
            rule.wrap = true;
            badges.rules[i] = rule;
        }
        panel.gameObject.SetActive(false);
        return badges;
    }
}
