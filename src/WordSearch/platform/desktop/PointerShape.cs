using quendal.wordsearch.platform.ui;
using Raylib_cs;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The window's pointer: a hand over a control that a click would press, the arrow elsewhere. The
/// window is asked to change it only when it changes; the process has one window.</summary>
static class PointerShape
{
    static bool hand;

    public static void Follow(GameObject? hovered)
    {
        bool over = PointerOverControl.Over(hovered);
        if (over == hand) return;
        hand = over;
        Raylib.SetMouseCursor(over ? MouseCursor.PointingHand : MouseCursor.Default);
    }
}
