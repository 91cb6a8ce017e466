using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The atlas of the fonts the game brings, built once for all tests.</summary>
public static class GameFonts
{
    static readonly Lazy<FontAtlas> lazyAtlas = new(() => FontAtlas.Build(FontLocator.Locate()));

    public static FontAtlas atlas => lazyAtlas.Value;
}
