/*
 * Checks how the record kept by LocalGameServices survives damaged content, a plain reload and a
 * write the disk refuses. The tests put a file or a directory at FilePath, sign a player in
 * through the fixture, and sign in again on the same folder to see what a fresh instance reads
 * back. LogCapture counts the lines logged meanwhile, so it is opened only once the setup that
 * should not count is done. Reported scores reach the file without any explicit save call.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class ServicesFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test and each data row, so no row sees the file or the
    /// set-aside copy of another.
    /// </summary>
    readonly GameServicesFixture fx = new();

    public void Dispose() => fx.Dispose();

    string FilePath => fx.folder.File(ServicesFile.FileName);

    /// <summary>
    /// The second value is only a fragment of the expected message, matched with Contains. A quoted
    /// "12" and a bare 1.5 both fail as not whole numbers, while a repeated id is refused even
    /// though each player is well formed by itself.
    /// </summary>
    [Theory]
    [InlineData("", "the text is empty")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"na", "end of text")]
    [InlineData("garbage", "not valid JSON")]
    [InlineData("[]", "the top level is not an object")]
    [InlineData("{}", "\"players\" is not a list")]
    [InlineData("{\"players\":{}}", "\"players\" is not a list")]
    [InlineData("{\"players\":[{\"id\":\"\",\"name\":\"ada\"}]}", "a player has no \"id\" text")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":7}]}", "player a1 has no \"name\" text")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\"},{\"id\":\"a1\",\"name\":\"bob\"}]}", "the player id a1 appears twice")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\",\"account\":3}]}", "player a1 has an \"account\" that is not a text")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\",\"scores\":[{\"board\":\"Classic\",\"value\":\"12\"}]}]}", "the \"Classic\" value of player a1 is not a whole number")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\",\"scores\":[{\"board\":\"Classic\",\"value\":1.5}]}]}", "not a whole number")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\",\"scores\":{}}]}", "\"scores\" of player a1 is not a list")]
    [InlineData("{\"players\":[{\"id\":\"a1\",\"name\":\"ada\",\"achievements\":[{\"name\":\"5000 points\",\"progress\":100}]}]}", "has no progress number or unlocked flag")]
    public void A_bad_file_gives_an_empty_record_one_log_line_and_is_kept_aside(string content, string problem)
    {
        File.WriteAllText(FilePath, content);
        using var log = new LogCapture(fx.folder.path);

        // Signing in reads the bad file. It must neither throw nor stop the player from getting
        // working services.
        LocalGameServices services = fx.SignedIn("ada");

        string line = Assert.Single(log.lines);
        Assert.Contains(FilePath, line);
        Assert.Contains(problem, line);
        Assert.Contains("services.json.bad", line);
        // The kept copy is compared before the next score is reported, because that report writes
        // a new file at FilePath and the damaged text then exists only under the suffix.
        Assert.Equal(content, File.ReadAllText(FilePath + ServicesFile.BadFileSuffix));
        Assert.Empty(fx.TopList(services, "Classic")!);

        services.ReportScore(42, "Classic");
        // A second sign-in finds the 42, so the rewritten file is valid again. The log still
        // holding one line shows that this read found nothing to complain about.
        Assert.Equal(42, fx.TopList(fx.SignedIn("ada"), "Classic")!.Single().Value);
        Assert.Single(log.lines);
    }

    [Fact]
    public void A_file_written_by_the_services_reads_back_whole()
    {
        LocalGameServices ada = fx.SignedIn("ådå \"the\" player");
        // The values are chosen to strain the format: a name with quotes and letters outside
        // ASCII, the smallest long, and a fractional progress that leaves the achievement locked.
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
        // The file has to go first, since a directory cannot be created under the name of an
        // existing file.
        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath); // stands in for a disk that refuses the write
        using var log = new LogCapture(fx.folder.path);

        ada.ReportScore(10, "Classic");
        ada.ReportScore(20, "Blitz");
        // Both reports fail to write, yet only the first adds a line; a lasting failure does not
        // fill the log.
        Assert.Contains("could not be written", Assert.Single(log.lines));

        Directory.Delete(FilePath);
        // Only Marathon is reported after the path is free, but the 10 and the 20 are in the file
        // too: a write saves the whole record from memory, not just the latest change.
        ada.ReportScore(30, "Marathon");

        LocalGameServices next = fx.SignedIn("ada");
        Assert.Equal(ada.LocalPlayer, next.LocalPlayer);
        foreach (var (board, value) in new[] { ("Classic", 10L), ("Blitz", 20L), ("Marathon", 30L) })
            Assert.Equal(value, fx.TopList(next, board)!.Single().Value);
        // Exactly one line has joined the failure's since the path was freed.
        Assert.Equal(2, log.lines.Count);
    }
}
