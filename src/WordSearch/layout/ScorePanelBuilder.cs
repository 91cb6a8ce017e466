using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The score panel: a dimmed backdrop that keeps touches off the game screen and a centred card with
/// the level's score and bonus in a box of their own, the best of the mode and the total side by side, the
/// free-hints line and the three buttons (share, menu, next, the widest). It waits two screens to the right
/// until a level ends; the theme colours the card and its boxes.</summary>
static class ScorePanelBuilder
{
    // the card ends one gap under the free-hints line with the buttons: the side boxes end at 860, the line takes
    // 80 and the buttons 130, with a gap between each and the card's padding under the buttons
    const float cardWidth = 900f, cardHeight = 860f + Style.gap + 80f + Style.gap + 130f + pad, pad = 48f;
    const float innerWidth = cardWidth - 2f * pad;
    const float scoreSize = 96f, sideNumberSize = 56f;
    const string shareIcon = "↗";

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var root = Fill("ScorePanel", parent);
        root.anchoredPosition = new Vector2(2f * Style.screenWidth, 0f);
        var backdrop = Fill("Backdrop", root);
        Paint(backdrop, Style.dim);
        backdrop.gameObject.AddComponent<PanelScript>();

        var card = Box("Card", root, (Style.screenWidth - cardWidth) / 2f, (Style.screenHeight - cardHeight) / 2f, cardWidth, cardHeight);
        var panel = root.gameObject.AddComponent<ScorePanelScript>();
        panel.scorePanel = Paint(card, Color.white, ShapeKind.RoundedRect);
        card.gameObject.AddComponent<PanelScript>();
        panel.gridController = parts.grid;

        ScoreBox(panel, card);
        SideBoxes(panel, card);
        panel.freeHintText = Label("FreeHints", card, pad, 860f + Style.gap, innerWidth, 80f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, Constants.ringLight);
        Buttons(panel, card);

        parts.grid.scorePanel = panel;
    }

    /// <summary>The title, the level's score large and its bonus under it.</summary>
    static void ScoreBox(ScorePanelScript panel, RectTransform card)
    {
        var box = Box("ScoreBox", card, pad, pad, innerWidth, 460f);
        panel.centerScorePanel = Paint(box, Constants.scorePanelBackBlue, ShapeKind.RoundedRect, catches: false);
        panel.yourScoreTitle = Label("Title", box, 0f, 40f, innerWidth, 90f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        panel.score = Label("Score", box, 0f, 150f, innerWidth, 170f, "", scoreSize, Style.titleFont, TextAlign.MiddleCenter);
        panel.bonusText = Label("Bonus", box, 0f, 340f, innerWidth, 70f, "", Style.buttonSize, Style.textFont, TextAlign.MiddleCenter);
        // the bonus note pops at the right of the score, over the box
        panel.bonusNote = EffectTemplatesBuilder.Placed<BonusAnimScript>("BonusNote", box, new Vector2(300f, 0f), Style.numberSize, Style.text, EffectTemplatesBuilder.bonusPop);
    }

    /// <summary>The best score of the mode and the running total, side by side.</summary>
    static void SideBoxes(ScorePanelScript panel, RectTransform card)
    {
        const float top = 540f, width = (innerWidth - Style.gap) / 2f;
        (panel.highScorePanel, panel.highScoreLabel, panel.highScore) = SideBox("HighScoreBox", card, pad, top, width);
        (panel.totalScorePanel, panel.totalScoreLabel, panel.totalScore) = SideBox("TotalScoreBox", card, pad + width + Style.gap, top, width);
    }

    static (Image, Text, Text) SideBox(string name, RectTransform card, float x, float top, float width)
    {
        var box = Box(name, card, x, top, width, 320f);
        var back = Paint(box, Constants.scorePanelBackBlue, ShapeKind.RoundedRect, catches: false);
        var caption = Label("Label", box, 0f, 48f, width, 80f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        var number = Label("Score", box, 0f, 150f, width, 120f, "", sideNumberSize, Style.titleFont, TextAlign.MiddleCenter);
        return (back, caption, number);
    }

    /// <summary>Share (an icon), menu and next, the widest, along the bottom of the card. Their actions are
    /// bound by the panel each time it opens.</summary>
    static void Buttons(ScorePanelScript panel, RectTransform card)
    {
        const float height = 130f, shareWidth = 150f, menuWidth = 270f;
        const float nextWidth = innerWidth - shareWidth - menuWidth - 2f * Style.gap;
        float top = cardHeight - pad - height;

        var share = Box("ShareButton", card, pad, top, shareWidth, height);
        Paint(share, Constants.backBlue, ShapeKind.Capsule);
        Icon(share, "Icon", shareIcon, 36f);
        panel.shareButton = Clickable(share, null);

        (panel.menuButton, panel.menuButtonLabel) = CaptionButton("MenuButton", card, pad + shareWidth + Style.gap, top, menuWidth, height, Constants.backBlue, Style.text);
        (panel.nextButton, panel.nextButtonLabel) = CaptionButton("NextButton", card, pad + shareWidth + menuWidth + 2f * Style.gap, top, nextWidth, height, Style.badge, Style.badgeText);
    }

    static (Button, Text) CaptionButton(string name, RectTransform card, float x, float top, float width, float height, Color back, Color text)
    {
        var box = Box(name, card, x, top, width, height);
        Paint(box, back, ShapeKind.Capsule);
        var button = Clickable(box, null);
        return (button, Label(box, "Label", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, text));
    }
}
