using System.Numerics;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.WidePlacements;

namespace quendal.wordsearch.layout;

/// <summary>What lies over the screens, in a wide window: the dims and backdrops fill the whole canvas as built;
/// dialogs and cards stand in its middle at their own size, the side panels down its right edge, the notices
/// over the foot of the left part (clear of the bars and the banner on the right).</summary>
static class WideOverlayArrangement
{
    const float width = 1920f, height = 1080f;

    public static void Build(RectTransform root, Action<RectTransform?, Placement> place)
    {
        Centre(root.Find("AlertDialog/Panel/Card"), place);
        Centre(root.Find("HowToPlay/Backdrop/Card"), place);
        var pill = root.Find("Notice/Pill")!;
        place(pill, At(pill, Style.margin, WideMenuArrangement.footTop - pill.sizeDelta.Y - Style.gap));
        var files = root.Find("FilesNotice")!;
        place(files, At(files, (width - files.sizeDelta.X) / 2f, WideMenuArrangement.footTop - files.sizeDelta.Y - Style.gap));

        InGameSettings(root.Find("InGameSettingsPanel/Card")!, place);
        FreeHints(root.Find("FreeHintsPanel/Card")!, place);
        ScorePanelArrangement(root.Find("ScorePanel/Card")!, place);
        AdCard(root.Find("HouseAds/AdCard")!, place);
        var cover = root.Find("AdsManager/AdCoverPanel/Logo")!;
        place(cover, At(cover, (width - cover.sizeDelta.X) / 2f, (height - cover.sizeDelta.Y) / 2f));
    }

    static void Centre(RectTransform? card, Action<RectTransform?, Placement> place) => place(card, Placement.Centred(card!.sizeDelta, 1f));

    /// <summary>A side panel's card as tall as the window at the right edge, the close control in its corner.</summary>
    static void SideCard(RectTransform card, float cardWidth, Action<RectTransform?, Placement> place)
    {
        place(card, Placement.FromTop(width - cardWidth, 0f, cardWidth, height));
        var close = card.Find("CloseButton")!;
        place(close, At(close, cardWidth - (SidePanel.cardWidth - Corner(close)!.Value.x), Corner(close)!.Value.yTop));
    }

    /// <summary>Twice as wide: the toggles on the left, the letter fonts and the way out on the right.</summary>
    static void InGameSettings(RectTransform card, Action<RectTransform?, Placement> place)
    {
        float top = TopOf(card, "Title") + card.Find("Title")!.sizeDelta.Y + Style.gap;
        // the second column one column's room (the controls and their side margin) right of the first
        float shift = SidePanel.cardWidth - Corner(card.Find("FontHeading")!)!.Value.x + 8f;
        SideCard(card, SidePanel.cardWidth + shift, place);
        // a gap higher than built, to stand clear of the banner at the foot
        Columns(card, top, TopOf(card, "FontHeading"), top - Style.gap, shift, 1f, place, "Title", "CloseButton");
    }

    /// <summary>The credits, the reward and the watch button moved up under the title.</summary>
    static void FreeHints(RectTransform card, Action<RectTransform?, Placement> place)
    {
        SideCard(card, SidePanel.cardWidth, place);
        float title = TopOf(card, "Title") + card.Find("Title")!.sizeDelta.Y;
        float first = TopOf(card, "Credits");
        Columns(card, first, float.MaxValue, title + 2f * Style.gap + 72f, 0f, 1f, place);
    }

    /// <summary>Two columns in a wide card that stands whole in the window's height: the score box and what
    /// follows it down to the best and the total on the left; those, the notes and the buttons on the right.</summary>
    static void ScorePanelArrangement(RectTransform card, Action<RectTransform?, Placement> place)
    {
        const float pad = 48f;
        float columnWidth = card.Find("ScoreBox")!.sizeDelta.X;
        float columns = Columns(card, pad, TopOf(card, "HighScoreBox"), pad, columnWidth + Style.gap, 1f, place);
        // in the middle of the room above the banner
        place(card, Placement.Centred(new Vector2(pad + 2f * columnWidth + Style.gap + pad, pad + columns + pad), 1f)
            with { anchoredPosition = new Vector2(0f, (height - WideMenuArrangement.footTop) / 2f) });
    }

    /// <summary>The interstitial's disc on the left, its title, line, call to action and progress on the right, the
    /// logo at the foot.</summary>
    static void AdCard(RectTransform card, Action<RectTransform?, Placement> place)
    {
        var close = card.Find("CloseButton")!;
        place(close, At(close, width - (Style.screenWidth - Corner(close)!.Value.x), Corner(close)!.Value.yTop));
        var disc = card.Find("Disc")!;
        const float textLeft = 760f, top = 260f;
        place(disc, At(disc, textLeft - disc.sizeDelta.X - 120f, top));
        float dy = top + 40f - TopOf(card, "Title");
        var title = card.Find("Title")!;
        place(title, Moved(title, textLeft - Corner(title)!.Value.x, dy));
        var line = card.Find("Line")!;
        place(line, Moved(line, textLeft - Corner(line)!.Value.x, dy));
        // under the line the call to action, then the progress
        float below = TopOf(card, "Line") + dy + line.sizeDelta.Y + 2f * Style.gap;
        var action = card.Find("CallToAction")!;
        place(action, At(action, textLeft + (title.sizeDelta.X - action.sizeDelta.X) / 2f, below));
        var progress = card.Find("Progress")!;
        place(progress, At(progress, textLeft + (title.sizeDelta.X - progress.sizeDelta.X) / 2f, below + action.sizeDelta.Y + 2f * Style.gap));
        var logo = card.Find("Logo")!;
        place(logo, At(logo, (width - logo.sizeDelta.X) / 2f, height - logo.sizeDelta.Y - Style.gap));
    }
}
