/*
 * Prints the same topic typed in three letter cases through PrintCommand, each into its own
 * temporary folder, and expects exit code 0 and a file that is not empty. What the PDF holds is
 * not examined.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.print;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.print;

/// <summary>Which topic print finds for the name typed.</summary>
public sealed class PrintTopicTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly support.CultureScope culture = new();
    /// <summary>
    /// Static, so the three cases share one load of the content although the test class is created
    /// anew for each.
    /// </summary>
    static readonly Lazy<ContentLibrary> content = new(() => ContentLibrary.Load(RepoPaths.contentFolder));

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData("Animals")]
    [InlineData("animals")]
    [InlineData("ANIMALS")]
    public void A_topic_is_found_whatever_the_case_of_its_name(string typed)
    {
        string pdf = folder.File("animals.pdf");
        int exitCode = PrintCommand.Run(new CommandLine { printTopic = typed, printOut = pdf }, content.Value, folder.File("data"));

        Assert.Equal(0, exitCode);
        Assert.True(new FileInfo(pdf).Length > 0);
    }
}
