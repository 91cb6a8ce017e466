using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The colours of filled marks: the authored palette, or one whose colours stay apart from each other
/// and from the board, light or dark, under red-, green- and blue-blindness alike, and under which the letters of
/// either theme keep a contrast of at least 4 : 1. Blue, vermilion, reddish purple and grey, each at 70 % over
/// the board.</summary>
public static class LinePalette
{
    public static readonly Color32[] colourBlindSafe =
    [
        new(0, 114, 178, 179),
        new(213, 94, 0, 179),
        new(204, 121, 167, 179),
        new(90, 90, 90, 179),
    ];

    public static Color32[] For(WSSettings settings) => settings.colourBlindSafe ? colourBlindSafe : settings.lineColors;
}
