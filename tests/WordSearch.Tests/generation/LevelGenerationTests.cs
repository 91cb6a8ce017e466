/*
 * Plays levels in a headless `TestGame` and checks what level generation yields: the board's size,
 * the words drawn and their order, the letters shown, and what happens when no word fits. A test
 * that needs a certain mode, language or difficulty writes `prefs.json` into the temp folder
 * before it builds the game; one that needs known words passes a content folder made by `Content`.
 * `PlayTopic` then starts a topic's level, while `initiateLevel` and `restartLevel` deal further
 * boards on the grid. The assertions read the grid's and board's own fields, so they depend on
 * that order: preferences, game, level, then checks.
 */
using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the tests
/// read and write static state such as `GridController.timeStarted` and `Application.preferences`,
/// which a game running in parallel would change under them.
/// </summary>
[Collection(SceneCollection.Name)]
public class LevelGenerationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so preferences and saves
    /// written by one case are not there for the next.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string Content(params System.Text.Json.Nodes.JsonObject[] topics) => TestGame.WriteContent(folder.File("content"), topics);

    /// <summary>
    /// Gives the position of the first topic item showing this name, or -1 when none does, so the
    /// name must match the one given to `TestGame.Topic`.
    /// </summary>
    int TopicIndex(TestGame game, string name) => Array.FindIndex(game.topicItems, i => i.topicName.text == name);

    /// <summary>
    /// The sides are cells across, then cells down. The value cast from 65 is expected to give the
    /// same 13 by 14 as hard.
    /// </summary>
    [Theory]
    [InlineData(Constants.gameDifficulty.easy, 9, 10)]
    [InlineData(Constants.gameDifficulty.moderate, 11, 12)]
    [InlineData(Constants.gameDifficulty.hard, 13, 14)]
    [InlineData(Constants.gameDifficulty.extreme, 16, 17)]
    [InlineData((Constants.gameDifficulty)65, 13, 14)]
    public void The_difficulty_chooses_the_cell_template_and_so_the_board_size(Constants.gameDifficulty difficulty, int width, int height)
    {
        using var game = new TestGame(folder.path);
        game.settings.difficulty = difficulty;
        Assert.Equal(new Vector2(width, height), game.board.getGridSize());
        Assert.Equal((width, height), (game.board.gridWidth, game.board.gridHeight));
        // The cell size follows the template's width, so choosing another template is what changes
        // the number of cells.
        Assert.Equal(game.board.cellTemplate!.dimensions.X, game.board.cellSize);
    }

    [Fact]
    public void The_content_rules_allow_words_as_long_as_the_largest_board_side()
    {
        using var game = new TestGame(folder.path);
        // The difficulty is set before each measurement because `getGridSize` answers for the
        // current setting. With the sizes in the theory above, the maximum comes from extreme:
        // max(16, 17) = 17.
        int largest = Enum.GetValues<Constants.gameDifficulty>().Max(d =>
        {
            game.settings.difficulty = d;
            var size = game.board.getGridSize();
            return (int)MathF.Max(size.X, size.Y);
        });
        Assert.Equal(ContentRules.largestBoardSide, largest);
    }

    [Fact]
    public void An_easy_board_of_700_by_1000_with_a_100_unit_template_is_7_by_10()
    {
        using var game = new TestGame(folder.path);
        // Panel and template get round sizes so that the division can be checked by hand: 700 /
        // 100 = 7 across and 1000 / 100 = 10 down. Easy takes its cells from `cellTemplateLarge`,
        // so that is the template to resize.
        game.board.transform.sizeDelta = new Vector2(700f, 1000f);
        game.board.cellTemplateLarge.transform.sizeDelta = new Vector2(100f);
        game.settings.difficulty = Constants.gameDifficulty.easy;
        Assert.Equal(new Vector2(7f, 10f), game.board.getGridSize());
        Assert.Equal((100f, 700f, 1000f), (game.board.cellSize, game.board.panelWidth, game.board.panelHeight));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("French")]
    public void After_generation_every_cell_shows_its_letter_in_upper_case_and_every_hidden_word_reads_on_the_board(string language)
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay as JSON.
        // The file has to exist before the game is built on the folder.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "language": "{{language}}", "difficultyLevel": "hard" }""");
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var grid = game.grid;
        var letters = grid.stringGrid!;
        var culture = CultureInfo.CurrentCulture;
        foreach (var p in letters.points)
        {
            string shown = grid.gridCopy![p].text;
            Assert.Equal(1, shown.Length);
            Assert.True(char.IsUpper(shown[0]), $"{p} shows {shown}");
            // The grid stores the letter in the alphabet's own form and only the label is
            // upper-cased, which is why the label is compared after `ToUpper` and the alphabet is
            // asked for the stored letter.
            Assert.Equal(letters[p]!.ToUpper(culture), shown);
            Assert.True(game.scene.gameSettings.gameAlphabet.Contains(letters[p]));
        }
        Assert.NotEmpty(grid.insertedwords);
        Assert.Equal(grid.insertedwords, grid.remainingwords);
        // Equal contents but separate lists: striking a found word off the remaining ones must not
        // shrink the inserted ones, whose count is the total in the "0/n" label.
        Assert.NotSame(grid.insertedwords, grid.remainingwords);
        Assert.Equal($"0/{grid.insertedwords.Count}", grid.wordCount.text);
        foreach (var word in grid.insertedwords)
            Assert.Contains(letters.points, p => grid.dictionary!.FindWordsAt(letters, p).Any(m => m.word == word));
    }

    [Fact]
    public void Of_a_word_and_its_extension_the_longer_stands_first_in_the_word_lists()
    {
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Pets", ("Pets 1", ["cat", "cats"]))));
        game.PlayTopic(TopicIndex(game, "Pets"));
        Assert.Equal(["cats", "cat"], game.grid.insertedwords.Select(w => w.text));
    }

    [Fact]
    public void A_marathon_level_hands_out_its_filtered_words_in_turn_and_the_turn_survives_a_restart()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "marathon" }""");
        string content = Content(TestGame.Topic("Fruit", ("Fruit 1", ["fig", "kiwi", "lime"])));
        var positions = new List<int>();
        // Not a `using` variable, because `Restart` replaces the game halfway; the `finally` block
        // disposes whichever one is current.
        var game = new TestGame(folder.path, contentFolder: content);
        try
        {
            // Deals one marathon word, through the topic list the first time after a start and
            // directly on the grid afterwards, and notes its index in the filtered words. A word
            // missing from that list would be noted as -1.
            void Next(bool first)
            {
                if (first) game.PlayTopic(TopicIndex(game, "Fruit"));
                else game.grid.initiateLevel(false);
                var grid = game.grid;
                Assert.Single(grid.insertedwords);
                positions.Add(Array.IndexOf(grid.filteredLevelData!, grid.insertedwords[0].text));
                Assert.Equal(grid.insertedwords[0].text.ToUpperInvariant(), grid.marathonNewWord.text);
            }
            Next(first: true);
            Next(first: false);
            game = game.Restart(contentFolder: content);
            // the run left going was saved; the new-game control leaves it for the topic list
            game.game.setSelectTopicPanel();
            Next(first: true);
            Next(first: false);
            Next(first: false);
            // The stored index counts the words dealt and does not wrap at the list's end. With
            // three words, deals 0 to 4 give 0, 1, 2, 3 mod 3 = 0 and 4 mod 3 = 1, and the stored
            // value is then 5.
            Assert.Equal(5, Application.preferences.GetInt("Fruit 1_marathonIndex"));
        }
        finally
        {
            game.Dispose();
        }
        Assert.Equal([0, 1, 2, 0, 1], positions);
    }

    [Fact]
    public void The_small_board_draws_only_the_words_it_is_wide_enough_for_counting_folded_letters()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "classic", "difficultyLevel": "easy" }""");
        // nine cells across: "weißbrote" is nine characters but ten board letters, so it does not fit; "fußball" does
        string[] words = ["fig", "plum", "pear", "lime", "kiwi", "date", "fußball", "weißbrote", "tangerines", "pomegranate", "elderberry"];
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Fruit", ("Fruit 1", words))));
        // Drawing is random, so several rounds are dealt to show that the same words qualify each
        // time.
        for (int round = 0; round < 5; round++)
        {
            if (round == 0) game.PlayTopic(TopicIndex(game, "Fruit"));
            else game.grid.restartLevel();
            Assert.Equal(9, game.grid.WSGrid.gridWidth);
            // the words drawn for the board, before placing (which may leave one out)
            var drawn = game.grid.dictionary!.words.Select(w => w.text).Order().ToList();
            // Sorted, since the order of drawing is not under test. "fußball" appears folded, as
            // eight letters. "tangerines" and "elderberry" have ten letters and would fit the easy
            // board's ten rows, yet stay out: the width of nine is the limit.
            Assert.Equal(["date", "fig", "fussball", "kiwi", "lime", "pear", "plum"], drawn);
        }
    }

    [Fact]
    public void A_level_with_no_word_that_fits_gives_way_to_the_topics_next_level()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "marathon" }""");
        // twelve letters: longer than the moderate board is wide, so the marathon has nothing to draw from
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Wide", ("Wide 1", ["abcdefghijkl"]), ("Wide 2", ["fig"]))));
        game.PlayTopic(TopicIndex(game, "Wide"));
        // "Wide 1" was passed over without the player doing anything, and the game screen still
        // slid into place at 0.
        Assert.Equal("Wide 2", game.grid.levelName.text);
        Assert.Equal(["fig"], game.grid.insertedwords.Select(w => w.text));
        Assert.Equal(0f, game.scene.menu.gameScreen.transform.localPosition.X);
    }

    [Fact]
    public void A_topic_with_nothing_that_fits_on_any_level_stays_on_the_menu_with_a_note_and_no_slide()
    {
        // Twenty letters and one more make 21, beyond the 17 of the largest board side, so the
        // result does not hang on the difficulty in force.
        string tooLong = new string('a', 20) + "b";
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Long", ("Long 1", [tooLong]), ("Long 2", [tooLong + "c"]))));
        using var log = HeadlessHost.CaptureLog();
        var menu = game.scene.menu;
        // The tap goes straight to the host so that the loop below sees the frames from the tap
        // onwards, starting before the first step. At 1080, one tall canvas width to the right,
        // the game screen is parked out of view.
        game.host.Tap(game.topicItems[TopicIndex(game, "Long")].gameObject);
        // frame by frame: neither the menu nor the game screen moves
        for (int frame = 0; frame < 30; frame++)
        {
            Assert.Equal((1080f, 0f), (menu.gameScreen.transform.localPosition.X, menu.welcomeScreen.transform.localPosition.X));
            game.host.Step();
        }
        Assert.Contains(log.lines, l => l.StartsWith("No word of the topic \"Long\" fits the board", StringComparison.Ordinal));
        var note = game.game.menuNote;
        Assert.True(note.gameObject.activeInHierarchy);
        Assert.Equal("text of topics_no_word_fits", note.text.text);
        // The refused topic leaves no half-started level behind: the clock is stopped, the game
        // counts as over and no topic is current.
        Assert.False(GridController.timeStarted);
        Assert.True(game.game.gameOverFlag);
        Assert.Null(game.game.currentTopicName);
        game.host.StepSeconds(MenuNote.shownFor);
        Assert.False(note.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_topic_that_runs_out_of_fitting_words_on_the_game_screen_slides_back_to_the_menu_and_says_so()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "marathon", "difficultyLevel": "extreme" }""");
        // twelve letters fit the extreme board, 16 wide, but not the easy one, 9 wide
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Wide", ("Wide 1", ["abcdefghijkl"]))));
        game.PlayTopic(TopicIndex(game, "Wide"));
        Assert.Equal(0f, game.scene.menu.gameScreen.transform.localPosition.X);
        // The first level was dealt on the 16-wide board; lowering the difficulty now makes the
        // next deal find nothing, since 12 > 9.
        game.settings.difficulty = Constants.gameDifficulty.easy;
        Assert.False(game.grid.initiateLevel(false));
        // Half a second gives the slide time to end, with the menu at 0 and the game screen one
        // canvas to its right.
        game.host.StepSeconds(0.5f);
        Assert.Equal((1080f, 0f), (game.scene.menu.gameScreen.transform.localPosition.X, game.scene.menu.welcomeScreen.transform.localPosition.X));
        Assert.True(game.game.menuNote.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_board_that_keeps_a_second_reading_after_every_placement_is_played_and_logged()
    {
        // the second letter of "aa" always reads as a second "a"
        using var game = new TestGame(folder.path, contentFolder: Content(TestGame.Topic("Echo", ("Echo 1", ["a", "aa"]))));
        using var log = HeadlessHost.CaptureLog();
        game.PlayTopic(TopicIndex(game, "Echo"));
        Assert.Equal(["aa", "a"], game.grid.insertedwords.Select(w => w.text));
        // `Assert.Single` with a predicate returns the one matching line and fails on none or
        // several, so the message is logged once per level. The number of second readings is left
        // open, as it may vary with the placement.
        var line = Assert.Single(log.lines, l => l.StartsWith("The board of the level \"Echo 1\" keeps ", StringComparison.Ordinal));
        Assert.EndsWith($" second reading(s) of its words after {BoardMaker.placementsPerLevel} placements", line);
    }

    [Fact]
    public void A_new_level_resets_the_level_variables_and_starts_the_clock()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "gameMode": "blitz", "hintCount": 3 }""");
        using var game = new TestGame(folder.path);
        var grid = game.grid;
        // Leftovers of an earlier level are planted first; without them the checks below would
        // also pass on a game that resets nothing.
        grid.foundwords.Add(GridWord.empty);
        grid.botWord.Add(new GridPoint(1, 1));
        grid.botWordIndex = 2;
        grid.maxWordNumber = 3;
        GridController.timeStarted = false;
        game.PlayTopic(0);
        Assert.Empty(grid.foundwords);
        Assert.Empty(grid.botWord);
        Assert.Equal((0, 40), (grid.botWordIndex, grid.maxWordNumber));
        // the blitz clock starts at 15 s and waits until the board can be played, then runs down
        Assert.Equal(GridController.blitzTimer, grid.levelTimer);
        game.AwaitBoard();
        game.host.StepSeconds(0.5f);
        // Half a second has been stepped, so about 14.5 s should remain; the tenth of a second
        // either way allows for the length of a frame.
        Assert.InRange(grid.levelTimer, GridController.blitzTimer - 0.6f, GridController.blitzTimer - 0.4f);
        Assert.Equal(("3", ""), (grid.hintCounterText.text, grid.selectedLetters.text));
        Assert.True(GridController.timeStarted);
    }

    [Fact]
    public void A_restart_replays_the_same_level_on_the_same_board_with_a_fresh_draw()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        var grid = game.grid;
        var level = grid.currentLevel;
        var filtered = grid.filteredLevelData;
        var letters = grid.stringGrid;
        // The changed difficulty must not reach the replay: the board stays at the moderate 11 by
        // 12 instead of becoming the easy 9 by 10.
        game.settings.difficulty = Constants.gameDifficulty.easy;
        grid.restartLevel();
        Assert.Same(level, grid.currentLevel);
        Assert.Same(filtered, grid.filteredLevelData);
        // Level and filtered words are the same objects as before, while the letter grid is a new
        // one: only the draw and the placement are repeated.
        Assert.NotSame(letters, grid.stringGrid);
        Assert.Equal((11, 12), (grid.stringGrid!.width, grid.stringGrid.height));
    }

    [Fact]
    public void One_seed_replays_the_same_board()
    {
        string[] Board(int seed)
        {
            // This local folder hides the field of the same name, so a run finds no saves of the
            // run before and the seed is the one thing that differs. The texts are copied to an
            // array before the game is disposed.
            using var folder = new TempFolder();
            using var game = new TestGame(folder.path, seed);
            game.PlayTopic(3);
            return game.grid.gridCopy!.values.Select(c => c.text).ToArray();
        }
        Assert.Equal(Board(11), Board(11));
        Assert.NotEqual(Board(11), Board(12));
    }
}
