using System.Numerics;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.WidePlacements;

namespace quendal.wordsearch.layout;

/// <summary>The menu in a wide window (a 1920 × 1080 canvas): the logo and the mode selector (or the page's
/// title) share the top row, the page on view takes the width under them, and the tab row stands at the foot on
/// the left beside the banner. The topic cards stand in three columns; the profile and the settings in two.</summary>
static class WideMenuArrangement
{
    public const float headerHeight = 150f, pageTop = headerHeight, pageHeight = 780f, footTop = pageTop + pageHeight;
    const float width = 1920f, margin = Style.margin;
    /// <summary>The tab row at the height of the banner beside it (the game screen's banner place).</summary>
    const float tabScale = 150f / 170f;
    /// <summary>Two tall columns side by side fit the width at this share of their size.</summary>
    const float columnScale = 0.88f;
    const float rightColumn = width - Style.screenWidth * columnScale;

    public static void Build(SceneParts parts, RectTransform welcome, ScreenArrangement arrangement, Action<RectTransform?, Placement> place)
    {
        place(welcome.Find("Logo"), Placement.FromTop(0f, 0f, Style.screenWidth, 200f, 0.75f));
        place(welcome.Find("TabRow"), Placement.FromTop(0f, footTop, Style.screenWidth, 170f, tabScale));
        var note = welcome.Find("Note")!;
        place(note, At(note, (width - note.sizeDelta.X) / 2f, footTop - note.sizeDelta.Y - Style.gap));
        foreach (var page in parts.menu.panelArray)
            place(page.transform, Placement.FromTop(0f, pageTop, width, pageHeight));

        Topics(parts, welcome.Find("TopicsPage")!, arrangement, place);
        TopScores(welcome.Find("TopScoresPage")!, place);
        Profile(welcome.Find("ProfilePage")!, place);
        Settings(welcome.Find("SettingsPage")!.Find("SettingsScroll")!.Find("Settings")!, place);
    }

    /// <summary>A page's title stands in the top row, right of the logo.</summary>
    static void Title(RectTransform page, Action<RectTransform?, Placement> place)
    {
        var title = page.Find("Title")!;
        place(title, At(title, width - margin - title.sizeDelta.X, -pageTop + (headerHeight - title.sizeDelta.Y) / 2f));
    }

    static void Topics(SceneParts parts, RectTransform page, ScreenArrangement arrangement, Action<RectTransform?, Placement> place)
    {
        const float modeScale = 0.8f;
        var modes = page.Find("ModeSelector")!;
        place(modes, Placement.FromTop(width - margin - modes.sizeDelta.X * modeScale, -pageTop + (headerHeight - modes.sizeDelta.Y * modeScale) / 2f,
            modes.sizeDelta.X, modes.sizeDelta.Y, modeScale));
        var list = Placement.FromTop(margin, Style.gap, width - 2f * margin, pageHeight - Style.gap);
        place(page.Find("TopicList"), list);
        var offer = page.Find("ContinuePanel")!;
        place(offer, list);
        var card = offer.Find("Card")!;
        place(card, Placement.Centred(card.sizeDelta, 1f));
        arrangement.columnCounts.Add((parts.game.topicItemListPanel.GetComponent<GridLayoutGroup>()!, 2, 3));
        LevelMap(page.Find("LevelMap")!, list, place);
        Calendar(page.Find("DailyCalendar")!, list, place);
    }

    /// <summary>A panel over the page's list, as wide as the list and its header controls at its right end.</summary>
    static void OverList(RectTransform panel, Placement list, Action<RectTransform?, Placement> place, params string[] controls)
    {
        float widen = list.sizeDelta.X - panel.sizeDelta.X;
        place(panel, list);
        foreach (string name in controls) place(panel.Find(name), Moved(panel.Find(name)!, widen, 0f));
    }

    /// <summary>The level tiles in four columns, a little smaller, under the topic's name.</summary>
    static void LevelMap(RectTransform map, Placement list, Action<RectTransform?, Placement> place)
    {
        OverList(map, list, place, "CloseButton");
        Tiles(map, "Level", 4, TopOf(map, "Level0"), new Vector2(Style.gap), columnScale, place);
    }

    /// <summary>The month's weeks across the width: each day wider than tall and lower than built.</summary>
    static void Calendar(RectTransform calendar, Placement list, Action<RectTransform?, Placement> place)
    {
        OverList(calendar, list, place, "EarlierButton", "LaterButton", "CloseButton");
        const float dayGap = 8f, weeks = 6f;
        float dayWidth = (list.sizeDelta.X - 6f * dayGap) / 7f;
        var weekday = calendar.Find("Weekday0")!;
        float weekdaysTop = TopOf(calendar, "Weekday0"), daysTop = weekdaysTop + weekday.sizeDelta.Y + dayGap;
        float dayHeight = (list.sizeDelta.Y - daysTop - (weeks - 1f) * dayGap) / weeks;
        for (int i = 0; calendar.Find("Weekday" + i) is { } name; i++)
            place(name, Placement.FromTop(i * (dayWidth + dayGap), weekdaysTop, dayWidth, name.sizeDelta.Y));
        for (int i = 0; calendar.Find("Day" + i) is { } day; i++)
        {
            place(day, Placement.FromTop(i % 7 * (dayWidth + dayGap), daysTop + i / 7 * (dayHeight + dayGap), dayWidth, dayHeight));
            var number = day.Find("Number")!;
            var time = day.Find("Time")!;
            // the number over the time, each line only as tall as its text
            float numberHeight = dayHeight * 0.55f;
            place(number, Placement.FromTop(0f, 0f, dayWidth, numberHeight));
            place(time, Placement.FromTop(0f, numberHeight - dayGap, dayWidth, dayHeight - numberHeight));
        }
    }

