/*
 * Brings the game to many different moments and checks whether the save file is then written, kept
 * or removed. Writing happens behind the game, so the tests call Flush before they look at the
 * disk, and SavedFile does so before it parses the file. Disposing a TestGame counts as quitting,
 * which is why several tests look at the file only after the game's block has closed. The later
 * tests start a second game on the same folder and load what the first one left.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Save;

/// <summary>When the game is saved: a level in progress on pause and quit, wherever it stands, and after every
/// move; nothing when no level is in progress; a finished level's file goes.</summary>
[Collection(SceneCollection.Name)]
public class SaveMomentTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    string savePath => folder.File("save_data.json");

    JsonObject SavedFile(TestGame game)
    {
        // Without the flush the file could still be missing or hold the state before the last
        // move.
        game.grid.saveFile.Flush();
        return JsonNode.Parse(File.ReadAllText(savePath))!.AsObject();
    }

    /// <summary>
    /// Each row gives a name, the mode to start in, the actions that reach the moment, and whether
    /// a save is expected there.
    /// </summary>
    public static TheoryData<string, WSLevel.gameModes, Action<TestGame>, bool> Moments => new()
    {
        { "the menu before any level", WSLevel.gameModes.classic, g => { }, false },
        { "blitz before any level, its clock at 15 s", WSLevel.gameModes.blitz, g => Assert.Equal(15f, g.grid.levelTimer), false },
        { "a level on screen", WSLevel.gameModes.classic, g => g.PlayTopic(0), true },
        { "a blitz level on screen", WSLevel.gameModes.blitz, g => g.PlayTopic(0), true },
        { "a level behind its pause panel", WSLevel.gameModes.brain, g => { g.PlayTopic(0); g.grid.pauseGame(); }, true },
        { "a level behind its settings panel", WSLevel.gameModes.classic, g => { g.PlayTopic(0); g.game.showInGameSettings(); }, true },
        { "a marathon left for the menu", WSLevel.gameModes.marathon, g => { g.PlayTopic(0); g.BackToMenu(); }, true },
        { "a level finished, under its score panel", WSLevel.gameModes.classic, g => { g.PlayTopic(0); g.grid.finishLevel(); g.host.StepSeconds(1f); }, false },
        { "a blitz level that ran out", WSLevel.gameModes.blitz, g => { g.PlayTopic(0); g.AwaitBoard(); g.grid.levelTimer = 0.05f; g.host.Step(10); }, false },
        { "a level ended by a change of language", WSLevel.gameModes.classic, g => { g.PlayTopic(0); g.scene.gameSettings.setLanguage("German"); g.AgreeToDiscard(); }, false },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Pause_and_quit_save_a_level_in_progress_and_nothing_else(string moment, WSLevel.gameModes mode, Action<TestGame> reach, bool saved)
    {
        // The mode is read from the preferences at the start, so it has to be written before the
        // game is made.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "gameMode": "{{mode}}" }""");
        // Not a using declaration, because the last check must come after Dispose, which plays the
        // part of quitting. The finally block still closes the game when a check fails.
        var game = new TestGame(folder.path);
        try
        {
            reach(game);
            // Clears whatever the moves so far have saved, so that a file found afterwards was
            // written by the pause. The second Delete below does the same for quitting.
            game.grid.saveFile.Delete();
            game.host.engine.Pause(true);
            game.grid.saveFile.Flush();
            Assert.True(saved == File.Exists(savePath), $"{moment}: pause");
            game.host.engine.Pause(false);
            game.grid.saveFile.Delete();
        }
        finally
        {
            game.Dispose();
        }
        Assert.True(saved == File.Exists(savePath), $"{moment}: quit");
    }

    [Fact]
    public void A_pause_while_an_advertisement_plays_writes_nothing_and_quitting_then_does()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.classic);
        game.grid.saveFile.Delete();
        // The two flags are raised one at a time, so each must hold back the save on pause by
        // itself.
        RewardedHintsPanel.isRewardedAdStarted = true;
        game.host.engine.Pause(true);
        RewardedHintsPanel.isRewardedAdStarted = false;
        AdsManager.isAdOpStarted = true;
        game.host.engine.Pause(true);
        game.grid.saveFile.Flush();
        Assert.False(File.Exists(savePath));

        // Quitting is tried with both flags up and must save all the same. There is no Flush
        // before the check, so the file has to be there once Quit returns.
        RewardedHintsPanel.isRewardedAdStarted = true;
        game.host.engine.Quit();
        Assert.True(File.Exists(savePath));
    }

    [Fact]
    public void Every_find_hint_and_marathon_word_is_on_the_disk_at_once_and_the_last_find_takes_the_file_away()
    {
        using (var game = ModeGame.Start(folder.path, WSLevel.gameModes.classic))
        {
            var play = new SavePlay(game);
            game.settings.hintCount = 9;
            var word = game.grid.remainingwords[^1];
            play.DragFind(word);
            var file = SavedFile(game);
            // Found words stand in the file in capitals, so the word is raised before the
            // comparison.
            Assert.Contains(word.text.ToUpperInvariant(), file["foundwords"]!.AsArray().Select(w => (string)w!));
            Assert.Single(file["answerLineLocations"]!.AsArray());

            play.LetterHint();
            file = SavedFile(game);
            Assert.Equal(1, (int)file["hintWordIndex"]!);
            Assert.Single(file["hintLineLocations"]!.AsArray());

            play.WordHint();
            Assert.Single(SavedFile(game)["botLineLocations"]!.AsArray());

            game.settings.hintCount = 99;
            // The limit of 60 keeps the loop from running for ever if a hint should find no word,
            // and 99 hints are more than it can use.
            for (int i = 0; i < 60 && game.grid.remainingwords.Count > 0; i++) play.WordHint();
            Assert.Empty(game.grid.remainingwords);
            game.grid.saveFile.Flush();
            Assert.False(File.Exists(savePath));
        }
        // Looked at again once the game has closed, since quitting must not write the finished
        // level back.
        Assert.False(File.Exists(savePath));

        using var marathon = ModeGame.Start(folder.path, WSLevel.gameModes.marathon);
        string first = marathon.grid.insertedwords[0].text;
        new SavePlay(marathon).DragFind(marathon.grid.insertedwords[0]);
        // Long enough for the pause between a found word and the next one, so the file read below
        // belongs to the new word.
        marathon.host.StepSeconds(1.1f);
        var next = SavedFile(marathon);
        Assert.Equal([marathon.grid.insertedwords[0].text], next["insertedwords"]!.AsArray().Select(w => (string)w!));
        Assert.NotEqual(first, marathon.grid.insertedwords[0].text);
        Assert.Equal(1, (int)next["marathonWordCount"]!);
    }

    [Fact]
    public void A_change_of_language_ends_the_level_so_nothing_of_it_is_saved_again_and_its_topic_starts_anew()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.classic);
        var play = new SavePlay(game);
        game.settings.hintCount = 9;
        play.DragFind(game.grid.remainingwords[^1]);
        // The board object is kept so that the end of the test can tell, by reference, that a new
        // board was made and the old one not shown again.
        var letters = game.grid.stringGrid;

        game.scene.gameSettings.setLanguage("German");
        game.AgreeToDiscard();
        // A hint and a pause would each save a level in progress; here there is none, so neither
        // may bring the file back.
        play.LetterHint();
        game.host.engine.Pause(true);
        game.grid.saveFile.Flush();
        Assert.False(File.Exists(savePath));

        game.scene.gameSettings.setLanguage("English");
        game.BackToMenu();
        game.PlayTopic(0);
        Assert.NotSame(letters, game.grid.stringGrid);
        Assert.True(game.grid.levelInProgress);
    }

    [Fact]
    public void A_marathon_saved_in_the_pause_after_its_word_gets_its_next_word_once_continued()
    {
        string word;
        using (var game = ModeGame.Start(folder.path, WSLevel.gameModes.marathon))
        {
            word = game.grid.insertedwords[0].text;
            new SavePlay(game).DragFind(game.grid.insertedwords[0]);
            // The game closes right here, in the gap between two words, so quitting saves a
            // marathon whose only word is already found.
            Assert.True(game.grid.marathonWordFound);
        }
        using var again = new TestGame(folder.path);
        again.grid.LoadSave();
        // A save with nothing left to find is valid in this gap of a marathon, though a classic
        // one is refused. The next word comes once time passes.
        Assert.Empty(again.grid.remainingwords);
        Assert.Equal([word], again.grid.insertedwords.Select(w => w.text));
        again.host.StepSeconds(1.1f);
        Assert.Single(again.grid.remainingwords);
        Assert.NotEqual(word, again.grid.insertedwords[0].text);
        Assert.Equal(1, again.grid.marathonWordCount);
        Assert.True(again.grid.levelInProgress);
    }

    /// <summary>
    /// The columns are the saved level's name, the index of the level that must be restored, and
    /// the index that getNextLevel must still point to.
    /// </summary>
    public static TheoryData<string, int, int> SavedLevels => new()
    {
        // the saved level by its name; not yet got through, so the topic's place stays before it
        { "Animals 2", 1, 0 },
        // a name the topic no longer has: the topic's next level after the one last got through (none here)
        { "Animals 99", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SavedLevels))]
    public void The_saved_level_is_found_by_its_name_and_the_topic_keeps_its_place(string levelName, int restored, int next)
    {
        string content = TestGame.WriteContent(Path.Combine(folder.path, "content"));
        using (var game = new TestGame(folder.path, contentFolder: content))
        {
            game.PlayTopic(0);
            // The save takes the level's name from this label, so writing over it saves a chosen
            // name without that level being played.
            game.grid.levelName.text = levelName;
            game.grid.Save();
        }
        using var again = new TestGame(folder.path, contentFolder: content);
        again.grid.LoadSave();
        var topic = again.grid.currentTopic!;
        Assert.Same(topic.levels[restored], again.grid.currentLevel);
        // The label shows the saved name even if no such level exists: Animals 99 stays on screen
        // while the first level is the one restored.
        Assert.Equal(levelName, again.grid.levelName.text);
        Assert.Same(topic.levels[next], topic.getNextLevel());
    }
}
