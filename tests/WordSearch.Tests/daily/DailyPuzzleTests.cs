using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.tests.Save;
using quendal.wordsearch.tests.Window;

namespace quendal.wordsearch.tests.Daily;

/// <summary>The daily puzzle as a player meets it: the tile at the top of the topic list, the same board for
/// everyone on a date, its result, streak and share text, and a daily in progress continued after a restart.</summary>
[Collection(SceneCollection.Name)]
public class DailyPuzzleTests : IDisposable
{
    readonly TempFolder folder = new();
    static readonly DateTime christmasNoon = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    public DailyPuzzleTests() => DailyPuzzle.utcNow = () => christmasNoon;

    public void Dispose()
    {
        DailyPuzzle.utcNow = () => DateTime.UtcNow;
        folder.Dispose();
    }

    string Folder(string name) => Directory.CreateDirectory(Path.Combine(folder.path, name)).FullName;

    static string PrintedBoard(string date, int seed)
    {
        var (exitCode, stdout, stderr) = GameExecutable.Run(["--daily-board", date, "--seed", seed.ToString(CultureInfo.InvariantCulture)]);
        Assert.True(exitCode == 0, stderr);
        return stdout;
    }

    /// <summary>The printed section of a language: its title line, its words, its rows.</summary>
    static string[] Section(string printed, string language)
    {
        var lines = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        int start = Array.FindIndex(lines, l => l.StartsWith(language + ": ", StringComparison.Ordinal));
        Assert.True(start >= 0, $"no {language} board in\n{printed}");
        return lines[start..(start + 2 + DailyBoardPrinter.height)];
    }

    static TestGame OpenDaily(string dataFolder, int seed)
    {
        var game = new TestGame(dataFolder, seed);
        Assert.NotNull(game.game.dailyTile);
        game.host.Tap(game.game.dailyTile!.gameObject);
        game.host.StepSeconds(0.5f);
        return game;
    }

    [Fact]
    public void Every_player_gets_the_same_board_on_a_date_whatever_the_seed_and_another_the_next_day()
    {
        string first = PrintedBoard("2026-12-25", 1), second = PrintedBoard("2026-12-25", 99), next = PrintedBoard("2026-12-26", 1);
        Assert.Equal(first, second);
        foreach (string language in ContentLibrary.languageNames)
            Assert.NotEqual(Section(first, language)[2..], Section(next, language)[2..]);

        // the game's own board is the printed one, in a run of any seed
        var english = Section(first, "English");
        foreach (int seed in new[] { 7, 4242 })
        {
            using var game = OpenDaily(Folder("seed" + seed), seed);
            var grid = game.grid;
            Assert.Equal(WSLevel.gameModes.classic, grid.currentGameMode);
            Assert.Equal(Constants.gameDifficulty.moderate, grid.gameDifficulty);
            Assert.Equal((DailyBoardPrinter.width, DailyBoardPrinter.height), (grid.stringGrid!.width, grid.stringGrid.height));
            Assert.Equal("Daily puzzle 2026-12-25", grid.levelName.text);
            Assert.Equal(english[2..], DailyBoardPrinter.Rows(grid.stringGrid));
            // the first printed row is the board's top row (the grid keeps y = 0 at the bottom)
            var top = Enumerable.Range(0, grid.stringGrid.width).Select(x => grid.stringGrid[new quendal.wordsearch.toolkit.GridPoint(x, grid.stringGrid.height - 1)]);
            Assert.Equal(string.Join(' ', top), english[2]);
            Assert.Equal(english[1], string.Join(' ', grid.insertedwords.Select(w => w.text).Order(StringComparer.Ordinal)));
        }
    }

    [Fact]
    public void Opening_the_daily_draws_nothing_from_the_games_seeded_source()
    {
        using var plain = new TestGame(Folder("plain"), 31);
        using var daily = new TestGame(Folder("daily"), 31);
        // without a palette the game screen draws no line colour, so any draw left would be the board's
        daily.settings.lineColors = [];
        daily.host.Tap(daily.game.dailyTile!.gameObject);
        daily.host.StepSeconds(0.5f);
        Assert.True(daily.grid.insertedwords.Count > 0);
        int[] Draws(TestGame game) => [.. Enumerable.Range(0, 4).Select(_ => game.random.Range(0, int.MaxValue))];
        Assert.Equal(Draws(plain), Draws(daily));
    }

    [Fact]
    public void A_solved_daily_shows_its_time_hints_and_streak_shares_them_and_stays_solved_when_the_clock_goes_back()
    {
        string data = Folder("solve");
        // yesterday solved already, so today makes a streak of two
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{ "daily.English.2026-12-24": "100;0" }""");
        var game = OpenDaily(data, 7);
        try
        {
            var tileBefore = game.game.dailyTile!;
            Assert.Equal("Daily puzzle", tileBefore.topicName.text);
            Assert.False(tileBefore.continuePanel.activeSelf);

            var play = new SavePlay(game);
            game.settings.hintCount = 5;
            play.WordHint();
            game.host.StepSeconds(2f);
            foreach (var word in game.grid.remainingwords.ToList()) play.DragFind(word);
            game.host.StepSeconds(2f);
            Assert.True(game.grid.scorePanel.isScorePanelOpened);

            var result = new DailyResults(platform.Application.preferences, "English").Of(new DateOnly(2026, 12, 25));
            Assert.NotNull(result);
            Assert.Equal(1, result.Value.hints);
            var tile = game.game.dailyTile!;
            string clock = DailyResults.Clock(result.Value.seconds);
            Assert.Equal($"Solved: {clock} · hints 1 · streak 2", tile.levelText.text);
            Assert.True(tile.continuePanel.activeSelf);

            // in the next run, a tap on the solved tile shares the result and opens no level
            game = game.Restart();
            tile = game.game.dailyTile!;
            game.clipboard.works = true;
            game.host.Tap(tile.gameObject);
            game.host.Step();
            Assert.Equal($"Daily puzzle of 12/25/2026: solved in {clock}, hints used: 1", Assert.Single(game.clipboard.copied));

            // the clock set back a day: that day is solved too, and Christmas stays solved in the store
            DailyPuzzle.utcNow = () => christmasNoon.AddDays(-1);
            game = game.Restart();
            Assert.Equal("Solved: 01:40 · hints 0 · streak 1", game.game.dailyTile!.levelText.text);
            DailyPuzzle.utcNow = () => christmasNoon.AddDays(-2);
            game = game.Restart();
            Assert.StartsWith("Today's board:", game.game.dailyTile!.levelText.text);
            DailyPuzzle.utcNow = () => christmasNoon;
            game = game.Restart();
            Assert.Equal($"Solved: {clock} · hints 1 · streak 2", game.game.dailyTile!.levelText.text);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_daily_in_progress_is_continued_after_a_restart_with_its_board_and_finds()
    {
        var game = OpenDaily(Folder("resume"), 7);
        try
        {
            new SavePlay(game).DragFind(game.grid.remainingwords[^1]);
            var before = SavePlay.Describe(game);
            // the next day's clock does not change the level in progress
            DailyPuzzle.utcNow = () => christmasNoon.AddDays(1);
            game = game.Restart(seed: 99);
            Assert.True(game.game.continuePanel.activeSelf);
            game.grid.LoadSave();
            game.host.StepSeconds(0.5f);
            SavePlay.AssertSame(before, SavePlay.Describe(game));
            Assert.True(DailyPuzzle.IsDaily(game.grid.currentTopic));
            Assert.Equal("Daily puzzle 2026-12-25", game.grid.currentLevel!.levelName);
        }
        finally
        {
            game.Dispose();
        }
    }
}
