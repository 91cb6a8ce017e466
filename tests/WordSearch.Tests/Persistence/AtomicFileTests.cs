/*
 * Checks that AtomicFile replaces a file completely or leaves it as it was. New content goes to a
 * temporary file at TempPathFor and is then renamed over the target; the tests make the writer
 * fail, make the rename fail, or leave an old temporary file behind. Each test ends by listing the
 * folder, where only the target may remain.
 */
using System.Text;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class AtomicFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_write_replaces_the_whole_file_and_leaves_no_temporary_file()
    {
        string path = folder.File("save_data.json");
        // The first content is much longer than the second, so writing over it in place without
        // truncating would leave a tail of x characters.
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
            // Looked up inside the callback because the temporary file exists only while the write
            // is under way; it is gone again once the exception comes out.
            tempFileExisted = File.Exists(AtomicFile.TempPathFor(path));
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

        // ThrowsAny also accepts subclasses of IOException, since the exact type of a failed
        // rename may differ between systems.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal("kept", File.ReadAllText(Path.Combine(path, "inside.txt")));
        Assert.Equal(["save_data.json"], folder.Entries());
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_write_does_not_stop_the_next_one()
    {
        string path = folder.File("prefs.json");
        // Broken JSON at the temporary path plays the part of a write cut short; the next write
        // must replace it and not append to it or refuse.
        File.WriteAllText(AtomicFile.TempPathFor(path), "{\"hintCo");

        AtomicFile.WriteAllText(path, "{}");

        Assert.Equal("{}", AtomicFile.ReadAllText(path));
        Assert.Equal(["prefs.json"], folder.Entries());
    }
}
