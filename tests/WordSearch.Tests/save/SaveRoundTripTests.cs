/*
 * Plays a level part way through SavePlay, closes the game, then works on the save_data.json it
 * left in the temp folder. One test starts a second TestGame on that folder, taps the continue
 * button and compares the level fact by fact and the file byte by byte. Another puts accented
 * letters into a save before a game continues it, and the last reads the file's keys and values
 * mode by mode. The folder is the only link between the two games, so the first must be disposed
 * before its file is read or the second starts.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Save;

/// <summary>A level played part way in each mode, the game closed, started again on the same data folder, and
/// the saved game continued: the same level comes back, and saving it again writes the same bytes.</summary>
[Collection(SceneCollection.Name)]
public class SaveRoundTripTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case finds the save of
    /// another.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Finds by dragging, by a word hint and with letter hints left marked, as each mode allows.</summary>
    static void PlayPartWay(TestGame game, WSLevel.gameModes mode)
    {
        var grid = game.grid;
        var play = new SavePlay(game);
        // Well above what is used below, which is one hint in marathon and four in the other
        // modes.
        game.settings.hintCount = 20;
        if (mode == WSLevel.gameModes.marathon)
        {
            // a run whose score no longer fits in 32 bits
            grid.marathonScore = 5_000_000_000L;
            // The word is found after the score is set, so its points land on top. The file test
            // relies on this order when it expects 1 to 40 points above 5,000,000,000.
            play.DragFind(grid.insertedwords[0]);
            game.host.StepSeconds(1.1f);
            play.LetterHint();
            return;
        }
        if (mode == WSLevel.gameModes.blitz)
        {
            // the outlined marker, kept for the next start too
            game.settings.drawLineType = WSSettings.lineType.ring;
            platform.Application.preferences.SetInt("drawLineType", (int)WSSettings.lineType.ring);
        }
        play.DragFind(grid.remainingwords[^1]);
        play.LetterHint();
        play.LetterHint();
        // The letter hint after this word hint is the last move of all, so no later find can clear
        // its mark before the level is saved.
        play.WordHint();
        play.LetterHint();
        game.host.Step(3);
    }

    /// <summary>
    /// Built from the enum, so a new mode joins both theories by itself and is played by the steps
    /// for modes other than marathon.
    /// </summary>
    public static TheoryData<WSLevel.gameModes> Modes => [.. Enum.GetValues<WSLevel.gameModes>()];

    [Fact]
    public void A_board_saved_with_accented_letters_comes_back_with_the_letters_they_fold_into()
    {
        var file = System.Text.Json.Nodes.JsonNode.Parse(RealSave.Of())!.AsObject();
        var letters = file["gridLetters"]!.AsArray();
        string first = letters[0]!.GetValue<string>();
        // as an alphabet that still held É, Ñ or Ü would have drawn them
        string accented = first switch { "E" => "É", "N" => "Ñ", "U" => "Ü", "A" => "À", "O" => "Ô", "I" => "Ï", _ => first };
        // A first letter outside the switch stays plain, and then the check on it only shows that
        // it came back unchanged. The second cell is always overwritten with an accented letter,
        // so folding is tested whatever the board holds.
        letters[0] = accented;
        letters[1] = "Ê";
        File.WriteAllText(folder.File("save_data.json"), file.ToJsonString());

        using var game = new TestGame(folder.path);
        game.host.Tap(game.game.continuePanel.transform.Find("Card/ContinueButton")!.gameObject);

        Assert.True(game.grid.levelInProgress);
        // The running grid holds lower case while the file holds capitals, hence the conversion
        // here and the plain "e" expected below.
        Assert.Equal(first, game.grid.stringGrid![game.grid.stringGrid.PointAt(0)]!.ToUpperInvariant());
        Assert.Equal("e", game.grid.stringGrid[game.grid.stringGrid.PointAt(1)]);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_level_played_part_way_comes_back_whole_after_a_restart_and_saves_to_the_same_bytes(WSLevel.gameModes mode)
    {
        List<string> before;
        float clock;
        using (var game = ModeGame.Start(folder.path, mode))
        {
            PlayPartWay(game, mode);
            Assert.True(game.grid.levelInProgress);
            before = SavePlay.Describe(game);
            // Kept apart because Describe leaves the clock out. It is compared with a tolerance of
            // one frame plus one percent for float rounding.
            clock = game.grid.levelTimer;
        }
        // Read before the second game starts, since that game saves to the same path and could
        // replace the bytes to compare with.
        string saved = File.ReadAllText(folder.File("save_data.json"));

        using var again = new TestGame(folder.path);
        Assert.True(again.game.continuePanel.activeSelf);
        again.host.Tap(again.game.continuePanel.transform.Find("Card/ContinueButton")!.gameObject);

        SavePlay.AssertSame(before, SavePlay.Describe(again));
        // the frame of the tap already ran the clock on
        Assert.Equal(clock, again.grid.levelTimer, tolerance: again.host.frameTime * 1.01f);
        // Flushing first means the file is compared as the second game leaves it. The bytes
        // include levelTimer, so a save holding the clock after it ran on would differ.
        again.grid.saveFile.Flush();
        Assert.Equal(saved, File.ReadAllText(again.savePath));
        Assert.True(again.game.selectTopicPanel.activeSelf);
        Assert.False(again.game.continuePanel.activeSelf);
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_file_holds_the_marathon_fields_in_marathon_only_and_the_revealed_letters_in_brain_only(WSLevel.gameModes mode)
    {
        using (var game = ModeGame.Start(folder.path, mode)) PlayPartWay(game, mode);
        var file = JsonNode.Parse(File.ReadAllText(folder.File("save_data.json")))!.AsObject();

        // The comparison covers order as well as names: a key added, dropped, renamed or moved
        // fails here.
        Assert.Equal(
            ["language", "difficulty", "gameMode", "hintWordIndex", "marathonScore", "marathonWordCount", "marathonTimeLimit",
             "marathonIndex", "marathonCount", "marathonTimerText", "levelTimer", "wordCount", "levelName", "marathonScoreMultiplier",
             "isMarathonPanelActive", "timePanelLength", "insertedwords", "remainingwords", "foundwords", "topicName", "gridLetters",
             "revealedLetterFlags", "answerLineLocations", "hintLineLocations", "botLineLocations"],
            file.Select(p => p.Key));
        string[] marathonKeys = ["marathonScore", "marathonWordCount", "marathonTimeLimit", "marathonIndex", "marathonScoreMultiplier", "timePanelLength"];
        bool marathon = mode == WSLevel.gameModes.marathon;
        // Works in both directions: each of these numbers must be zero outside marathon and
        // different from zero in it.
        Assert.All(marathonKeys, key => Assert.Equal(!marathon, file[key]!.GetValue<double>() == 0));
        // Outside marathon all three must have their empty values. In marathon it is enough that
        // one of them differs.
        Assert.Equal(!marathon, (file["marathonCount"]!.GetValue<string>(), file["marathonTimerText"]!.GetValue<string>(), file["isMarathonPanelActive"]!.GetValue<bool>()) == ("", "", false));
        if (marathon) Assert.InRange(file["marathonScore"]!.GetValue<long>(), 5_000_000_001L, 5_000_000_040L);
        Assert.Equal(mode == WSLevel.gameModes.brain, file["revealedLetterFlags"]!.AsArray().Count > 0);
        Assert.Equal(11 * 12, file["gridLetters"]!.AsArray().Count);
    }
}
