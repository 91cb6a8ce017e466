/*
 * Runs the game on a temporary folder, ends levels or plants a damaged preference file, and
 * compares the labels and chart values of the statistics panel with what was played. Control goes
 * from finishLevel, which records the level in the application's preferences, back to the menu and
 * through Open, which taps its way to the page. The test of continued levels skips the page and
 * reads PlayStats directly. The folder is the link between two games of one test, so the first has
 * to be disposed before the second starts.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.Constants;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Scores;

/// <summary>The statistics page of the whole game: the levels that end fill it, it opens from the profile page,
/// and it survives a restart and a damaged entry.</summary>
[Collection(SceneCollection.Name)]
public class PlayStatsPageTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Only the number of words matters to the statistics, so each word is just its index as text.
    /// </summary>
    static void Found(TestGame game, int words) =>
        game.grid.foundwords = [.. Enumerable.Range(0, words).Select(i => new GridWord([i.ToString()]))];

    /// <summary>
    /// Needs the menu to be showing. It taps the third menu icon's tab, waits half a second, then
    /// taps the button that sits beside the page under the same parent; the page must be closed
    /// before that tap and open one frame later.
    /// </summary>
    static PlayStatsPanel Open(TestGame game)
    {
        game.host.Tap(game.scene.menu.iconArray[2].transform.parent!.parent!.gameObject);
        game.host.StepSeconds(0.5f);
        var page = game.game.playStats!;
        Assert.False(page.isOpen);
        game.host.Tap(page.transform.parent!.Find("StatsButton")!.gameObject);
        game.host.Step();
        Assert.True(page.isOpen);
        return page;
    }

    static string[] Texts(Text[] texts) => texts.Select(t => t.text).ToArray();

    [Fact]
    public void A_level_that_ends_shows_its_points_today_its_mode_and_the_seconds_its_words_took_on_its_board_size()
    {
        using var game = ModeGame.Start(folder.path, gameModes.classic);
        // Changed after the game has started, so the time is expected under the size in force by
        // the end: hard is the third label, "Large".
        game.settings.difficulty = gameDifficulty.hard;
        game.host.StepSeconds(12f);
        Found(game, 3);
        game.grid.finishLevel();
        // About 12 seconds, with a margin for whole frames; over 3 words the page should show
        // roughly 4.0 s.
        float played = game.grid.levelPlayedSeconds!.Value;
        Assert.InRange(played, 11.9f, 12.1f);
        game.host.StepSeconds(1f);
        // The score panel gets a second to open before it is left, and the menu needs its own time
        // before Open can tap on it.
        game.grid.scorePanel.getMenu();
        game.host.StepSeconds(1.5f);

        var page = Open(game);
        Assert.Equal("Statistics", page.title.text);
        // The last value is today. The chart holds floats, hence the cast before comparing with
        // the score.
        Assert.Equal(game.grid.finalScore, (long)page.pointsChart.values[^1]);
        Assert.All(page.pointsChart.values[..^1], v => Assert.Equal(0f, v));
        Assert.Equal(game.grid.finalScore.ToString("n0"), page.pointsMost.text);
        Assert.Equal("", page.noPoints.text);
        Assert.Equal(["Classic", "Brain", "Marathon", "Blitz"], Texts(page.modeNames));
        Assert.Equal(["1", "0", "0", "0"], Texts(page.levelCounts));
        Assert.Equal([1f, 0f, 0f, 0f], page.levelsChart.values);
        Assert.Equal(["Small", "Medium", "Large", "Extra Large"], Texts(page.sizeNames));
        Assert.Equal(["–", "–", $"{played / 3f:0.0} s", "–"], Texts(page.wordTimes));

        // the back key closes the page before anything else on the menu
        game.host.PressBack();
        game.host.Step();
        Assert.False(page.isOpen);
    }

    /// <summary>
    /// Classic adds both sittings: 5 + 2 seconds over 2 words is 3.5 a word. Blitz yields no time
    /// after a load, though its level is still counted.
    /// </summary>
    [Theory]
    [InlineData(gameModes.classic, true)]
    [InlineData(gameModes.blitz, false)]
    public void A_level_continued_from_a_save_counts_its_time_only_when_its_clock_told_it(gameModes mode, bool timeCounted)
    {
        using (var first = ModeGame.Start(folder.path, mode))
        {
            first.settings.difficulty = gameDifficulty.easy;
            first.host.StepSeconds(5f);
            first.grid.Save();
            // Forces the save onto the disk before the second game looks for it.
            first.grid.saveFile.Flush();
        }
        using var game = new TestGame(folder.path);
        game.grid.LoadSave();
        game.AwaitBoard();
        game.host.StepSeconds(2f);
        Found(game, 2);
        game.grid.finishLevel();

        var stats = new PlayStats(Application.preferences);
        Assert.Equal(1, stats.LevelsOf(mode));
        double? perWord = stats.SecondsPerWord(game.settings.difficulty);
        if (timeCounted) Assert.InRange(perWord!.Value, 3.4, 3.6);
        else Assert.Null(perWord);
    }

    [Fact]
    public void A_damaged_entry_opens_as_nothing_beside_the_entries_that_read_and_nothing_else_is_lost()
    {
        var day = PlayStats.today;
        // Written before the game starts so that its store loads the damage. The day is derived
        // from today, which puts the 1500 points in the chart's second last place whenever the
        // test runs; "many" and "12;three" must read as nothing, while the 4 and the hint count
        // survive.
        File.WriteAllText(Path.Combine(folder.path, PreferenceStore.FileName), $$"""
            { "statsPoints": "{{day.AddDays(-1):yyyy-MM-dd}}=1500;not a day=4", "statsLevels_blitz": "many",
              "statsLevels_brain": 4, "statsWordTime_easy": "12;three", "hintCount": 9 }
            """);
        using var game = new TestGame(folder.path);
        var page = Open(game);

        Assert.Equal(1500f, page.pointsChart.values[^2]);
        Assert.Equal("1,500", page.pointsMost.text);
        Assert.Equal(["0", "4", "0", "0"], Texts(page.levelCounts));
        Assert.Equal(["–", "–", "–", "–"], Texts(page.wordTimes));
        Assert.Equal(9, game.settings.hintCount);
    }

    [Fact]
    public void With_nothing_played_the_page_says_so_over_an_empty_chart()
    {
        using var game = new TestGame(folder.path);
        var page = Open(game);

        Assert.All(page.pointsChart.values, v => Assert.Equal(0f, v));
        Assert.Equal("No points in these 30 days yet", page.noPoints.text);
        Assert.Equal("", page.pointsMost.text);
        // The expected label takes its month name from the same culture the page runs under, so
        // the test does not depend on the machine's language.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        Assert.Equal($"{PlayStats.today.Day} {culture.DateTimeFormat.GetAbbreviatedMonthName(PlayStats.today.Month)}", page.lastDay.text);
    }
}
