using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.daily;

/// <summary>One day of the calendar: its number, its time when solved, and the button that plays its board.</summary>
public class DailyCalendarDay : Component
{
    public Button button = null!;
    public Image back = null!;
    public Text number = null!, time = null!;
}
