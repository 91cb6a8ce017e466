/*
 * Checks AtomicFile against real files in a temporary folder. The write tests look at the target's
 * content, at what a link points to, and at the folder's entries, which show whether a temporary
 * file was left behind. The read tests plant something under the target's name and check the
 * status returned. OddFiles makes the links, pipes, sparse and locked files.
 */
using System.Text;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's files.
    /// </summary>
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        string path = folder.File("save_data.json");
        // Longer than the second text, so any part of the old content left in place would show.
        AtomicFile.WriteAllText(path, new string('x', 10_000));

        AtomicFile.WriteAllText(path, "{\"é\":1}");

        Assert.Equal("{\"é\":1}", AtomicFile.ReadAllText(path));
        Assert.Equal(Encoding.UTF8.GetBytes("{\"é\":1}"), AtomicFile.ReadAllBytes(path)); // UTF-8, no byte-order mark
        Assert.Equal(["save_data.json"], folder.Entries());
    }

    [Fact]
    public void A_writer_that_fails_half_way_leaves_the_previous_file_intact()
    {
        string path = folder.File("save_data.json");
        AtomicFile.WriteAllText(path, "previous game");
        bool tempFileExisted = false;

        var e = Assert.Throws<IOException>(() => AtomicFile.Write(path, stream =>
        {
            stream.Write("half of the new"u8);
            stream.Flush();
            // Looked up inside the callback, because the temporary file is gone once Write has
            // thrown.
            tempFileExisted = folder.Entries().Any(name => name.StartsWith("save_data.json" + AtomicFile.TempMarker, StringComparison.Ordinal));
            throw new IOException("disk full");
        }));

        Assert.Equal("disk full", e.Message);
        Assert.True(tempFileExisted, "the new content went to a temporary file, not to the target");
        Assert.Equal("previous game", AtomicFile.ReadAllText(path));
        Assert.Equal(["save_data.json"], folder.Entries());
    }

    [Fact]
    public void A_rename_that_fails_leaves_the_target_as_it_was_and_no_temporary_file()
    {
        // a folder in the target's place cannot be renamed over
        string path = folder.File("save_data.json");
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");

        // ThrowsAny also accepts types derived from IOException, so the test does not depend on
        // the exact one raised.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside.txt")));
        Assert.Equal(["save_data.json"], folder.Entries());
    }

    [Fact]
    public void Temporary_files_left_by_killed_writes_are_cleared_and_a_link_among_them_is_not_followed()
    {
        string path = folder.File("prefs.json");
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "mine");
        // Stands for a write cut off in the middle; the marker in its name lets the next write to
        // prefs.json recognise and clear it.
        File.WriteAllText(path + AtomicFile.TempMarker + "0123456789abcdef", "{\"hintCo");
        OddFiles.Link(path + AtomicFile.TempMarker + "fedcba9876543210", victim);
        // the one fixed temporary name of earlier versions, planted in advance
        OddFiles.Link(path + ".tmp", victim);

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal("{}", AtomicFile.ReadAllText(path));
        Assert.Equal("mine", File.ReadAllText(victim));
        // The link under the marker is gone but victim.txt keeps its text; prefs.json.tmp does not
        // fit the pattern and stays.
        Assert.Equal(["prefs.json", "prefs.json.tmp", "victim.txt"], folder.Entries());
    }

    [Fact]
    public void The_temporary_name_is_new_for_every_write()
    {
        string path = folder.File("prefs.json");

        // Two calls for the same path must differ, so the name cannot depend on the path alone.
        Assert.NotEqual(AtomicFile.TempPathFor(path), AtomicFile.TempPathFor(path));
        Assert.StartsWith(path + AtomicFile.TempMarker, AtomicFile.TempPathFor(path));
    }

    [Fact]
    public void A_link_in_the_targets_place_is_replaced_by_the_file_and_where_it_points_is_untouched()
    {
        string path = folder.File("prefs.json");
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "mine");
        OddFiles.Link(path, victim);

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal("mine", File.ReadAllText(victim));
        // LinkTarget is null for an ordinary file, which shows that the link itself was replaced,
        // not written through.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("{}", File.ReadAllText(path));
    }

    /// <summary>
    /// Each row has a label for the failure message, an action that plants something at the path,
    /// and the status expected with a limit of 100 bytes. Exactly 100 is still read and 101 is not.
    /// A folder counts as Unreadable, unlike the other odd kinds, which are Unusable.
    /// </summary>
    public static TheoryData<string, Action<string>, FileReadStatus> Reads => new()
    {
        { "nothing", _ => { }, FileReadStatus.Missing },
        { "a file at the limit", path => File.WriteAllBytes(path, new byte[100]), FileReadStatus.Read },
        { "a file over the limit", path => File.WriteAllBytes(path, new byte[101]), FileReadStatus.Unusable },
        { "a sparse file of a gigabyte", path => OddFiles.Sparse(path, 1L << 30), FileReadStatus.Unusable },
        { "a link to a file", path => OddFiles.Link(path, "/etc/hostname"), FileReadStatus.Unusable },
        { "a link to /dev/zero", path => OddFiles.Link(path, "/dev/zero"), FileReadStatus.Unusable },
        { "a dangling link", path => OddFiles.Link(path, "/nowhere/at/all"), FileReadStatus.Unusable },
        { "a pipe", OddFiles.Pipe, FileReadStatus.Unusable },
        { "a folder", path => Directory.CreateDirectory(path), FileReadStatus.Unreadable },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void A_read_tells_a_file_from_what_cannot_be_one_without_opening_it(string what, Action<string> plant, FileReadStatus expected)
    {
        string path = folder.File("prefs.json");
        plant(path);

        FileRead read = AtomicFile.Read(path, limit: 100);

        Assert.True(expected == read.Status, $"{what}: {read.Status} ({read.Problem})");
        // Bytes is empty, not null, when the status is not Read.
        Assert.Equal(expected == FileReadStatus.Read ? 100 : 0, read.Bytes.Length);
        // Unusable and Unreadable come with a problem text; Missing and Read leave it empty.
        Assert.Equal(expected is FileReadStatus.Unusable or FileReadStatus.Unreadable, read.Problem.Length > 0);
    }

    [Fact]
    public void A_file_held_locked_by_another_program_is_unreadable_not_missing_or_unusable()
    {
        string path = folder.File("prefs.json");
        File.WriteAllText(path, "{}");
        // Held until the test ends, so the read meets a file that exists and is within the limit
        // but is locked.
        using var locked = OddFiles.Locked(path);

        Assert.Equal(FileReadStatus.Unreadable, AtomicFile.Read(path, 100).Status);
    }
}
