namespace quendal.wordsearch.platform.desktop;

/// <summary>Finds the game's own fonts, which it brings beside it in Assets/fonts (DejaVu Sans in its ExtraLight,
/// Book and Bold faces, with their licence), so no system font is needed.</summary>
public static class FontLocator
{
    public static string defaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "fonts");

    public const string lightFile = "DejaVuSans-ExtraLight.ttf";
    public const string regularFile = "DejaVuSans.ttf";
    public const string boldFile = "DejaVuSans-Bold.ttf";

    /// <summary>Throws a <see cref="StartupProblem"/> naming the first font file that is missing.</summary>
    public static FontFiles Locate(string? folder = null)
    {
        folder ??= defaultFolder;
        return new FontFiles(Require(folder, lightFile), Require(folder, regularFile), Require(folder, boldFile));
    }

    static string Require(string folder, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        if (File.Exists(path)) return path;
        throw new StartupProblem($"Word Search cannot find its font {fileName} in {folder}: the game's files are incomplete, build or install it again.");
    }
}
