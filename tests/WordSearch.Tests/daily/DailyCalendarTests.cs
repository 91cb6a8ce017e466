/*
 * Plays the daily calendar through a running `TestGame` whose clock is fixed at noon on 25
 * December 2026 and whose stored results are written beforehand. `Start` prepares the store and
 * the game, `Open` taps through to the calendar, `Day` finds a cell and `Solve` finishes the open
 * board and returns to the menu, from where `Open` works again. The clock is a static of
 * `DailyPuzzle`, so it is set in the constructor and put back in `Dispose`, and the shared
 * collection keeps these tests from running beside others that use it.
 */
using quendal.wordsearch.daily;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Daily;

/// <summary>The calendar of daily puzzles: the solved days with their times, the streaks, and the earlier boards
/// played for practice.</summary>
[Collection(SceneCollection.Name)]
public class DailyCalendarTests : IDisposable
{
    readonly TempFolder folder = new();
    static readonly DateTime christmasNoon = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);
    const string profile = "0123456789abcdef0123456789abcdef";

    public DailyCalendarTests() => DailyPuzzle.utcNow = () => christmasNoon;

    public void Dispose()
    {
        DailyPuzzle.utcNow = () => DateTime.UtcNow;
        folder.Dispose();
    }

    TestGame Start()
    {
        // Each day is stored as seconds and hints: "95;0" is shown as 01:35. The 10th and 11th
        // make the best streak of 2; the 24th stands alone.
        File.WriteAllText(folder.File("prefs.json"), $$"""
            { "unique_uid": "{{profile}}", "daily.English.2026-12-10": "95;0", "daily.English.2026-12-11": "70;1",
              "daily.English.2026-12-24": "100;0", "daily.English.2026-11-30": "61;0", "daily.English.best": 2 }
            """);
        return new TestGame(folder.path);
    }

    static DailyCalendar Open(TestGame game)
    {
        game.host.Tap(game.game.dailyTile!.mapButton!.gameObject);
        var calendar = game.game.dailyCalendar!;
        Assert.True(calendar.isOpen);
        return calendar;
    }

    /// <summary>
    /// Only active cells count, as the grid has cells outside the month too; `Single` fails if the
    /// day is missing or shown twice.
    /// </summary>
    static DailyCalendarDay Day(DailyCalendar calendar, int day) =>
        calendar.days.Single(d => d.gameObject.activeSelf && d.number.text == day.ToString());

    [Fact]
    public void The_month_shows_each_solved_day_with_its_time_and_the_streaks_and_steps_back_but_not_past_today()
    {
        using var game = Start();
        var calendar = Open(game);
        // Today is still unsolved, yet the streak is 1: yesterday's result keeps it alive until
        // today is over.
        Assert.Equal(("December 2026", "Streak: 1 · Best: 2"), (calendar.title.text, calendar.streakText.text));
        Assert.Equal(31, calendar.days.Count(d => d.gameObject.activeSelf));
        // December 2026 begins on a Tuesday, the third column of a week from Sunday
        Assert.Equal("Sun", calendar.weekdays[0].text);
        Assert.Same(Day(calendar, 1), calendar.days[2]);
        Assert.Equal(("01:35", "01:10", "01:40", ""), (Day(calendar, 10).time.text, Day(calendar, 11).time.text, Day(calendar, 24).time.text, Day(calendar, 25).time.text));
        Assert.Equal((Color)wordsearch.content.Constants.goldYellow, Day(calendar, 10).back.color);
        // Today can be opened, tomorrow cannot.
        Assert.True(Day(calendar, 25).button.interactable);
        Assert.False(Day(calendar, 26).button.interactable);

        // A step forward from the current month must change nothing.
        calendar.Step(1);
        Assert.Equal("December 2026", calendar.title.text);
        calendar.Step(-1);
        Assert.Equal(("November 2026", "01:01"), (calendar.title.text, Day(calendar, 30).time.text));
        game.host.PressBack();
        game.host.Step();
        Assert.False(calendar.isOpen);
    }

    /// <summary>Finds every word of the daily board on the screen and waits for the score panel.</summary>
    static void Solve(TestGame game)
    {
        // Marks all words found directly instead of dragging over them, then ends the level as the
        // game would.
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.remainingwords = [];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.5f);
        // Leaves by the menu button, so that the daily tile can be tapped again by the next
        // `Open`.
        game.host.Tap(game.grid.scorePanel.menuButton.gameObject);
        game.host.StepSeconds(1f);
    }

    static long Total() => LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores);

    [Fact]
    public void An_earlier_board_is_played_for_practice_and_today_is_scored_once()
    {
        using var game = Start();
        var calendar = Open(game);
        game.host.Tap(Day(calendar, 20).gameObject);
        game.host.StepSeconds(0.5f);
        Assert.False(calendar.isOpen);
        Assert.Equal(new DateOnly(2026, 12, 20), DailyPuzzle.DateOf(game.grid.currentTopic!));
        Solve(game);
        var results = new DailyResults(Application.preferences, "English");
        // A practice board leaves no trace: no stored result, no points, and a streak that still
        // counts only the 24th.
        Assert.Null(results.Of(new DateOnly(2026, 12, 20)));
        Assert.Equal((0L, 1), (Total(), results.Streak(new DateOnly(2026, 12, 25))));

        // today's board from the calendar is the tile's: it counts, once
        game.host.Tap(Day(Open(game), 25).gameObject);
        game.host.StepSeconds(0.5f);
        Assert.Equal(new DateOnly(2026, 12, 25), DailyPuzzle.DateOf(game.grid.currentTopic!));
        Solve(game);
        long total = Total();
        Assert.True(total > 0);
        // The 24th and 25th now make two in a row, which equals the stored best and so leaves it
        // at 2.
        Assert.Equal((2, 2), (results.Streak(new DateOnly(2026, 12, 25)), results.BestStreak));

        // The solved day opens and can be played again, but the total must stay as it was after
        // the first solve.
        game.host.Tap(Day(Open(game), 25).gameObject);
        game.host.StepSeconds(0.5f);
        Assert.Equal(new DateOnly(2026, 12, 25), DailyPuzzle.DateOf(game.grid.currentTopic!));
        Solve(game);
        Assert.Equal(total, Total());
    }
}
