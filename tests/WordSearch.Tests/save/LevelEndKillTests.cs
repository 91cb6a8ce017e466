/*
 * Ends a level while copying the data folder after every file change, then starts a game on each
 * copy to see what a player would find after a kill at that point. The hook AtomicFile.changed
 * drives this: it calls Snapshot for each change, and the list pairs each copy with the name of
 * the changed file. Two more tests cover the order behind it: a save has to outlive a score that
 * could not be written, and a start removes a save only if the preferences carry its fingerprint.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Game;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using Xunit.Abstractions;

namespace quendal.wordsearch.tests.Save;

/// <summary>A kill at every write of a level's end: the data folder is copied as it stands after each file the
/// end replaces or deletes, and the game started on each copy has either the level's score and no saved game,
/// or no score and the level to continue, one word from its end. Never neither (the level lost with its score),
/// never both (a level that scores twice).</summary>
[Collection(SceneCollection.Name)]
public class LevelEndKillTests(ITestOutputHelper output) : IDisposable
{
    readonly TempFolder folder = new();
    /// <summary>
    /// Kept apart from the data folder, because Snapshot copies that whole tree and would otherwise
    /// take the earlier copies along.
    /// </summary>
    readonly TempFolder copies = new();

    public void Dispose()
    {
        // The hook is static, so a test that failed half way would leave it calling Snapshot on
        // folders that are gone.
        AtomicFile.changed = null;
        folder.Dispose();
        copies.Dispose();
    }

    public static TheoryData<string, WSLevel.gameModes> Ends => new()
    {
        { "the last word found", WSLevel.gameModes.classic },
        { "the blitz clock run out", WSLevel.gameModes.blitz },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_kill_after_any_write_of_the_levels_end_keeps_the_score_or_the_level(string end, WSLevel.gameModes mode)
    {
        var snapshots = new List<(string path, string changed)>();
        long score;
        int remaining;
        using (var game = ModeGame.Start(folder.path, mode))
        {
            var play = new SavePlay(game);
            while (game.grid.remainingwords.Count > 1) play.DragFind(game.grid.remainingwords[0]);
            remaining = game.grid.remainingwords.Count;
            // Both stores are brought up to date before the hook is set, so the writes recorded
            // later belong to the end of the level. Copy 0 is the state before any of them.
            game.grid.saveFile.Flush();
            Application.preferences.Save();
            snapshots.Add((Snapshot(0), "nothing yet"));
            // The count is read before the new entry is added, so the copies are numbered 1, 2, 3
            // after copy 0 and no folder is used twice.
            AtomicFile.changed = path => snapshots.Add((Snapshot(snapshots.Count), Path.GetFileName(path)));
            if (mode == WSLevel.gameModes.blitz)
            {
                game.grid.levelTimer = 0.05f;
                game.host.Step(10);
            }
            else play.DragFind(game.grid.remainingwords[0]);
            // The second lets the end of the level play out and Flush waits for the file work
            // still queued. Only then is the hook removed, or the last changes would have no copy.
            game.host.StepSeconds(1f);
            game.grid.saveFile.Flush();
            AtomicFile.changed = null;
            score = game.grid.finalScore;
        }
        // A score of 0 would make a scored and an unscored level look alike in the checks below.
        Assert.True(score > 0, end);
        // Without a change to the save among the copies, the loop would never meet the step that
        // matters most.
        Assert.Contains(snapshots, s => s.changed == "save_data.json");
        output.WriteLine($"{end}: {snapshots.Count - 1} writes, a kill after each: {string.Join(", ", snapshots.Select(s => s.changed))}");

        foreach (var (path, changed) in snapshots)
        {
            using var game = new TestGame(path);
            long total = LeaderboardScoring.getScoreFromLocal(LeaderboardScoring.leaderboardTopScores);
            bool offered = game.game.continuePanel.activeSelf;
            string at = $"{end}, killed after {changed}: total {total}, continue offered {offered}";
            Assert.True(total == 0 || total == score, at);
            // Exactly one of the two must hold. With a score of 120, a total of 120 without an
            // offer passes, and so does 0 with an offer; 120 with an offer or 0 without one fails.
            Assert.True((total == score) != offered, at);
            Assert.True(offered == File.Exists(game.savePath), at);
            if (!offered) continue;
            game.grid.LoadSave();
            Assert.True(game.grid.levelInProgress, at);
            Assert.Equal(remaining, game.grid.remainingwords.Count);
        }
    }

    [Fact]
    public void A_level_end_whose_score_cannot_be_written_keeps_its_save_to_continue()
    {
        using var game = ModeGame.Start(folder.path, WSLevel.gameModes.classic);
        var play = new SavePlay(game);
        while (game.grid.remainingwords.Count > 1) play.DragFind(game.grid.remainingwords[0]);
        game.grid.saveFile.Flush();
        // Saved now so that the unsaved changes found at the end can only come from the level's
        // end.
        Application.preferences.Save();
        // a folder where the preferences stand: they can no longer be replaced, as on a full disk
        string prefs = Path.Combine(folder.path, "prefs.json");
        File.Delete(prefs);
        Directory.CreateDirectory(prefs);

        play.DragFind(game.grid.remainingwords[0]);
        game.host.StepSeconds(1f);
        game.grid.saveFile.Flush();

        Assert.True(game.grid.finalScore > 0);
        // The score is known in memory but has not reached the disk, which is the state in which
        // the save must stay.
        Assert.True(Application.preferences.HasUnsavedChanges);
        Assert.True(File.Exists(game.savePath), "the save went though the score never reached the disk");
    }

    [Theory]
    [InlineData("the fingerprint of the save", false)]
    [InlineData("the fingerprint of another save", true)]
    [InlineData("the fingerprint of the save, written by an earlier version", false)]
    [InlineData("the fingerprint of another save, written by an earlier version", true)]
    [InlineData("no fingerprint", true)]
    public void A_start_removes_a_save_only_when_the_preferences_say_its_level_is_scored(string mark, bool offered)
    {
        string save = RealSave.Of();
        File.WriteAllText(Path.Combine(folder.path, "save_data.json"), save);
        // One added space changes the bytes, and so the fingerprint, though the JSON reads the
        // same. That stands for a different save.
        string? fingerprint = mark switch
        {
            "the fingerprint of the save" => GridController.Fingerprint(System.Text.Encoding.UTF8.GetBytes(save)),
            "the fingerprint of another save" => GridController.Fingerprint(System.Text.Encoding.UTF8.GetBytes(save + " ")),
            "the fingerprint of the save, written by an earlier version" => EarlierHash(save),
            "the fingerprint of another save, written by an earlier version" => EarlierHash(save + " "),
            _ => null,
        };
        // Written before the game starts, because the mark is acted on during the start. In this
        // raw string double braces hold values and single ones are JSON.
        File.WriteAllText(Path.Combine(folder.path, "prefs.json"),
            fingerprint is null ? "{}" : $$"""{ "{{GridController.scoredSaveKey}}": "{{fingerprint}}" }""");

        using var game = new TestGame(folder.path);

        Assert.Equal(offered, game.game.continuePanel.activeSelf);
        Assert.Equal(offered, File.Exists(game.savePath));
        // The mark is gone after the start whether it matched or not, so it cannot be held against
        // a later save.
        Assert.False(Application.preferences.HasKey(GridController.scoredSaveKey));
    }

    /// <summary>The mark as versions before the checksum wrote it.</summary>
    static string EarlierHash(string text) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)));

    /// <summary>The data folder as it stands, copied whole.</summary>
    string Snapshot(int index)
    {
        string to = Path.Combine(copies.path, index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (string file in Directory.EnumerateFiles(folder.path, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(folder.path, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Copy does not overwrite, so a number used twice would throw instead of mixing two
            // states.
            File.Copy(file, target);
        }
        // Makes the folder even if there was no file to copy; otherwise it does nothing.
        Directory.CreateDirectory(to);
        return to;
    }
}
