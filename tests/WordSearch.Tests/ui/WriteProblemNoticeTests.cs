using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.tests.Save;

namespace quendal.wordsearch.tests.Game;

/// <summary>A data folder that stops taking writes in the middle of a level: the player is told once, in the
/// player's language, and the log says it once per file, however many words are found after.</summary>
[Collection(SceneCollection.Name)]
public class WriteProblemNoticeTests
{
    [Theory]
    [InlineData("a full disk")]
    [InlineData("a read-only folder")]
    public void Finds_on_a_folder_that_takes_no_writes_are_told_once_on_screen_and_once_in_the_log(string what)
    {
        using var disk = new TinyDisk();
        using var log = new LogCapture(disk.path);
        var game = new TestGame(disk.path);
        try
        {
            game.PlayTopic(0);
            var play = new SavePlay(game);
            if (what == "a full disk") disk.Fill();
            else disk.ReadOnly();
            var notice = game.game.notice;
            var language = game.game.gameSettings.currentLanguage;

            play.DragFind(game.grid.remainingwords[0]);
            game.grid.saveFile.Flush(); // the save is written off the game's thread
            game.host.Step();
            Assert.True(notice.panel.activeInHierarchy, "no notice on screen");
            Assert.Equal(what == "a full disk" ? language.topics_files_disk_full : language.topics_files_not_written, notice.message.text);

            game.host.StepSeconds(WriteProblemNotice.shownSeconds + 1f);
            Assert.False(notice.panel.activeInHierarchy);
            for (int i = 0; i < 3; i++) play.DragFind(game.grid.remainingwords[0]);
            game.host.Step(3);
            Assert.False(notice.panel.activeInHierarchy, "the notice came back with a later find");
            game.grid.saveFile.Flush();

            Assert.Single(log.lines, l => l.StartsWith("The game could not be saved", StringComparison.Ordinal));
            Assert.Equal(log.lines.Distinct().Count(), log.lines.Count);
            Assert.DoesNotContain(log.lines, l => l.Contains(platform.persistence.AtomicFile.TempMarker, StringComparison.Ordinal));
        }
        finally
        {
            if (what == "a full disk") disk.Free();
            else disk.ReadOnly(false);
            game.Dispose();
        }
    }
}
