/*
 * Builds the calendar panel once and leaves its texts blank, since DailyCalendar.Fill writes them
 * whenever a month is shown. Build creates the panel and its component first, because the buttons
 * capture that component, then fills its label and day arrays by position, and finally hands it to
 * the game controller.
 */
using quendal.wordsearch.daily;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The calendar of daily puzzles over the topic list: the month and the streaks with the controls for
/// the month before and after and for closing, the names of the weekdays, and six weeks of days. It waits
/// switched off.</summary>
static class DailyCalendarBuilder
{
    const float headerHeight = 150f, weekdaysHeight = 48f, dayGap = 8f, dayHeight = 150f, control = 100f;

    /// <summary>
    /// The height is not checked against the content: six rows of days end at 206 + 6 × 158 − 8 =
    /// 1146 below the panel's top.
    /// </summary>
    public static void Build(SceneParts parts, RectTransform page, float top, float height)
    {
        float width = Style.screenWidth - 2f * Style.margin;
        var panel = Box("DailyCalendar", page, Style.margin, top, width, height);
        Paint(panel, Style.menuBackground);
        var calendar = panel.gameObject.AddComponent<DailyCalendar>();
        calendar.gameController = parts.game;
        // Leaves room for three controls with 16 after each, so the texts end exactly where the
        // first control starts.
        float textWidth = width - 3f * control - 3f * 16f - Style.gap;
        calendar.title = Label("Month", panel, Style.gap, 16f, textWidth, 72f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleLeft);
        calendar.streakText = Label("Streaks", panel, Style.gap, 88f, textWidth, 48f, "", Style.bodySize, Style.textFont, TextAlign.MiddleLeft);
        float x = width - 3f * (control + 16f);
        IconButton("EarlierButton", panel, x, 24f, control, "◀", () => calendar.Step(-1));
        IconButton("LaterButton", panel, x + control + 16f, 24f, control, "▶", () => calendar.Step(1));
        IconButton("CloseButton", panel, x + 2f * (control + 16f), 24f, control, "✕", calendar.Hide);

        float dayWidth = (width - 6f * dayGap) / 7f;
        calendar.weekdays = Enumerable.Range(0, 7).Select(i =>
            Label("Weekday" + i, panel, i * (dayWidth + dayGap), headerHeight, dayWidth, weekdaysHeight, "", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter))
            .ToArray();
        float daysTop = headerHeight + weekdaysHeight + dayGap;
        // A month starts at most 6 cells in and has up to 31 days, so 37 of the 42 cells suffice.
        calendar.days = Enumerable.Range(0, 42).Select(i =>
        {
            // Whole-number division gives the row, so it must come before the multiplication: i =
            // 9 lies in column 2, row 1.
            var box = Box("Day" + i, panel, i % 7 * (dayWidth + dayGap), daysTop + i / 7 * (dayHeight + dayGap), dayWidth, dayHeight);
            var day = box.gameObject.AddComponent<DailyCalendarDay>();
            day.back = Paint(box, Color.clear, ShapeKind.RoundedRect, Style.chipRadius);
            // No action yet; Fill attaches one for the cell's current date.
            day.button = Clickable(box, null);
            day.number = Label("Number", box, 0f, 24f, dayWidth, 56f, "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter);
            day.time = Label("Time", box, 0f, 88f, dayWidth, 40f, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter);
            return day;
        }).ToArray();
        panel.gameObject.SetActive(false);
        parts.game.dailyCalendar = calendar;
    }
}
