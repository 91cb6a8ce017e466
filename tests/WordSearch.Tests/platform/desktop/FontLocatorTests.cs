/*
 * Checks where the font files are looked for: first the folder that comes with the game, which
 * must hold three real fonts and their licence, then a temporary folder with one face left out,
 * which must give a one-line StartupProblem.
 */
using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

public sealed class FontLocatorTests : IDisposable
{
    /// <summary>
    /// Made anew for each case, so no file of an earlier case can stand in for the missing one.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("fonts").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_brings_its_three_faces_and_their_licence_beside_it()
    {
        FontFiles files = FontLocator.Locate();
        foreach (string path in new[] { files.light, files.regular, files.bold })
        {
            Assert.StartsWith(FontLocator.defaultFolder, path);
            // The size tells a real font from an empty or cut-off file.
            Assert.True(new FileInfo(path).Length > 100_000, $"{path} is no font");
        }
        Assert.Contains("Bitstream Vera", File.ReadAllText(Path.Combine(FontLocator.defaultFolder, "LICENSE-DejaVu.txt")));
    }

    [Theory]
    [InlineData(FontLocator.lightFile)]
    [InlineData(FontLocator.regularFile)]
    [InlineData(FontLocator.boldFile)]
    public void A_missing_face_is_named_in_one_line(string missing)
    {
        // Empty files are enough here, since the error must name the absent face and not complain
        // about the contents of the others.
        foreach (string name in new[] { FontLocator.lightFile, FontLocator.regularFile, FontLocator.boldFile })
            if (name != missing) File.WriteAllBytes(Path.Combine(folder, name), []);
        var problem = Assert.Throws<StartupProblem>(() => FontLocator.Locate(folder));
        Assert.Contains(missing, problem.Message);
        Assert.Contains(folder, problem.Message);
        Assert.DoesNotContain('\n', problem.Message);
    }
}
