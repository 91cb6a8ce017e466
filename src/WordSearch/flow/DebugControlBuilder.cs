using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The developer's control that ends the level, in the free space of the bottom bar between the pause
/// button and the hints, and the one that checks the words of the topic being played, left of the selected letters. Only a
/// game started with --debug has them.</summary>
static class DebugControlBuilder
{
    public static void Build(RectTransform puzzlePanel, GridController grid)
    {
        var box = Box("DebugButton", puzzlePanel, 150f, 1675f, 340f, 80f);
        Paint(box, Style.shade, ShapeKind.Capsule);
        var debug = box.gameObject.AddComponent<DebugButton>();
        var button = Clickable(box, debug.finishGame);
        // usable only once the control has started
        button.interactable = false;
        Label(box, "Label", "Finish level", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter);

        // the topic check writes to the log: each level, then the first bad word or the end
        var check = Box("SanitizeButton", puzzlePanel, 20f, 415f, 200f, 80f);
        Paint(check, Style.shade, ShapeKind.Capsule);
        Clickable(check, grid.sanitizeCurrentTopic);
        Label(check, "Label", "Check topic", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter);
    }
}
