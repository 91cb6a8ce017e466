using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The house advertisements the game draws over its screens (the banner strip at the bottom, the
/// full-screen card of interstitial and rewarded ones) and the ads keeper with its start-up cover, which lies
/// over everything.</summary>
static class HouseAdsBuilder
{
    const float bannerTop = 1770f, bannerHeight = 150f;
    const float discSide = 360f, discTop = 540f;
    const float barTop = 1380f, barWidth = 800f, barHeight = 24f, logoTop = 1640f;
    const float bannerActionLeft = 716f, bannerActionWidth = 228f, actionTop = 1220f, actionWidth = 560f, actionHeight = 112f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var keeper = Fill("HouseAds", parent);
        keeper.gameObject.AddComponent<QuendalAdvertisement>();
        parts.banner = Banner(parts, keeper);
        parts.adCard = Card(parts, keeper);

        var ads = Fill("AdsManager", parent);
        parts.ads = ads.gameObject.AddComponent<AdsManager>();
        parts.ads.adCoverPanel = Cover(ads);
    }

    static HouseAdBanner Banner(SceneParts parts, RectTransform keeper)
    {
        var banner = keeper.gameObject.AddComponent<HouseAdBanner>();
        banner.gameSettings = parts.gameSettings;
        banner.settings = parts.settings;
        banner.gameController = parts.game;
        var strip = Box("Banner", keeper, 0f, bannerTop, Style.screenWidth, bannerHeight);
        banner.strip = strip.gameObject;
        banner.back = Paint(strip, Constants.light);
        // the whole strip opens what it offers, and gives way under the finger as every control does
        Clickable(strip, banner.open, banner.back);
        var disc = Box("Disc", strip, 32f, 20f, 110f, 110f);
        banner.disc = Paint(disc, Constants.goldYellow, ShapeKind.Circle, catches: false);
        banner.icon = Icon(disc, "Glyph", "", 26f);
        const float textWidth = bannerActionLeft - 170f - 16f;
        banner.title = Label("Title", strip, 170f, 24f, textWidth, 56f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleLeft);
        banner.line = Label("Line", strip, 170f, 82f, textWidth, 44f, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        var action = Box("CallToAction", strip, bannerActionLeft, 43f, bannerActionWidth, 64f);
        Paint(action, Constants.goldYellow, ShapeKind.Capsule, catches: false);
        parts.gameSettings.ads_bannerAction = Label(action, "Label", "", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter, Constants.darkBrown);
        banner.mark = AdMark(strip, 960f, 55f);
        strip.gameObject.SetActive(false);
        return banner;
    }

    static HouseAdCard Card(SceneParts parts, RectTransform keeper)
    {
        var card = keeper.gameObject.AddComponent<HouseAdCard>();
        card.gameSettings = parts.gameSettings;
        card.gameController = parts.game;
        card.settings = parts.settings;
        var panel = Fill("AdCard", keeper);
        card.panel = panel.gameObject;
        // the card takes every touch: nothing behind an advertisement can be pressed
        card.back = Paint(panel, Constants.backBlue);
        AdMark(panel, 40f, 64f).color = Color.white.WithAlpha(0.6f);

        var close = Box("CloseButton", panel, 930f, 40f, 110f, 110f);
        Paint(close, Style.shade, ShapeKind.Circle);
        card.closeButton = Clickable(close, card.close);
        card.closeIcon = Icon(close, "Icon", Style.closeIcon, 28f);
        card.closeCountdown = Label(close, "Countdown", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter);

        var disc = Box("Disc", panel, (Style.screenWidth - discSide) / 2f, discTop, discSide, discSide);
        card.disc = Paint(disc, Constants.goldYellow, ShapeKind.Circle, catches: false);
        card.icon = Icon(disc, "Glyph", "", 90f);
        card.title = Label("Title", panel, 60f, discTop + discSide + 64f, 960f, 110f, "", 88f, Style.titleFont, TextAlign.MiddleCenter);
        card.line = Label("Line", panel, 60f, discTop + discSide + 190f, 960f, 60f, "", Style.buttonSize, Style.textFont, TextAlign.MiddleCenter,
            Color.white.WithAlpha(0.85f));

        // what the advertisement offers, a tap away once the card may be closed (an interstitial's only)
        var action = Box("CallToAction", panel, (Style.screenWidth - actionWidth) / 2f, actionTop, actionWidth, actionHeight);
        Paint(action, Constants.goldYellow, ShapeKind.Capsule);
        card.callToAction = Clickable(action, card.openOffer);
        parts.gameSettings.ads_cardAction = Label(action, "Label", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, Constants.darkBrown);

        var progress = Box("Progress", panel, (Style.screenWidth - barWidth) / 2f, barTop, barWidth, barHeight + 96f);
        card.progress = progress.gameObject;
        var bar = Box("Bar", progress, 0f, 0f, barWidth, barHeight);
        Paint(bar, Style.shade, ShapeKind.Capsule, catches: false);
        var fill = Fill("Fill", bar);
        fill.anchorMax = new Vector2(0f, 1f);
        Paint(fill, Constants.goldYellow, ShapeKind.Capsule, catches: false);
        card.progressFill = fill;
        card.secondsLeft = Label("Seconds", progress, 0f, barHeight + 24f, barWidth, 72f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleCenter);

        // the game's own logo signs the card as a house advertisement
        WelcomeScreenBuilder.Logo(Box("Logo", panel, 0f, logoTop, Style.screenWidth, 200f));

        panel.gameObject.SetActive(false);
        return card;
    }

    /// <summary>A small "AD" chip that marks an advertisement as one.</summary>
    static Text AdMark(RectTransform parent, float x, float yTop)
    {
        var chip = Box("AdMark", parent, x, yTop, 80f, 40f);
        // a grey that reads on the light and the dark colours alike
        Paint(chip, new Color(0.5f, 0.5f, 0.5f, 0.25f), ShapeKind.RoundedRect, Style.chipRadius, catches: false);
        return Label(chip, "Label", "AD", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter);
    }

    /// <summary>The game's logo on the dark colour, over everything while the game settles at start-up; it
    /// takes the touches meant for the menu it hides.</summary>
    static GameObject Cover(RectTransform parent)
    {
        var cover = Fill("AdCoverPanel", parent);
        Paint(cover, Constants.darkBrown);
        WelcomeScreenBuilder.Logo(Box("Logo", cover, 0f, (Style.screenHeight - 200f) / 2f, Style.screenWidth, 200f));
        return cover.gameObject;
    }
}
