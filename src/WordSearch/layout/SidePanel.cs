using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The shell of a panel that slides in from the right over the game screen: a dimmed backdrop that
/// closes it when tapped and a full-height card on the right, both closing the board's selection gate. It
/// waits off the screen to the right until it is opened.</summary>
static class SidePanel
{
    public const float cardWidth = 800f;

    public static RectTransform Build(string name, RectTransform parent, Color cardColor, Action close, out GameObject panel, out Image card)
    {
        var root = Fill(name, parent);
        root.anchoredPosition = new Vector2(Style.screenWidth, 0f);
        var backdrop = Fill("Backdrop", root);
        Paint(backdrop, Style.dim);
        Clickable(backdrop, close, shrinks: false);
        backdrop.gameObject.AddComponent<PanelScript>();

        var box = Box("Card", root, Style.screenWidth - cardWidth, 0f, cardWidth, Style.screenHeight);
        card = Paint(box, cardColor);
        box.gameObject.AddComponent<PanelScript>();
        IconButton("CloseButton", box, cardWidth - 140f, 40f, 100f, Style.closeIcon, close);
        panel = root.gameObject;
        return box;
    }
}
