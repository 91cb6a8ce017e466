/*
 * Takes the lock on a real temporary folder and checks when a second take gives the same object,
 * when it gives a new one, and what happens if a symbolic link already has the lock file's name.
 * xUnit builds an instance of the class per test, so the tests do not share a folder.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Platform;

public class DataFolderLockTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_process_that_holds_a_folder_gets_the_same_lock_again_and_after_letting_go_a_new_one()
    {
        DataFolderLock first = DataFolderLock.TryTake(folder.path)!;
        // a scene built again in the same run asks again
        Assert.Same(first, DataFolderLock.TryTake(folder.path + Path.DirectorySeparatorChar));

        // Without this release the next take would return the same object and NotSame would fail.
        first.Dispose();
        using DataFolderLock? again = DataFolderLock.TryTake(folder.path);

        Assert.NotNull(again);
        Assert.NotSame(first, again);
    }

    [Fact]
    public void A_link_in_the_lock_files_place_is_moved_aside_and_where_it_points_is_untouched()
    {
        string victim = folder.File("victim.txt");
        File.WriteAllText(victim, "mine");
        File.CreateSymbolicLink(folder.File(DataFolderLock.FileName), victim);

        using DataFolderLock? taken = DataFolderLock.TryTake(folder.path);

        Assert.NotNull(taken);
        Assert.Equal("mine", File.ReadAllText(victim));
        // LinkTarget is null for anything but a link.
        Assert.Null(new FileInfo(folder.File(DataFolderLock.FileName)).LinkTarget);
    }
}
