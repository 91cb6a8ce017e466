/*
 * Exercises how FontLocator.Find chooses between fontconfig's answer, passed in as a function, and
 * a list of folders to search. The font files are empty and lie in a temporary folder, so these
 * tests rest on file names and existence, not on font data. The last test checks the message for a
 * missing font.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public sealed class FontLocatorTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder and no font
    /// left by another.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Touch(string name)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, []);
        return path;
    }

    [Fact]
    public void Fontconfigs_answer_counts_when_it_is_the_expected_file()
    {
        string file = Touch("DejaVuSans-Bold.ttf");
        // With no folders to search, the file can only come from fontconfig's answer.
        Assert.Equal(file, FontLocator.Find(FontRequest.bold, _ => file, []));
    }

    [Fact]
    public void A_nearest_match_from_fontconfig_is_refused_and_the_folders_are_searched()
    {
        // fontconfig answers with plain DejaVu Sans when ExtraLight is not installed
        string plain = Touch("DejaVuSans.ttf");
        // Null here proves that the plain font is turned down from both sides, as fontconfig's
        // answer and as a file in the folder.
        Assert.Null(FontLocator.Find(FontRequest.light, _ => plain, [folder]));
        string light = Touch("DejaVuSans-ExtraLight.ttf");
        Assert.Equal(light, FontLocator.Find(FontRequest.light, _ => plain, [folder]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("/no/such/DejaVuSans.ttf")]
    public void Without_a_usable_answer_from_fontconfig_the_folders_decide(string? answer)
    {
        string file = Touch("DejaVuSans.ttf");
        // The folder that does not exist comes first, so the search must pass over it and go on to
        // the next.
        Assert.Equal(file, FontLocator.Find(FontRequest.regular, _ => answer, ["/no/such/folder", folder]));
    }

    [Theory]
    [InlineData("light", "DejaVu Sans ExtraLight", "fonts-dejavu-extra")]
    [InlineData("regular", "DejaVu Sans", "fonts-dejavu-core")]
    [InlineData("bold", "DejaVu Sans Bold", "fonts-dejavu-core")]
    public void A_missing_font_is_named_with_the_package_to_install(string which, string name, string package)
    {
        // Attribute arguments must be constants, so the rows carry names that are turned into
        // requests here.
        var request = which switch { "light" => FontRequest.light, "bold" => FontRequest.bold, _ => FontRequest.regular };
        Assert.Contains(name, request.missingMessage);
        Assert.EndsWith($"install the package {package}.", request.missingMessage);
        Assert.DoesNotContain('\n', request.missingMessage);
    }
}
