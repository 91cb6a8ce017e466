/*
 * Checks that SaveFileWriter answers Exists by the last request, Write or DeleteLater, before its
 * background work is done, and that Flush makes the disk agree.
 */
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Save;

public class SaveFileWriterTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_file_is_there_or_gone_as_last_asked_even_while_the_writer_is_still_at_it()
    {
        var files = new FileStore(folder.path);
        var writer = new SaveFileWriter(files, "save_data.json");
        // the writer runs on the thread pool, a moment behind: each answer must come at once, whatever it has done
        for (int i = 0; i < 200; i++)
        {
            writer.Write("{\"round\":" + i + "}");
            Assert.True(writer.Exists(), $"round {i}: a save just asked for");
            writer.DeleteLater();
            Assert.False(writer.Exists(), $"round {i}: a save dropped a moment ago");
        }
        // The loop ended on a delete, so after Flush the store itself must have no file. Before
        // that, only the writer's own answer could be relied on.
        writer.Flush();
        Assert.False(files.Exists("save_data.json"));
        Assert.False(writer.Exists());
        writer.Write("{}");
        writer.Flush();
        Assert.True(writer.Exists());
    }
}
