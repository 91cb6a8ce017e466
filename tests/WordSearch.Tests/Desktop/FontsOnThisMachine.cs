using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The DejaVu fonts as the game finds them, or null; and the atlas built from them once for all tests.</summary>
public static class FontsOnThisMachine
{
    public static readonly FontFiles? files = Find();

    static readonly Lazy<FontAtlas> lazyAtlas = new(() => FontAtlas.Build(files!));

    public static FontAtlas atlas => lazyAtlas.Value;

    static FontFiles? Find()
    {
        try
        {
            return FontLocator.Locate(Environment.GetEnvironmentVariable);
        }
        catch (StartupProblem)
        {
            return null;
        }
    }
}
