/*
 * Lays out the topics page and wires its parts into the objects that run it. Build adds the mode
 * selector, then the topic list, the continue offer, the level map and the daily calendar, which
 * are given the same top and height below the selector. The builders store what they make in
 * parts.game and parts.gameSettings, which fill in the texts left empty here. The topic list
 * itself starts without cards: a template made last serves as the pattern for them.
 */
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>Menu page 0: the mode selector, and under it either the topic list (cards in two columns that
/// scroll) or the offer to continue the saved game.</summary>
static class TopicPageBuilder
{
    const float modeTop = 20f, modeWidth = 240f, modeHeight = 170f;
    /// <summary>
    /// The list reaches the bottom of the page: 220 + 1180 = 1400, the pagesHeight of
    /// WelcomeScreenBuilder. The mode row above ends at 20 + 170 = 190, which leaves 30 between
    /// them.
    /// </summary>
    const float listTop = 220f, listHeight = 1180f;
    /// <summary>
    /// Shared by the grid's cells and the card template. Several positions inside the card are
    /// fixed numbers worked out for a width of 500, so a new size means checking those too.
    /// </summary>
    static readonly Vector2 cardSize = new(500f, 300f);
    /// <summary>
    /// The card's width sets this limit: marks start at 16 and step by 66, so the seventh ends at
    /// 16 + 6 * 66 + 62 = 474 of 500, while an eighth would end at 540.
    /// </summary>
    const int maxLevels = 7;
    const string mapIcon = "▦";

    public static RectTransform Build(SceneParts parts, RectTransform page)
    {
        ModeSelector(parts, page);
        TopicList(parts, page);
        ContinueOffer(parts, page);
        LevelMapBuilder.Build(parts, page, listTop, listHeight, maxLevels);
        DailyCalendarBuilder.Build(parts, page, listTop, listHeight);
        parts.game.topicItemTemplate = TopicItemTemplate();
        return page;
    }

    static void ModeSelector(SceneParts parts, RectTransform page)
    {
        var row = Box("ModeSelector", page, 0f, modeTop, Style.screenWidth, modeHeight);
        var setter = row.gameObject.AddComponent<GameModeSetter>();
        setter.settings = parts.settings;
        setter.gameController = parts.game;
        parts.game.modeSetter = setter;
        // An entry's place in this list is the index its button passes to updateGameMode, so
        // reordering the entries changes which mode a button selects. The label action stores the
        // title's Text in the settings object.
        var labels = parts.gameSettings;
        (string icon, Action<Text> label)[] modes =
        [
            (Style.classicIcon, t => labels.topics_classic = t),
            (Style.brainIcon, t => labels.topics_brain = t),
            (Style.marathonIcon, t => labels.topics_marathon = t),
            (Style.blitzIcon, t => labels.topics_timer = t),
        ];
        // Centres the row: four buttons take 4 * 240 = 960 plus three gaps, and half of the width
        // left over goes before the first.
        float x = (Style.screenWidth - modes.Length * modeWidth - (modes.Length - 1) * Style.gap) / 2f;
        setter.gameModes = new GameMode[modes.Length];
        for (int i = 0; i < modes.Length; i++, x += modeWidth + Style.gap)
        {
            var box = Box("Mode" + i, row, x, 0f, modeWidth, modeHeight);
            var back = Paint(box, Style.modeButton, ShapeKind.RoundedRect);
            var mode = box.gameObject.AddComponent<GameMode>();
            mode.modeOutline = box.gameObject.AddComponent<Outline>();
            mode.modeOutline.thickness = 4f;
            mode.modeIcon = Icon(Box("Icon", box, 80f, 18f, 80f, 80f), "Glyph", modes[i].icon);
            mode.modeTitle = Label("Title", box, 8f, 108f, modeWidth - 16f, 48f, "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
            modes[i].label(mode.modeTitle);
            int index = i;
            Clickable(box, () => setter.updateGameMode(index), back);
            setter.gameModes[i] = mode;
        }
    }

    static void TopicList(SceneParts parts, RectTransform page)
    {
        var view = Box("TopicList", page, Style.margin, listTop, Style.screenWidth - 2f * Style.margin, listHeight);
        var (scroll, content) = VerticalScroll(view, "Topics");
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cardSize;
        grid.spacing = new Vector2(Style.gap);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAlign.UpperCenter;
        grid.padding = new RectOffset(0, 0, 0, (int)Style.gap);
        // The content grows with its rows of cards; its height can't be set here because the cards
        // are added later.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        parts.game.selectTopicPanel = view.gameObject;
        parts.game.topicItemListPanel = content;
        parts.game.topicListScroll = scroll;
    }

    static void ContinueOffer(SceneParts parts, RectTransform page)
    {
        // Takes the same rectangle as the topic list, so only one of the two should be active at a
        // time; this one starts hidden.
        var panel = Box("ContinuePanel", page, Style.margin, listTop, Style.screenWidth - 2f * Style.margin, listHeight);
        var card = Box("Card", panel, 80f, 160f, 880f, 640f);
        Paint(card, Style.shade, ShapeKind.RoundedRect);
        Icon(Box("Icon", card, 360f, 48f, 160f, 160f), "Glyph", "▶");
        parts.game.continueTopic = Label("Topic", card, 24f, 218f, 832f, 72f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter);
        // the game screen's controller is made after this page, so the control finds it when pressed
        parts.gameSettings.topics_continue_button_text =
            TextButton("ContinueButton", card, 140f, 310f, 600f, 130f, Style.badge, () => parts.grid.LoadSave(), Style.numberSize, Style.badgeText);
        // Looks the button up by the name given to TextButton above; the two strings must stay
        // equal, or the lookup finds nothing and building the page fails.
        parts.game.playButton = card.Find("ContinueButton")!.gameObject;
        // Unlike the continue button's lambda, this method group binds to parts.game at once, so
        // the game controller must exist before the page is built.
        IconButton("NewGameButton", card, 380f, 480f, 120f, Style.topicsIcon, parts.game.newGame);
        panel.gameObject.SetActive(false);
        parts.game.continuePanel = panel.gameObject;
    }

    /// <summary>A topic card: tinted with the topic's colour, its icon above its name and its level, and the
    /// continue badge in the top-right corner.</summary>
    static GameObject TopicItemTemplate()
    {
        var template = GameObject.CreateTemplate("TopicItem");
        var t = template.transform;
        t.sizeDelta = cardSize;
        var image = Paint(t, Color.white, ShapeKind.RoundedRect);
        var item = template.AddComponent<TopicGUIItem>();
        item.topicImage = image;
        // No action yet, here or on the map button below: a template belongs to no topic, so the
        // handlers are attached once a card has one.
        item.button = Clickable(t, null);
        item.topicIcon = Icon(Box("Icon", t, 190f, 16f, 120f, 120f), "Glyph", "");
        item.topicName = Label("Name", t, 16f, 140f, cardSize.X - 32f, 56f, "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter);
        // the level a tap plays and the levels solved, side by side under the name
        item.levelText = Label("Level", t, 16f, 196f, cardSize.X / 2f - 28f, 36f, "", Style.captionSize, Style.textFont, TextAlign.MiddleRight);
        // Mirrors the level text about the card's middle: that one spans 16 to 238 and is
        // right-aligned, this one 262 to 484 and left-aligned, with 24 between them.
        item.doneText = Label("Done", t, cardSize.X / 2f + 12f, 196f, cardSize.X / 2f - 28f, 36f, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft);
        // a mark for each level (seven at most), placed by the topic's count when the card is filled
        item.levelMarks = Enumerable.Range(0, maxLevels)
            .Select(i => Label("Mark" + i, t, 16f + i * 66f, 238f, 62f, 44f, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter))
            .ToArray();
        var map = Box("MapButton", t, 16f, 16f, 72f, 72f);
        Paint(map, Style.shade, ShapeKind.Circle);
        Icon(map, "Icon", mapIcon, 18f);
        item.mapButton = Clickable(map, null);

        var badge = Box("ContinueBadge", t, cardSize.X - 196f, 16f, 180f, 48f);
        Paint(badge, Style.badge, ShapeKind.RoundedRect, Style.chipRadius, catches: false);
        Label(badge, "Text", "", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter, Style.badgeText);
        // Off in the template, so a card shows the badge only after it is switched on through
        // continuePanel.
        badge.gameObject.SetActive(false);
        item.continuePanel = badge.gameObject;
        return template;
    }
}
