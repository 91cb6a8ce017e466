using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The colours of filled marks: the authored palette, or one whose colours stay apart from each other
/// and from the board, light or dark, under red-, green- and blue-blindness alike. Sky blue, yellow, blue,
/// vermilion and grey, each at 70 % over the board.</summary>
public static class LinePalette
{
    public static readonly Color32[] colourBlindSafe =
    [
        new(86, 180, 233, 179),
        new(240, 228, 66, 179),
        new(0, 114, 178, 179),
        new(213, 94, 0, 179),
        new(90, 90, 90, 179),
    ];

    public static Color32[] For(WSSettings settings) => settings.colourBlindSafe ? colourBlindSafe : settings.lineColors;
}
