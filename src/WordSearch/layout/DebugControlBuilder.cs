using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The developer's control that ends the level, in the free space of the bottom bar between the pause
/// button and the hints. Only a game started with --debug has it.</summary>
static class DebugControlBuilder
{
    public static void Build(RectTransform puzzlePanel)
    {
        var box = Box("DebugButton", puzzlePanel, 150f, 1675f, 340f, 80f);
        Paint(box, Style.shade, ShapeKind.Capsule);
        var debug = box.gameObject.AddComponent<DebugButton>();
        var button = Clickable(box, debug.finishGame);
        // usable only once the control has started
        button.interactable = false;
        Label(box, "Label", "Finish level", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter);
    }
}
