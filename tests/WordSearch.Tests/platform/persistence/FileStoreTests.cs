/*
 * Exercises FileStore against a real temporary folder, which xUnit makes anew for each test case
 * and disposes afterwards. It covers the creation of the data folder and the life of one file from
 * missing to written, read and deleted.
 */
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class FileStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_data_folder_is_created_and_given_without_a_trailing_separator()
    {
        // Two levels are asked for at once, with a separator at the end that must not show up in
        // persistentDataPath.
        var files = new FileStore(folder.File("new/data") + Path.DirectorySeparatorChar);

        Assert.Equal(folder.File("new/data"), files.persistentDataPath);
        Assert.True(Directory.Exists(files.persistentDataPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Files_are_written_read_and_deleted_by_full_path_or_by_name(bool fullPath)
    {
        var files = new FileStore(folder.path);
        // Both spellings must lead to the same file, so the steps below are identical for either.
        string path = fullPath ? files.persistentDataPath + "/save_data.json" : "save_data.json";

        Assert.False(files.Exists(path));
        files.WriteAllText(path, "{\"levelName\":\"Niveau 3\"}");
        Assert.True(files.Exists(path));
        Assert.Equal("{\"levelName\":\"Niveau 3\"}", files.ReadAllText(path));
        // The exact listing also proves that writing leaves no temporary file behind.
        Assert.Equal(["save_data.json"], folder.Entries());

        files.Delete(path);
        files.Delete(path); // a second delete of a missing file is no error
        Assert.False(files.Exists(path));
    }
}
