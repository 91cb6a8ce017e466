using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The score panel: a dimmed backdrop that keeps touches off the game screen and a centred card with
/// the level's stars, score and bonus in a box of their own, the words, time and hints in three small boxes, the
/// rules of the stars, the best of the mode and the total side by side, the free-hints line or the words missed,
/// and the three buttons (share, menu, next, the widest). It waits two screens to the right until a level ends;
/// the theme colours the card and its boxes.</summary>
static class ScorePanelBuilder
{
    // from the top of the card: the score box, the details, the rules line, the side boxes and the note line,
    // a gap between each, then the buttons and the card's padding under them
    const float pad = 48f, scoreBoxHeight = 440f, detailsTop = pad + scoreBoxHeight + Style.gap, detailsHeight = 160f;
    const float rulesTop = detailsTop + detailsHeight + 16f, rulesHeight = 48f;
    const float sideTop = rulesTop + rulesHeight + Style.gap, sideHeight = 240f;
    const float noteTop = sideTop + sideHeight + Style.gap, noteHeight = 120f;
    const float buttonHeight = 130f, cardWidth = 900f, cardHeight = noteTop + noteHeight + Style.gap + buttonHeight + pad;
    const float innerWidth = cardWidth - 2f * pad;
    const float scoreSize = 96f, sideNumberSize = 56f, starSide = 96f;
    const string shareIcon = "↗", starGlyph = "★", sparkGlyph = "✦";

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
        Details(panel, card);
        panel.starRules = Label("StarRules", card, pad, rulesTop, innerWidth, rulesHeight, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
        SideBoxes(panel, card);
        panel.freeHintText = Label("FreeHints", card, pad, noteTop, innerWidth, noteHeight, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, Constants.ringLight);
        panel.missedWords = Label("MissedWords", card, pad, noteTop, innerWidth, noteHeight, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        panel.missedWords.wrap = true;
        Buttons(panel, card);

        parts.grid.scorePanel = panel;
    }

    /// <summary>The title, the three stars with the burst behind them, the level's score large and its bonus.</summary>
    static void ScoreBox(ScorePanelScript panel, RectTransform card)
    {
        var box = Box("ScoreBox", card, pad, pad, innerWidth, scoreBoxHeight);
        panel.centerScorePanel = Paint(box, Constants.scorePanelBackBlue, ShapeKind.RoundedRect, catches: false);
        panel.yourScoreTitle = Label("Title", box, 0f, 24f, innerWidth, 80f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        const float starsTop = 112f, starGap = 16f;
        float starsLeft = (innerWidth - 3f * starSide - 2f * starGap) / 2f;
        panel.celebration = Burst(box, new Vector2(innerWidth / 2f, starsTop + starSide / 2f));
        panel.stars = Enumerable.Range(0, LevelStars.most)
            .Select(i => Icon(Box("Star" + i, box, starsLeft + i * (starSide + starGap), starsTop, starSide, starSide), "Glyph", starGlyph))
            .ToArray();
        panel.score = Label("Score", box, 0f, 220f, innerWidth, 140f, "", scoreSize, Style.titleFont, TextAlign.MiddleCenter);
        panel.bonusText = Label("Bonus", box, 0f, 368f, innerWidth, 56f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
    }

    /// <summary>Gold sparks around the stars, each flying its own way out, shrinking and fading.</summary>
    static Celebration Burst(RectTransform box, Vector2 centre)
    {
        var holder = Box("Celebration", box, 0f, 0f, innerWidth, scoreBoxHeight);
        var burst = holder.gameObject.AddComponent<Celebration>();
        burst.sparks = sparkClips.Select((clip, i) =>
        {
            var spark = Box("Spark" + i, holder, centre.X - 24f, centre.Y - 24f, 48f, 48f);
            Icon(spark, "Glyph", sparkGlyph, 0f, Constants.goldYellow);
            var animator = spark.gameObject.AddComponent<Animator>();
            animator.clip = clip;
            animator.unscaledTime = true;
            spark.gameObject.SetActive(false);
            return animator;
        }).ToArray();
        return burst;
    }

    /// <summary>Twelve directions round the stars, the sparks going wider than high as the box is.</summary>
    static readonly AnimationClip[] sparkClips = Enumerable.Range(0, 12).Select(i =>
    {
        float angle = i * MathF.Tau / 12f;
        var reach = new Vector2(MathF.Cos(angle) * 330f, MathF.Sin(angle) * 150f);
        return new AnimationClip(1.1f)
            .Move(0f, Vector2.Zero).Move(1.1f, reach)
            .Scale(0f, 0.3f).Scale(0.25f, 1.2f).Scale(1.1f, 0.5f)
            .Fade(0f, 1f).Fade(0.7f, 1f).Fade(1.1f, 0f);
    }).ToArray();

    /// <summary>The words found of all, the time and the hints used, in three small boxes.</summary>
    static void Details(ScorePanelScript panel, RectTransform card)
    {
        const float width = (innerWidth - 2f * Style.gap) / 3f;
        var backs = new Image[3];
        (backs[0], panel.wordsLabel, panel.wordsValue) = Detail("WordsBox", card, pad, width);
        (backs[1], panel.timeLabel, panel.timeValue) = Detail("TimeBox", card, pad + width + Style.gap, width);
        (backs[2], panel.hintsLabel, panel.hintsValue) = Detail("HintsBox", card, pad + 2f * (width + Style.gap), width);
        panel.detailBoxes = backs;
    }

    static (Image, Text, Text) Detail(string name, RectTransform card, float x, float width)
    {
        var box = Box(name, card, x, detailsTop, width, detailsHeight);
        var back = Paint(box, Constants.scorePanelBackBlue, ShapeKind.RoundedRect, catches: false);
        var caption = Label("Label", box, 0f, 16f, width, 50f, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
        var value = Label("Value", box, 0f, 70f, width, 72f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleCenter);
        return (back, caption, value);
    }

    /// <summary>The best score of the mode and the running total, side by side.</summary>
    static void SideBoxes(ScorePanelScript panel, RectTransform card)
    {
        const float width = (innerWidth - Style.gap) / 2f;
        (panel.highScorePanel, panel.highScoreLabel, panel.highScore) = SideBox("HighScoreBox", card, pad, sideTop, width);
        (panel.totalScorePanel, panel.totalScoreLabel, panel.totalScore) = SideBox("TotalScoreBox", card, pad + width + Style.gap, sideTop, width);
    }

    static (Image, Text, Text) SideBox(string name, RectTransform card, float x, float top, float width)
    {
        var box = Box(name, card, x, top, width, sideHeight);
        var back = Paint(box, Constants.scorePanelBackBlue, ShapeKind.RoundedRect, catches: false);
        var caption = Label("Label", box, 0f, 32f, width, 64f, "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter);
        var number = Label("Score", box, 0f, 110f, width, 96f, "", sideNumberSize, Style.titleFont, TextAlign.MiddleCenter);
        return (back, caption, number);
    }

    /// <summary>Share (an icon), menu and next, the widest, along the bottom of the card. Their actions are
    /// bound by the panel each time it opens.</summary>
    static void Buttons(ScorePanelScript panel, RectTransform card)
    {
        const float height = buttonHeight, shareWidth = 150f, menuWidth = 270f;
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
