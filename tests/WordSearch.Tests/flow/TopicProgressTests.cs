using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>Each topic's place in its levels lasts across runs of the game, per language, and its card tells the
/// level a tap plays.</summary>
[Collection(SceneCollection.Name)]
public class TopicProgressTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string content;

    public TopicProgressTests() =>
        content = TestGame.WriteContent(folder.File("content"),
            TestGame.Topic("Fruit", ("Fruit 1", ["fig", "kiwi"]), ("Fruit 2", ["lime", "pear"]), ("Fruit 3", ["plum", "date"])),
            TestGame.Topic("Trees", ("Trees 1", ["oak", "elm"]), ("Trees 2", ["ash", "yew"])));

    public void Dispose() => folder.Dispose();

    static int Index(TestGame game, string topic) => Array.FindIndex(game.topicItems, i => i.topicName.text == topic);

    static string Card(TestGame game, string topic) => game.topicItems[Index(game, topic)].levelText.text;

    [Fact]
    public void The_next_level_of_each_topic_survives_a_restart_in_each_language_on_its_own()
    {
        var game = new TestGame(folder.path, contentFolder: content);
        try
        {
            Assert.Equal(("Level 1 of 3", "Level 1 of 2"), (Card(game, "Fruit"), Card(game, "Trees")));
            game.PlayTopic(Index(game, "Fruit"));
            FinishAndGoOn(game);
            Assert.Equal("Fruit 2", game.grid.levelName.text);
            game.BackToMenu();
            // the topic goes on where it was left: its card shows the level in play
            Assert.Equal(("Level 2 of 3", "Level 1 of 2"), (Card(game, "Fruit"), Card(game, "Trees")));

            game = game.Restart(contentFolder: content);
            // the level left unfinished is the topic's next one again
            Assert.Equal(("Level 2 of 3", "Level 1 of 2"), (Card(game, "Fruit"), Card(game, "Trees")));

            SwitchLanguage(game, "German");
            Assert.Equal("Level 1 of 3", Card(game, "Fruit"));
            game.PlayTopic(Index(game, "Fruit"));
            FinishAndGoOn(game);
            Assert.Equal("Fruit 2", game.grid.levelName.text);

            game = game.Restart(contentFolder: content);
            // the language played last is the one the game starts in
            Assert.Equal("Level 2 of 3", Card(game, "Fruit"));
            SwitchLanguage(game, "English");
            Assert.Equal("Level 2 of 3", Card(game, "Fruit"));
            game.PlayTopic(Index(game, "Fruit"));
            Assert.Equal("Fruit 2", game.grid.levelName.text);
            FinishAndGoOn(game);
            FinishAndGoOn(game);
            // past the last level the topic starts over
            Assert.Equal("Fruit 1", game.grid.levelName.text);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>The level ends and the score panel's next is taken.</summary>
    static void FinishAndGoOn(TestGame game)
    {
        game.grid.finishLevel();
        game.grid.initiateLevel(false);
    }

    /// <summary>The language chosen on the settings page; the level in progress is given up when it asks.</summary>
    static void SwitchLanguage(TestGame game, string language)
    {
        game.scene.gameSettings.setLanguage(language);
        Application.services.Alerts.Current?.Press(1);
        game.host.Step();
    }

    [Fact]
    public void A_stored_level_that_no_longer_exists_gives_the_first_level()
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "English/Fruit_lastLevel": "Fruit 9", "English/Trees_lastLevel": "Trees 1" }""");
        using var game = new TestGame(folder.path, contentFolder: content);
        Assert.Equal(("Level 1 of 3", "Level 2 of 2"), (Card(game, "Fruit"), Card(game, "Trees")));
        game.PlayTopic(Index(game, "Fruit"));
        Assert.Equal("Fruit 1", game.grid.levelName.text);
    }

    [Fact]
    public void The_card_shows_the_level_in_the_language_of_the_game()
    {
        using var game = new TestGame(folder.path);
        game.scene.gameSettings.setLanguage("Italian");
        var topic = game.scene.gameSettings.currentLanguage.gameTopics[0];
        Assert.Equal($"Livello 1 di {topic.levels.Length}", game.topicItems[0].levelText.text);
    }
}
