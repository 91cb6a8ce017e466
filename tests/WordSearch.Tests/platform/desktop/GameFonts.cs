using quendal.wordsearch.platform.desktop;

namespace quendal.wordsearch.tests.Desktop;

/// <summary>The faces of the fonts the game brings, built once for all tests.</summary>
public static class GameFonts
{
    static readonly Lazy<FontFaces> lazyFaces = new(() => FontFaces.Build(FontLocator.Locate()));

    public static FontFaces faces => lazyFaces.Value;
}
