using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.wordlists;

/// <summary>The settings page's import (its button calls importWordList): the file named in its field becomes the last card of the topic list, the
/// page says what was kept and left out, and the card plays its level.</summary>
[Collection(SceneCollection.Name)]
public class WordListSettingsTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_list_imported_on_the_settings_page_is_the_last_topic_card()
    {
        var game = new TestGame(folder.path);
        try
        {
            int before = game.topicItems.Length;
            game.game.wordListField.text = Path.Combine(RepoPaths.root, "tests", "WordSearch.Tests", "wordlists", "spelling.txt");
            game.game.importWordList();
            game.host.Step();
            Assert.Equal("\"Spelling week 3\": 5 words in 1 level(s) of the English topics", game.game.wordListReport.text);
            Assert.StartsWith("line 4: \"lion\" lies inside \"lioness\"; left out (+4)", game.game.wordListProblem.text);
            Assert.Equal(before + 1, game.topicItems.Length);
            Assert.Equal("Spelling week 3", game.topicItems[^1].topicName.text);

            // a missing file makes nothing and says so in the player's language
            game.scene.gameSettings.setLanguage("German");
            game.game.wordListField.text = Path.Combine(folder.path, "missing.txt");
            game.game.importWordList();
            game.host.Step();
            Assert.Equal(game.content.Language("German")!.settings_wordListMissing, game.game.wordListReport.text);
            game.scene.gameSettings.setLanguage("English");
            Assert.Equal(before + 1, game.topicItems.Length);

            // the card is below the fold: started as its tap starts it
            game.game.playSelectedTopic(game.game.gameSettings.currentLanguage.gameTopics[^1], before);
            game.host.StepSeconds(0.5f);
            Assert.Equal("Spelling week 3 · 1", game.grid.levelName.text);
        }
        finally
        {
            game.Dispose();
        }
    }
}
