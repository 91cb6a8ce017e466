/*
 * Checks what the game takes from its data folder when it starts: the stored choices in
 * prefs.json, and whether save_data.json is there to be continued. A test writes the files it
 * needs first, then creates a TestGame on the folder and compares settings, preferences and panels
 * with what was stored. That order matters, because the files must be in place when the game
 * starts. Tests that expect console or log lines also set up their capture before the game is
 * created.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>
/// Application.preferences and Console.Out are static, so they are shared by whatever runs in the
/// process. xUnit runs the classes of one collection one after another, which keeps these tests
/// from overlapping others in it.
/// </summary>
[Collection(SceneCollection.Name)]
public class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no stored choice or save carries over from
    /// one test to the next.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Replaces the whole of prefs.json, so a key left out of the json counts as not stored and
    /// takes its default.
    /// </summary>
    void Store(string json) => File.WriteAllText(folder.File("prefs.json"), json);

    [Fact]
    public void A_first_start_takes_every_default_and_stores_a_new_profile_id()
    {
        using var game = new TestGame(folder.path);
        var s = game.settings;
        Assert.Equal(
            ("English", Constants.gameDifficulty.moderate, WSLevel.gameModes.classic, true, true, false, true),
            (s.language, s.difficulty, s.gameMode, s.light, s.gridToggle, s.soundToggle, s.timerToggle));
        Assert.Equal((WSSettings.lineType.circle, 5, 1), (s.drawLineType, s.hintCount, s.fontIndex));
        Assert.True(game.grid.showTimer);
        Assert.Equal("5", game.grid.hintCounterText.text);
        Assert.Equal("English", game.scene.gameSettings.currentLanguage.languageName);

        // The id is 32 lower-case hex digits. The restart on the same folder shows that it was
        // written to disk and is not made again.
        string id = Application.preferences.GetString("unique_uid");
        Assert.Matches("^[0-9a-f]{32}$", id);
        using var again = game.Restart();
        Assert.Equal(id, Application.preferences.GetString("unique_uid"));
    }

    [Fact]
    public void Stored_choices_are_read_back()
    {
        // The switches are stored as 0 or 1, and the line type as its number, where 1 is ring. The
        // difficulty and mode are stored by member name.
        Store("""
            { "language": "French", "difficultyLevel": "extreme", "gameMode": "blitz", "lightToggle": 0, "gridToggle": 0,
              "soundToggle": 1, "timerToggle": 0, "drawLineType": 1, "hintCount": 12, "fontIndex": 2, "unique_uid": "abc" }
            """);
        using var game = new TestGame(folder.path);
        var s = game.settings;
        Assert.Equal(
            ("French", Constants.gameDifficulty.extreme, WSLevel.gameModes.blitz, false, false, true, false),
            (s.language, s.difficulty, s.gameMode, s.light, s.gridToggle, s.soundToggle, s.timerToggle));
        Assert.Equal((WSSettings.lineType.ring, 12, 2), (s.drawLineType, s.hintCount, s.fontIndex));
        Assert.False(game.grid.showTimer);
        // A stored id is kept as it is, even one that lacks the form of a generated id.
        Assert.Equal("abc", Application.preferences.GetString("unique_uid"));
        Assert.Equal("French", game.scene.gameSettings.currentLanguage.languageName);
        Assert.Equal("Animaux", game.topicItems[0].topicName.text);
    }

    /// <summary>
    /// Names must match exactly, in case and without spaces, and a number must belong to a member.
    /// Enum.TryParse alone would let "blitz " and "65" through. In the rows "Classic" and "blitz "
    /// the mode falls back to classic, and the console line is what tells the fallback from a
    /// match.
    /// </summary>
    [Theory]
    [InlineData("difficultyLevel", "hard", Constants.gameDifficulty.hard, WSLevel.gameModes.classic, false)]
    [InlineData("difficultyLevel", "80", Constants.gameDifficulty.extreme, WSLevel.gameModes.classic, false)]
    [InlineData("gameMode", "2", Constants.gameDifficulty.moderate, WSLevel.gameModes.marathon, false)]
    [InlineData("gameMode", "Classic", Constants.gameDifficulty.moderate, WSLevel.gameModes.classic, true)]
    [InlineData("gameMode", "blitz ", Constants.gameDifficulty.moderate, WSLevel.gameModes.classic, true)]
    [InlineData("difficultyLevel", "Hard", Constants.gameDifficulty.moderate, WSLevel.gameModes.classic, true)]
    [InlineData("difficultyLevel", "65", Constants.gameDifficulty.moderate, WSLevel.gameModes.classic, true)]
    public void A_stored_mode_or_difficulty_is_a_member_name_or_number_else_the_default_with_a_console_line(
        string key, string stored, Constants.gameDifficulty difficulty, WSLevel.gameModes mode, bool reported)
    {
        Store($$"""{ "{{key}}": "{{stored}}" }""");
        var console = new StringWriter();
        var saved = Console.Out;
        // Console.Out belongs to the whole process, so the finally block puts it back even when an
        // assertion fails.
        Console.SetOut(console);
        try
        {
            using var game = new TestGame(folder.path);
            Assert.Equal((difficulty, mode), (game.settings.difficulty, game.settings.gameMode));
        }
        finally
        {
            Console.SetOut(saved);
        }
        // Works both ways: a rejected value must appear in quotes on the console, and an accepted
        // one must not.
        Assert.Equal(reported, console.ToString().Contains($"\"{stored}\""));
    }

    [Fact]
    public void A_stored_letter_font_that_is_not_one_of_the_three_falls_back_to_regular()
    {
        Store("""{ "fontIndex": 7 }""");
        var saved = Console.Out;
        // The console output is discarded here, as only the font that results is checked.
        Console.SetOut(TextWriter.Null);
        try
        {
            using var game = new TestGame(folder.path);
            Assert.Equal(1, game.settings.fontIndex);
        }
        finally
        {
            Console.SetOut(saved);
        }
    }

    [Fact]
    public void A_saved_game_is_offered_and_setSelectTopicPanel_drops_it()
    {
        // An empty object is enough, since the card is offered without a level being restored from
        // the file.
        File.WriteAllText(folder.File("save_data.json"), "{}");
        using var log = HeadlessHost.CaptureLog();
        using var game = new TestGame(folder.path);
        Assert.Contains("save file exists at: " + game.grid.SaveFilePath, log.lines);
        Assert.True(game.game.continuePanel.activeSelf);
        Assert.False(game.game.selectTopicPanel.activeSelf);

        game.host.Tap(game.game.continuePanel.transform.Find("Card/NewGameButton")!.gameObject);
        // The tap alone deletes nothing. The file goes only once the player has agreed to discard
        // the level.
        Assert.True(File.Exists(game.savePath));
        game.AgreeToDiscard();
        Assert.False(File.Exists(game.savePath));
        // The text must match the logged line letter for letter, spelling included.
        Assert.Contains("===== file dleted", log.lines);
        Assert.False(game.game.continuePanel.activeSelf);
        Assert.True(game.game.selectTopicPanel.activeSelf);
    }

    [Fact]
    public void Without_a_saved_game_the_topic_list_shows_one_card_per_topic_of_the_language()
    {
        using var game = new TestGame(folder.path);
        Assert.False(game.game.continuePanel.activeSelf);
        Assert.True(game.game.selectTopicPanel.activeSelf);
        var topics = game.content.Language("English")!.gameTopics;
        var items = game.topicItems;
        // Comparing whole sequences checks the number of cards and their order as well as their
        // texts.
        Assert.Equal(topics.Select(t => t.topicName), items.Select(i => i.topicName.text));
        Assert.Equal(topics.Select(t => t.topicIcon), items.Select(i => i.topicIcon.glyph));
        Assert.Equal(topics.Select(t => t.topicColor), items.Select(i => i.topicImage.color));
        // No topic has been played yet, so no card may carry the continue badge.
        Assert.All(items, i => Assert.False(i.continuePanel.activeSelf));
    }

    [Fact]
    public void The_stored_sound_setting_mutes_the_games_audio()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "soundToggle": 1 }""");
        using var game = new TestGame(folder.path);
        // A soundToggle of 1 means muted, so the tick that choosing a topic otherwise plays must
        // be missing from the sounds below.
        Assert.True(game.grid.gameAudio.mute);
        game.PlayTopic(0);
        Assert.Empty(game.host.audio.sounds);
    }
}
