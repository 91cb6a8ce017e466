/*
 * Checks the notice that names files which were locked while the game started. The tests write
 * settings files, hold them locked only during construction of the game, then read the notice from
 * the scene and let a tap or the passing of time close it. A start without locked files is the
 * opposite case.
 */
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The notice of files the game could not open at start.</summary>
[Collection(SceneCollection.Name)]
public class FilesNoticeTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Inactive objects are included because the tests also look up the notice while it is hidden.
    /// </summary>
    static FilesNotice Notice(TestGame game) => game.scene.root.GetComponentInChildren<FilesNotice>(includeInactive: true)!;

    [Fact]
    public void Files_another_program_holds_are_named_once_in_the_players_language_and_the_notice_goes_at_a_tap()
    {
        File.WriteAllText(folder.File("prefs.json"), """{"language":"German","unique_uid":"abc"}""");
        File.WriteAllText(folder.File("services.json"), """{"players":[]}""");
        TestGame game;
        // The locks cover only the constructor, where the files are first opened. They are
        // released before the game is used, so the later read of the file can succeed.
        using (OddFiles.Locked(folder.File("prefs.json")))
        using (OddFiles.Locked(folder.File("services.json")))
            game = new TestGame(folder.path);

        using (game)
        {
            FilesNotice notice = Notice(game);
            Assert.True(notice.gameObject.activeInHierarchy);
            // the language could not be read either, so the notice speaks the default one
            Assert.Equal(game.scene.gameSettings.currentLanguage.topics_files_left_alone_text + "\nprefs.json, services.json", notice.message.text);

            game.host.Tap(notice.gameObject);
            Assert.False(notice.gameObject.activeInHierarchy);
        }
        // Read after the game is disposed, so neither the run nor its shutdown may have replaced
        // the stored settings with defaults.
        Assert.Equal("""{"language":"German","unique_uid":"abc"}""", File.ReadAllText(folder.File("prefs.json")));
    }

    [Fact]
    public void The_notice_goes_by_itself_and_a_scene_built_again_in_the_same_run_says_nothing_more()
    {
        File.WriteAllText(folder.File("prefs.json"), "{}");
        TestGame game;
        using (OddFiles.Locked(folder.File("prefs.json"))) game = new TestGame(folder.path);
        Assert.True(Notice(game).gameObject.activeInHierarchy);

        game.host.StepSeconds(FilesNotice.shownSeconds + 0.5f);
        Assert.False(Notice(game).gameObject.activeInHierarchy);

        // A second scene is built from the same content while the first game still exists. Its
        // notice must stay hidden, although the locked file was reported earlier in this run.
        var again = layout.GameScene.Build(game.content, game.random);
        game.host.Step();
        Assert.False(again.root.GetComponentInChildren<FilesNotice>(includeInactive: true)!.gameObject.activeInHierarchy);
        game.Dispose();
    }

    [Fact]
    public void A_start_that_opened_every_file_shows_no_notice()
    {
        using var game = new TestGame(folder.path);

        Assert.False(Notice(game).gameObject.activeInHierarchy);
        // An undisturbed start must also leave no copy of the settings file set aside.
        Assert.Empty(AtomicFile.AsideCopies(folder.File("prefs.json")));
    }
}
