namespace quendal.wordsearch.platform.desktop;

/// <summary>One font the game needs: its name for people, its fontconfig pattern, the file it must resolve to
/// and the Debian package that ships it.</summary>
public sealed record FontRequest(string displayName, string pattern, string fileName, string package)
{
    public static readonly FontRequest light =
        new("DejaVu Sans ExtraLight", "DejaVu Sans:style=ExtraLight", "DejaVuSans-ExtraLight.ttf", "fonts-dejavu-extra");
    public static readonly FontRequest regular =
        new("DejaVu Sans", "DejaVu Sans:style=Book", "DejaVuSans.ttf", "fonts-dejavu-core");
    public static readonly FontRequest bold =
        new("DejaVu Sans Bold", "DejaVu Sans:style=Bold", "DejaVuSans-Bold.ttf", "fonts-dejavu-core");

    public string missingMessage =>
        $"Word Search needs the font {displayName} ({fileName}), which is not installed: install the package {package}.";
}
