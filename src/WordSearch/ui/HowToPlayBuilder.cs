using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The how-to-play card: a dimmed backdrop over the whole canvas that takes the click which dismisses
/// it, and a centred card of 880 with a title and a few lines.</summary>
static class HowToPlayBuilder
{
    const float cardWidth = 880f, cardHeight = 640f, pad = 48f;

    public static HowToPlayCard Build(SceneParts parts, RectTransform parent)
    {
        var keeper = Fill("HowToPlay", parent);
        var card = keeper.gameObject.AddComponent<HowToPlayCard>();
        card.gameSettings = parts.gameSettings;
        // a tap area, not a control: it does not shrink when pressed
        var panel = Fill("Backdrop", keeper);
        Paint(panel, Style.dim);
        Clickable(panel, card.Dismiss, shrinks: false);
        var box = Box("Card", panel, (Style.screenWidth - cardWidth) / 2f, (Style.screenHeight - cardHeight) / 2f, cardWidth, cardHeight);
        Paint(box, Constants.backBlue, ShapeKind.RoundedRect, catches: false);
        card.title = Label("Title", box, pad, pad, cardWidth - 2f * pad, 96f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        card.body = Label("Text", box, pad, pad + 96f + Style.gap, cardWidth - 2f * pad, cardHeight - 2f * pad - 96f - Style.gap, "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft);
        card.body.wrap = true;
        card.panel = panel.gameObject;
        panel.gameObject.SetActive(false);
        return card;
    }
}
