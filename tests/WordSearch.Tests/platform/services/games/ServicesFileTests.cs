/*
 * Tests how the stored record of players, scores and achievements survives damage and failing
 * disks. Each test puts the file in some state, lets a fresh services object read it at sign-in,
 * and then reports a score, which is what makes the services write. The common rule is that data
 * which cannot be used is kept in a copy beside the file before anything replaces it, and that a
 * problem is logged once, not at each change. LogCapture is given the test's own folder, so it is
 * tied to messages about this file.
 */
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class ServicesFileTests : IDisposable
{
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    string FilePath => fx.folder.File(ServicesFile.FileName);

    /// <summary>
    /// Gives file names without their folder, which the tests look for in the log line and open
    /// again through the fixture's folder.
    /// </summary>
    string[] Aside() => AtomicFile.AsideCopies(FilePath).Select(Path.GetFileName).ToArray()!;

    /// <summary>
    /// The rows go from no content, through a file cut off in the middle of a player and plain
    /// garbage, to valid JSON of the wrong shape. The first three fail in the parser, the others in
    /// the check of the structure.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"na", "not valid JSON")]
    [InlineData("garbage", "not valid JSON")]
    [InlineData("[]", "the top level is not an object")]
    [InlineData("{}", "\"players\" is not a list")]
    [InlineData("{\"players\":{}}", "\"players\" is not a list")]
    public void A_file_not_of_the_records_shape_gives_an_empty_record_one_log_line_and_is_moved_aside(string content, string problem)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture(fx.folder.path);

        LocalGameServices services = fx.SignedIn("ada");

        string line = Assert.Single(log.lines);
        Assert.Contains(FilePath, line);
        Assert.Contains(problem, line);
        string aside = Assert.Single(Aside());
        Assert.Contains(aside, line);
        // The moved file must hold the old content unchanged, so that nothing a player had is lost
        // even though the services start from an empty record.
        Assert.Equal(content, File.ReadAllText(fx.folder.File(aside)));
        Assert.Empty(fx.TopList(services, "Classic")!);

        // With the bad file out of the way, writing works again: the score reaches a later run,
        // and neither the write nor the second read logs anything more.
        services.ReportScore(42, "Classic");
        Assert.Equal(42, fx.TopList(fx.SignedIn("ada"), "Classic")!.Single().Value);
        Assert.Single(log.lines);
    }

    /// <summary>
    /// A complete, valid player who stands before the bad entry in each case. His id b2 is also
    /// what the duplicate row repeats, and the first one with the id is the one kept.
    /// </summary>
    const string bob = """{"id":"b2","name":"bob","scores":[{"board":"Classic","value":900}],"achievements":[{"name":"5000 points","progress":100,"unlocked":true}]}""";

    /// <summary>
    /// The number 1e400 is valid JSON but too large for a double, so it fails both as a whole
    /// number and as a finite progress, while "12" in quotes is a text and not a number at all.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"","name":"ada"}""", "a player has no \"id\" text")]
    [InlineData("""{"id":"a1","name":7}""", "player a1 has no \"name\" text")]
    [InlineData("""{"id":"b2","name":"bob twice"}""", "the player id b2 appears twice")]
    [InlineData("""{"id":"a1","name":"ada","account":3}""", "player a1 has an \"account\" that is not a text")]
    [InlineData("""{"id":"a1","name":"ada","scores":[{"board":"Classic","value":"12"}]}""", "the \"Classic\" value of player a1 is not a whole number")]
    [InlineData("""{"id":"a1","name":"ada","scores":[{"board":"Classic","value":1.5}]}""", "not a whole number")]
    [InlineData("""{"id":"a1","name":"ada","scores":[{"board":"Classic","value":1e400}]}""", "not a whole number")]
    [InlineData("""{"id":"a1","name":"ada","scores":{}}""", "\"scores\" of player a1 is not a list")]
    [InlineData("""{"id":"a1","name":"ada","achievements":[{"name":"5000 points","progress":100}]}""", "no finite progress number or unlocked flag")]
    [InlineData("""{"id":"a1","name":"ada","achievements":[{"name":"5000 points","progress":1e400,"unlocked":false}]}""", "no finite progress number")]
    // a lone half of a surrogate pair is no text: it costs its player, not the file
    [InlineData("""{"id":"a1","name":"a\ud800"}""", "player a1 has no \"name\" text")]
    [InlineData("""{"id":"\udc00","name":"ada"}""", "a player has no \"id\" text")]
    [InlineData("""{"id":"a1","name":"ada","account":"\ud800"}""", "player a1 has an \"account\" that is not a text")]
    [InlineData("""{"id":"a1","name":"ada","scores":[{"board":"Cl\ud800","value":12}]}""", "a score of player a1 has no \"board\" text")]
    [InlineData("""{"id":"a1","name":"ada","achievements":[{"name":"\ud800","progress":1,"unlocked":false}]}""", "an achievement of player a1 has no \"name\" text")]
    [InlineData("""{"id":"a1","name":"ada","\udc00":1}""", "a player has a key that is not text")]
    public void A_bad_entry_costs_only_itself_and_the_file_is_copied_aside_before_it_is_written_again(string entry, string problem)
    {
        // With two dollar signs a value is put in by double braces, so the single braces stay as
        // plain JSON.
        string content = $$"""{"players":[{{bob}},{{entry}}]}""";
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture(fx.folder.path);

        LocalGameServices ada = fx.SignedIn("ada");
        // This report makes the services write the file again, now without the bad entry. The copy
        // compared below must therefore have been made from the old content, before this write.
        ada.ReportScore(42, "Hidden");

        string line = Assert.Single(log.lines);
        Assert.Contains(problem, line);
        string aside = Assert.Single(Aside());
        Assert.Contains(aside, line);
        Assert.Equal(content, File.ReadAllText(fx.folder.File(aside)));
        LocalGameServices bobAgain = fx.SignedIn("bob");
        // Bob's score and achievement have gone through a read of the damaged file and a rewrite,
        // which shows that his neighbour's fault cost him nothing.
        Assert.Equal(900, fx.TopList(bobAgain, "Classic")!.First(e => e.PlayerId == "b2").Value);
        Assert.Equal([new AchievementState("5000 points", 100, true)], fx.Answer<AchievementState[]?>(bobAgain.LoadAchievements)!);
        Assert.Equal(42, fx.TopList(bobAgain, "Hidden")!.Single().Value);
        Assert.Single(log.lines);
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_left_alone_and_no_score_is_written_over_it()
    {
        LocalGameServices ada = fx.SignedIn("ada");
        ada.ReportScore(500, "Classic");
        byte[] before = File.ReadAllBytes(FilePath);
        using var log = new LogCapture(fx.folder.path);
        LocalGameServices blocked;
        // The lock covers just the sign-in that reads the file. It is gone when the score is
        // reported, so a write would succeed; the services must hold back because they never
        // learned what the file contains.
        using (OddFiles.Locked(FilePath))
        {
            blocked = fx.SignedIn("ada");
        }

        blocked.ReportScore(9, "Classic");

        Assert.Contains("cannot be read now", Assert.Single(log.lines));
        // The content is compared byte for byte, and the missing copy shows that an unreadable
        // file is not treated as a damaged one.
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        Assert.Empty(Aside());
        // Had the blocked run written its own record over the file, this would be 9.
        Assert.Equal(500, fx.TopList(fx.SignedIn("ada"), "Classic")!.Single().Value);
    }

    [Fact]
    public void A_link_in_the_files_place_is_moved_aside_and_where_it_points_is_never_written()
    {
        string victim = fx.folder.File("victim.txt");
        File.WriteAllText(victim, "mine");
        // The records file is a link to another file. Writing through it would overwrite the
        // victim, so the link itself has to be moved away first.
        OddFiles.Link(FilePath, victim);

        fx.SignedIn("ada").ReportScore(5, "Classic");

        Assert.Equal("mine", File.ReadAllText(victim));
        // LinkTarget is null for an ordinary file, so a real file now stands where the link was.
        Assert.Null(new FileInfo(FilePath).LinkTarget);
        Assert.Single(Aside());
        Assert.Equal(5, fx.TopList(fx.SignedIn("ada"), "Classic")!.Single().Value);
    }

    [Fact]
    public void A_file_written_by_the_services_reads_back_whole()
    {
        // The quotes and the letters outside ASCII have to survive escaping and encoding, or the
        // second sign-in would not find the player. The lowest long value must be stored like any
        // other and not be taken for a missing score.
        LocalGameServices ada = fx.SignedIn("ådå \"the\" player");
        ada.ReportScore(long.MinValue, "Hidden");
        ada.ReportAchievementProgress("5000 points", 12.5, null);
        using var log = new LogCapture(fx.folder.path);

        LocalGameServices again = fx.SignedIn("ådå \"the\" player");

        Assert.Empty(log.lines);
        Assert.Equal(ada.LocalPlayer, again.LocalPlayer);
        Assert.Equal(long.MinValue, fx.TopList(again, "Hidden")!.Single().Value);
        Assert.Equal([new AchievementState("5000 points", 12.5, false)], fx.Answer<AchievementState[]?>(again.LoadAchievements)!);
    }

    [Fact]
    public void A_failed_write_is_logged_once_and_the_next_change_writes_everything()
    {
        LocalGameServices ada = fx.SignedIn("ada");
        File.Delete(FilePath);
        // A folder with the file's name makes each attempt to put a file there fail.
        Directory.CreateDirectory(FilePath); // stands in for a disk that refuses the write
        using var log = new LogCapture(fx.folder.path);

        ada.ReportScore(10, "Classic");
        ada.ReportScore(20, "Blitz");
        // Two reports have failed by now, but the second must not repeat the message.
        Assert.Contains("could not be written", Assert.Single(log.lines));

        Directory.Delete(FilePath);
        // The two earlier scores are still in memory, and the write covers the whole record, so
        // this one change brings all three boards to the disk.
        ada.ReportScore(30, "Marathon");

        LocalGameServices next = fx.SignedIn("ada");
        Assert.Equal(ada.LocalPlayer, next.LocalPlayer);
        foreach (var (board, value) in new[] { ("Classic", 10L), ("Blitz", 20L), ("Marathon", 30L) })
            Assert.Equal(value, fx.TopList(next, board)!.Single().Value);
        // The two failures share one line, and one more is logged after the folder is gone.
        Assert.Equal(2, log.lines.Count);
    }
}
