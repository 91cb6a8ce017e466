/*
 * Starts the headless game on a temporary folder and checks what a language choice changes: the
 * labels, the topic list, the alphabet and the thread's culture. The choice comes in two ways: a
 * prefs.json written before TestGame is constructed, or setLanguage on a running game. xunit makes
 * a new instance for each case, so no case sees another's files. The game is disposed at the end
 * of the test method and the folder only afterwards, an order that matters because ending the game
 * saves its preferences into that folder.
 */
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class LanguageTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("English", "en-US", "12,345")]
    [InlineData("German", "de-DE", "12.345")]
    public void The_stored_language_sets_the_culture_that_groups_the_marathon_score(string language, string culture, string shown)
    {
        // The doubled dollar sign makes double braces the placeholders, so the single braces of
        // the JSON stay literal.
        File.WriteAllText(folder.File("prefs.json"), $$"""{ "language": "{{language}}", "gameMode": "marathon" }""");
        using var game = new TestGame(folder.path);
        Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        Assert.Equal(culture, CultureInfo.CurrentUICulture.Name);
        game.PlayTopic(0);
        // Five digits force a group separator; initiateLevel then writes the score with the
        // current culture, so 12345 shows as 12,345 or 12.345.
        game.grid.marathonScore = 12345;
        game.grid.initiateLevel(false);
        Assert.Equal(shown, game.grid.wordCount.text);
    }

    [Fact]
    public void Switching_to_German_writes_its_labels_makes_its_alphabet_lists_its_topics_and_drops_the_saved_game()
    {
        using var game = new TestGame(folder.path);
        // Written once the game is running, so the start does not meet it; that it is gone below
        // shows that the switch deletes the save.
        File.WriteAllText(game.savePath, "{}");
        game.scene.gameSettings.setLanguage("German");
        game.AgreeToDiscard();

        var german = game.content.Language("German")!;
        var labels = game.scene.gameSettings;
        Assert.Same(german, labels.currentLanguage);
        Assert.Equal((german.topics_classic, german.topics_timer, german.topics_marathon, german.topics_brain),
            (labels.topics_classic!.text, labels.topics_timer!.text, labels.topics_marathon!.text, labels.topics_brain!.text));
        Assert.Equal((german.settings_main_menu, german.settings_restart, german.pausePanel_continueLabel, german.topScores_topscoresLabel),
            (labels.settings_main_menu!.text, labels.settings_restart!.text, labels.pausePanel_coninue!.text, labels.topScores_topscores!.text));
        Assert.Equal("German", labels.gameAlphabet.name);
        Assert.Equal("de-DE", CultureInfo.CurrentCulture.Name);
        // Compares whole sequences, so a missing, extra or misplaced topic fails as well as a
        // wrong name.
        Assert.Equal(german.gameTopics.Select(t => t.topicName), game.topicItems.Select(i => i.topicName.text));
        Assert.False(File.Exists(game.savePath));
        Assert.True(game.game.selectTopicPanel.activeSelf);
        // stored at once: a game closed before its next topic comes back in German
        Assert.Equal("German", platform.Application.preferences.GetString("language", "English"));
    }

    [Theory]
    [InlineData("Klingon")]
    [InlineData("english")]
    public void A_language_name_that_matches_no_record_keeps_the_labels_and_gets_the_Latin_alphabet(string name)
    {
        File.WriteAllText(folder.File("prefs.json"), """{ "language": "Spanish" }""");
        using var game = new TestGame(folder.path);
        var labels = game.scene.gameSettings;
        var spanish = game.content.Language("Spanish")!;
        // "english" differs from a real record only in case, so this case holds the lookup to an
        // exact match.
        labels.setLanguage(name);
        Assert.Same(spanish, labels.currentLanguage);
        Assert.Equal(spanish.topics_classic, labels.topics_classic!.text);
        Assert.Equal(spanish.gameTopics[0].topicName, game.topicItems[0].topicName.text);
        Assert.Equal("Latin", labels.gameAlphabet.name);
        // Labels and culture part ways here: the texts stay Spanish while numbers follow the
        // fallback alphabet.
        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
    }

    [Fact]
    public void An_unknown_stored_language_at_start_keeps_the_first_record()
    {
        // "Latin" names an alphabet but no language record, so the lookup at start finds nothing.
        File.WriteAllText(folder.File("prefs.json"), """{ "language": "Latin" }""");
        using var game = new TestGame(folder.path);
        Assert.Equal("English", game.scene.gameSettings.currentLanguage.languageName);
        Assert.Equal("Latin", game.scene.gameSettings.gameAlphabet.name);
        Assert.Equal(game.content.Language("English")!.gameTopics.Length, game.topicItems.Length);
    }

    [Fact]
    public void Labels_whose_texts_are_not_on_the_screen_are_skipped_and_the_others_still_written()
    {
        using var game = new TestGame(folder.path);
        var labels = game.scene.gameSettings;
        // Nulling the fields before the switch imitates a screen without these two labels; a write
        // through either would throw and end the test.
        labels.topics_continue_button_text = null;
        labels.settings_sound_on = null;
        labels.setLanguage("Italian");
        Assert.Equal(game.content.Language("Italian")!.topics_brain, labels.topics_brain!.text);
        Assert.Null(labels.settings_sound_on);
    }
}
