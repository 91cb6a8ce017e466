/*
 * Checks that LogFile rotates by size without gaps, survives a disk that cannot be written, and
 * does not write through a symbolic link. Disk failures are tried twice, with a stream that always
 * fails and with a small disk that is really filled. Reports are gathered in a list so that their
 * number can be checked.
 */
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.Persistence;

public class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_log_turns_over_at_its_size_keeping_two_older_files_and_losing_no_recent_line()
    {
        using var log = new LogFile(folder.path);
        string filler = new('x', 1000);
        // Enough for about three and a half files, since a line is a little over 1000 bytes. At
        // least one file's worth must therefore be dropped.
        int lines = (int)(LogFile.RotateAt * 3.5 / 1000);

        for (int i = 0; i < lines; i++) log.Append($"{i:D6} {filler}");

        Assert.Equal(["log.1.txt", "log.2.txt", "log.txt"], folder.Entries());
        foreach (string name in folder.Entries()) Assert.InRange(new FileInfo(folder.File(name)).Length, 1, LogFile.RotateAt);
        // Joined from oldest to newest, so the numbers should rise without a break across the file
        // borders.
        string[] kept = [.. File.ReadAllLines(log.OldPath(2)), .. File.ReadAllLines(log.OldPath(1)), .. File.ReadAllLines(log.path)];
        int first = int.Parse(kept[0][..6]);
        // From the first surviving number to the last one written nothing may be missing; only the
        // oldest lines may go.
        Assert.Equal(Enumerable.Range(first, lines - first).Select(i => $"{i:D6} {filler}"), kept);
    }

    [Fact]
    public void A_full_disk_never_escapes_a_log_line_and_is_reported_once()
    {
        var reports = new List<string>();
        using var log = new LogFile(folder.path, _ => new FullDiskStream(), reports.Add);

        for (int i = 0; i < 100; i++) log.Append("the first sound line");

        // All hundred lines fail, yet Assert.Single allows one report.
        Assert.Contains("No space left on device", Assert.Single(reports));
    }

    [Fact]
    public void On_a_real_full_disk_the_log_goes_on_without_throwing()
    {
        using var disk = new TinyDisk();
        var reports = new List<string>();
        using var log = new LogFile(disk.path, report: reports.Add);
        // Written while there is still room, so that its survival can be checked after the disk is
        // full.
        log.Append("before");
        disk.Fill();

        for (int i = 0; i < 100; i++) log.Append(new string('y', 500));

        Assert.Single(reports);
        Assert.StartsWith("before", File.ReadAllText(log.path));
    }

    [Fact]
    public void A_link_in_the_logs_place_is_moved_aside_and_where_it_points_is_untouched()
    {
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(folder.File(LogFile.FileName), victim);

        // The block closes the log before the files are read back.
        using (var log = new LogFile(folder.path)) log.Append("ready");

        Assert.Equal("mine", File.ReadAllText(victim));
        // A null LinkTarget shows that a regular file now stands where the link was.
        Assert.Null(new FileInfo(folder.File(LogFile.FileName)).LinkTarget);
        Assert.Equal(["ready"], File.ReadAllLines(folder.File(LogFile.FileName)));
    }
}