    /// <summary>The boards' tabs, the player's own place and the controls down the left column, the list that
    /// scrolls as tall as the page on the right, the notices in the page's middle.</summary>
    static void TopScores(RectTransform page, Action<RectTransform?, Placement> place)
    {
        Title(page, place);
        var scores = page.Find("ScoresPanel")!;
        place(scores, Placement.FromTop(0f, 0f, width, pageHeight));
        float tabsTop = TopOf(scores, "Board0"), top = Style.gap;
        for (int i = 0; scores.Find("Board" + i) is { } tab; i++)
            place(tab, Moved(tab, 0f, top - tabsTop * columnScale, columnScale));
        var own = scores.Find("OwnPlace")!;
        place(own, Moved(own, 0f, top - tabsTop * columnScale, columnScale));

        var view = scores.Find("ScoreView")!;
        var (viewX, _, viewSize, _) = Corner(view)!.Value;
        float viewHeight = (pageHeight - 2f * Style.gap) / columnScale;
        place(view, Placement.FromTop(rightColumn + viewX * columnScale, top, viewSize.X, viewHeight, columnScale));
        var empty = scores.Find("EmptyList")!;
        place(empty, Placement.FromTop(rightColumn + Corner(empty)!.Value.x * columnScale, top + (viewHeight - empty.sizeDelta.Y) * columnScale / 2f,
            empty.sizeDelta.X, empty.sizeDelta.Y, columnScale));

        // the controls along the foot of the left column
        float controlsFrom = TopOf(scores, "SignOutButton");
        float controlsTo = pageHeight - Style.gap - scores.Find("SignOutButton")!.sizeDelta.Y * columnScale;
        foreach (var control in new[] { scores.Find("SignOutButton")!, scores.Find("ListSource")!, page.Find("RefreshButton")! })
            place(control, Moved(control, 0f, controlsTo - controlsFrom * columnScale, columnScale));
        foreach (var notice in new[] { page.Find("ConnPanel")!, page.Find("ConnFailedPanel")! })
            place(notice, At(notice, (width - notice.sizeDelta.X) / 2f, (pageHeight - notice.sizeDelta.Y) / 2f));
    }

    /// <summary>The player's card, total and bests on the left, the badges on the right.</summary>
    static void Profile(RectTransform page, Action<RectTransform?, Placement> place)
    {
        Title(page, place);
        // the badges' title row starts the right column, the control beside it too
        float split = TopOf(page, "BadgesTitle") - 2f * Style.gap;
        Columns(page, TopOf(page, "PlayerCard"), split, Style.gap, rightColumn, columnScale, place, "Title", "PlayBadges");
        // the badges of play cover the page under its title, their cards in four columns
        // (opaque, from edge to edge, so nothing of the page shows beside them)
        var play = page.Find("PlayBadges")!;
        OverList(play, Placement.FromTop(0f, Style.gap, width, pageHeight - Style.gap), place, "CloseButton");
        Tiles(play, "Badge", 4, TopOf(play, "Badge0"), new Vector2(Style.gap, 16f * columnScale), columnScale, place, margin);
        // the statistics cover the page: the points by day on the left, the levels and the word times on the right
        var stats = page.Find("PlayStats")!;
        OverList(stats, Placement.FromTop(0f, 0f, width, pageHeight), place, "CloseButton");
        // a little smaller than the other pages' columns, for two cards to stand above the banner
        const float statsScale = 0.85f;
        float first = TopOf(stats, "Points");
        Columns(stats, first, TopOf(stats, "Levels"), first, margin, width / 2f, statsScale, place, "Title", "CloseButton");
    }

    /// <summary>The controls in two columns, the second from the language on, under the title and the how-to-play
    /// control; the page scrolls as far as the longer column.</summary>
    static void Settings(RectTransform content, Action<RectTransform?, Placement> place)
    {
        var title = content.Find("Title")!;
        place(title, At(title, (width - title.sizeDelta.X) / 2f, TopOf(content, "Title")));
        var how = content.Find("HowToPlayButton")!;
        place(how, At(how, width - margin - how.sizeDelta.X, TopOf(content, "HowToPlayButton")));
        float top = TopOf(content, "Title") + title.sizeDelta.Y + Style.gap;
        float height = Columns(content, top, TopOf(content, "LanguageHeading"), top, rightColumn, columnScale, place, "Title", "HowToPlayButton");
        place(content, Placement.Of(content) with { sizeDelta = content.sizeDelta with { Y = top + height + Style.gap } });
    }
}
