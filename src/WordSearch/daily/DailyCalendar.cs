using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.daily;

/// <summary>A month of daily puzzles over the topic list: the solved days in gold with their times, today
/// marked, the streak and the best streak; a tap on a day up to today plays its board (an earlier one for
/// practice). It opens on the current month and steps a month back or on.</summary>
public class DailyCalendar : Component
{
    // Set with the layout.
    public Text title = null!, streakText = null!;
    public Text[] weekdays = [];
    public DailyCalendarDay[] days = [];
    public GameController gameController = null!;

    [NotCopied] DateOnly month;

    public bool isOpen => gameObject.activeSelf;

    /// <summary>The first day of the month shown.</summary>
    public DateOnly shownMonth => month;

    public void Show()
    {
        var today = DailyPuzzle.today;
        month = new DateOnly(today.Year, today.Month, 1);
        Fill();
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    /// <summary>A month back, or on (never past the current month).</summary>
    public void Step(int months)
    {
        var today = DailyPuzzle.today;
        var next = month.AddMonths(months);
        if (next > today) return;
        month = next;
        Fill();
    }

    void Fill()
    {
        var language = gameController.gameSettings.currentLanguage;
        var culture = CultureInfo.CurrentCulture;
        var results = new DailyResults(Application.preferences, language.languageName);
        var today = DailyPuzzle.today;
        title.text = month.ToString("MMMM yyyy", culture);
        streakText.text = string.Format(culture, language.daily_streaks, results.Streak(today), results.BestStreak);
        var first = culture.DateTimeFormat.FirstDayOfWeek;
        for (int i = 0; i < weekdays.Length; i++)
            weekdays[i].text = culture.DateTimeFormat.AbbreviatedDayNames[((int)first + i) % 7];
        int lead = ((int)month.DayOfWeek - (int)first + 7) % 7;
        for (int i = 0; i < days.Length; i++)
        {
            var cell = days[i];
            var date = month.AddDays(i - lead);
            bool inMonth = date.Month == month.Month;
            cell.gameObject.SetActive(inMonth);
            if (!inMonth) continue;
            var result = results.Of(date);
            bool playable = date <= today;
            cell.number.text = date.Day.ToString(culture);
            cell.time.text = result is { } solved ? DailyResults.Clock(solved.seconds) : "";
            cell.back.color = result is not null ? Constants.goldYellow
                : date == today ? Color.white.WithAlpha(0.4f)
                : playable ? Color.white.WithAlpha(0.14f) : Color.clear;
            Color ink = result is not null ? Constants.darkBrown : playable ? Color.white : Color.white.WithAlpha(0.35f);
            cell.number.color = cell.time.color = ink;
            cell.button.interactable = playable;
            cell.button.onClick.RemoveAllListeners();
            var picked = date;
            cell.button.onClick.AddListener(() =>
            {
                Hide();
                gameController.playDailyOf(picked);
            });
        }
    }
}
