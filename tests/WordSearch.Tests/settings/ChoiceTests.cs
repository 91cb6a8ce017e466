/*
 * Makes the choices of the settings page in a headless game and checks their marks, their stored
 * keys and their effect on the level. The tests play a topic first, so that a level is in memory,
 * then choose by tapping a control or calling the setter, and compare object references to tell a
 * kept level from a new one. Tests of storage restart the game on the same temporary folder and
 * read the choice back.
 */
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Settings;

/// <summary>The choices of the settings page: board size, letter font and language, each stored when it is
/// made and applied when the game says.</summary>
[Collection(SceneCollection.Name)]
public class ChoiceTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The marks in the order of the check boxes, so one comparison shows both that the right box
    /// is ticked and that the others are not.
    /// </summary>
    static bool[] Marks(GameObject[] checks) => checks.Select(c => c.activeSelf).ToArray();

    [Fact]
    public void A_board_size_chosen_during_a_level_leaves_the_board_is_stored_at_once_and_sizes_the_next_level()
    {
        // Not a using declaration, because Restart below assigns a new game to the variable; the
        // finally block disposes the one held last.
        var game = new TestGame(folder.path);
        try
        {
            game.PlayTopic(0);
            // Kept as a reference: Assert.Same below then proves that the level's letters were not
            // made again.
            var letters = game.grid.stringGrid;
            int width = game.board.gridWidth;
            game.BackToMenu();
            var sizes = game.page().GetComponentInChildren<GridSizeScript>()!;
            // The starting choice is the second size, so the tap on the fourth below is a real
            // change.
            Assert.Equal([false, true, false, false], Marks(sizes.checkBoxes));

            game.OpenSettingsPage();
            game.TapControl(game.page(), "Size80");

            Assert.Equal([false, false, false, true], Marks(sizes.checkBoxes));
            Assert.Equal(Constants.gameDifficulty.extreme, game.settings.difficulty);
            Assert.Equal("extreme", Application.preferences.GetString("difficultyLevel"));
            Assert.Same(letters, game.grid.stringGrid);
            Assert.Equal(width, game.board.gridWidth);

            // The new size is taken up when a level is made: the old width held until here, and
            // this call gives 16 by 17.
            game.grid.initiateLevel(false);
            Assert.Equal((16, 17), (game.board.gridWidth, game.board.gridHeight));

            // closed before any topic started with it, the game comes back with the large board chosen
            game = game.Restart();
            Assert.Equal(Constants.gameDifficulty.extreme, game.settings.difficulty);
            Assert.Equal([false, false, false, true], Marks(game.page().GetComponentInChildren<GridSizeScript>()!.checkBoxes));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void The_continue_badge_follows_the_board_size_of_the_level_in_memory_not_the_stored_key()
    {
        using var game = new TestGame(folder.path);
        game.PlayTopic(0);
        game.BackToMenu();
        var badge = game.topicItems[0].continuePanel;
        Assert.True(badge.activeSelf);

        var sizes = game.page().GetComponentInChildren<GridSizeScript>()!;
        // Changes the size without touching the level. The badge is worked out again by
        // refreshContinueTextOnList, so that call follows each change before the badge is read.
        sizes.setGridSizeIndex((int)Constants.gameDifficulty.hard);
        game.game.refreshContinueTextOnList();
        Assert.False(badge.activeSelf);
        sizes.setGridSizeIndex((int)Constants.gameDifficulty.moderate);
        game.game.refreshContinueTextOnList();
        Assert.True(badge.activeSelf);

        // the same topic resumes only on the board size it was made with
        var letters = game.grid.stringGrid;
        // The size is back to the one the level was made with, so the topic resumes with the very
        // same letters.
        game.PlayTopic(0);
        Assert.Same(letters, game.grid.stringGrid);
    }

    [Fact]
    public void A_letter_font_chosen_on_the_panel_restyles_every_cell_marks_both_copies_and_is_stored()
    {
        var game = new TestGame(folder.path);
        try
        {
            game.PlayTopic(0);
            var fonts = game.page().GetComponentInChildren<LetterFontScript>()!;
            // Makes sure the cells start out regular; otherwise the check for bold would prove
            // nothing.
            Assert.All(game.board.grid!.values, cell => Assert.Equal(FontFace.Regular, cell.letterText!.font));

            game.OpenInGameSettings();
            // Tapped on the panel inside the level, while the marks are read through the script
            // found on the page, so both copies have to follow one choice.
            game.TapControl(game.panel(), "LetterBold");

            Assert.All(game.board.grid!.values, cell => Assert.Equal(FontFace.Bold, cell.letterText!.font));
            Assert.Equal(2, Application.preferences.GetInt("fontIndex"));
            Assert.Equal(2, game.settings.fontIndex);
            // Index 2 is bold. Each choice has a set of marks, and all of a set must agree.
            Assert.All(fonts.checkBoxes, (marks, i) => Assert.All(marks.objects, mark => Assert.Equal(i == 2, mark.activeSelf)));

            // The new game has no choice made in it, so bold cells can come from the stored index
            // alone.
            game = game.Restart();
            game.NewGame();
            game.PlayTopic(0);
            Assert.All(game.board.grid!.values, cell => Assert.Equal(FontFace.Bold, cell.letterText!.font));
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Each_letter_font_choice_is_drawn_in_the_face_it_chooses()
    {
        using var game = new TestGame(folder.path);
        // In the order of letterFonts, since the loop uses one index for both.
        string[] names = ["LetterLight", "LetterRegular", "LetterBold"];
        foreach (var under in new[] { game.page(), game.panel() })
            for (int i = 0; i < names.Length; i++)
                Assert.Equal(game.scene.gameSettings.letterFonts[i], SettingsScreen.Control(under, names[i]).GetComponentInChildren<platform.ui.Text>()!.font);
    }

    [Fact]
    public void A_language_tapped_on_the_page_switches_labels_alphabet_and_topics_drops_the_save_and_is_stored()
    {
        var game = new TestGame(folder.path);
        try
        {
            // Leaves a level in memory, so the change of language has something to discard and the
            // badges something to lose.
            game.PlayTopic(0);
            game.BackToMenu();
            // Puts a file at the save path, so that its absence at the end shows it was deleted.
            File.WriteAllText(game.savePath, "{}");
            var gameSettings = game.scene.gameSettings;
            var choices = gameSettings.languageArray.Select(l => SettingsScreen.Control(game.page(), "Language" + l.languageName)).ToArray();
            // each choice is written in its own language, whatever the current one
            Assert.Equal(gameSettings.languageArray.Select(l => l.settings_settingsLangName),
                choices.Select(c => c.GetComponentInChildren<platform.ui.Text>()!.text));
            // languageChecks runs parallel to languageArray, so the index of a ticked box names
            // the language.
            Assert.Equal(["English"], gameSettings.languageArray.Where((l, i) => gameSettings.languageChecks[i].activeSelf).Select(l => l.languageName));

            game.OpenSettingsPage();
            game.TapControl(game.page(), "LanguageGerman");
            // A level would be lost, so the change has to be agreed to before its effects are
            // checked.
            game.AgreeToDiscard();

            var german = game.content.Language("German")!;
            Assert.Equal(["German"], gameSettings.languageArray.Where((l, i) => gameSettings.languageChecks[i].activeSelf).Select(l => l.languageName));
            Assert.Equal((german.settings_sound_on, german.settings_puzzle_size, german.settings_settingsLangName),
                (gameSettings.settings_sound_on!.text, gameSettings.settings_puzzle_size!.text, gameSettings.settings_settingsLangName!.text));
            // the panel's copies follow too
            Assert.Contains(german.settings_sound_on, SettingsScreen.Control(game.panel(), "SoundOnButton").GetComponentsInChildren<platform.ui.Text>().Select(t => t.text));
            Assert.Equal("German", gameSettings.gameAlphabet.name);
            // The culture follows the language as well, and with it the way numbers and dates are
            // formatted by default.
            Assert.Equal("de-DE", CultureInfo.CurrentCulture.Name);
            Assert.Equal(german.gameTopics.Select(t => t.topicName), game.topicItems.Select(i => i.topicName.text));
            Assert.False(File.Exists(game.savePath));
            Assert.Equal("German", Application.preferences.GetString("language"));
            Assert.All(game.topicItems, item => Assert.False(item.continuePanel.activeSelf));

            game = game.Restart();
            // Looked up again in the restarted game's content, because Same compares references;
            // the next line compares text, so the earlier object will do.
            Assert.Same(game.content.Language("German"), game.scene.gameSettings.currentLanguage);
            Assert.Equal(german.settings_sound_on, game.scene.gameSettings.settings_sound_on!.text);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_change_of_language_ends_the_level_left_behind_so_neither_language_resumes_it()
    {
        // every language of this content has a topic named Animals
        using var game = new TestGame(folder.path, contentFolder: TestGame.WriteContent(folder.File("content")));
        game.PlayTopic(0);
        var english = game.grid.currentTopic;
        var letters = game.grid.stringGrid;
        game.BackToMenu();
        game.game.refreshContinueTextOnList();
        // Shows that the English level could be resumed before the change, so the missing badge
        // afterwards is due to the language.
        Assert.True(game.topicItems[0].continuePanel.activeSelf);

        game.scene.gameSettings.setLanguage("German");
        game.AgreeToDiscard(); // the new list is laid out before a player can tap it
        game.game.refreshContinueTextOnList();
        Assert.False(game.topicItems[0].continuePanel.activeSelf);
        game.PlayTopic(0);
        // Three checks together: new letters, not the English topic object, and the very topic of
        // the current language.
        Assert.NotSame(letters, game.grid.stringGrid);
        Assert.NotSame(english, game.grid.currentTopic);
        Assert.Same(game.scene.gameSettings.currentLanguage.gameTopics[0], game.grid.currentTopic);
        Assert.Equal("German", game.scene.gameSettings.currentLanguage.languageName);
        // Kept for the way back, where the German level must not be resumed either.
        var german = game.grid.stringGrid;

        // and back: the German level is over too, and the English topic starts a level of its own
        game.BackToMenu();
        game.scene.gameSettings.setLanguage("English");
        game.AgreeToDiscard();
        game.game.refreshContinueTextOnList();
        Assert.False(game.topicItems[0].continuePanel.activeSelf);
        game.PlayTopic(0);
        Assert.NotSame(german, game.grid.stringGrid);
        Assert.Same(game.scene.gameSettings.currentLanguage.gameTopics[0], game.grid.currentTopic);
    }
}
