/*
 * Creates one hidden bubble for a TooltipView, then gives the icon controls a Tooltip whose
 * function picks the text from a language. The controls are looked up in finished screens, so this
 * must run after the menu, board, score panel and continue panel are built.
 */
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The tooltip bubble over everything, and the texts of the icon-only controls.</summary>
static class TooltipBuilder
{
    static readonly Color bubbleColor = new(0.11f, 0.12f, 0.14f, 0.94f);

    public static void Build(SceneParts parts, RectTransform root)
    {
        var holder = new GameObject("Tooltips", root).transform;
        StretchOver(holder);
        var view = holder.gameObject.AddComponent<TooltipView>();
        var bubble = new GameObject("Bubble", holder).transform;
        // With both anchors at the parent's bottom-left corner and the pivot in the middle,
        // anchoredPosition gives the bubble's centre measured from that corner.
        bubble.anchorMin = bubble.anchorMax = Vector2.Zero;
        bubble.pivot = new Vector2(0.5f);
        Paint(bubble, bubbleColor, ShapeKind.RoundedRect, Style.chipRadius, catches: false);
        view.label = Label(bubble, "Text", "", Style.captionSize + 6f, Style.textFont, TextAlign.MiddleCenter);
        view.label.raycastTarget = false;
        bubble.gameObject.SetActive(false);
        (view.gameSettings, view.bubble) = (parts.gameSettings, bubble);

        var game = parts.menu.gameScreen.transform.Find("PuzzlePanel")!;
        Say(game.Find("TopBar")!.Find("MenuButton"), l => l.tip_menu);
        Say(game.Find("TopBar")!.Find("SettingsButton"), l => l.tip_settings);
        Say(game.Find("BottomBar")!.Find("PauseButton"), l => l.tip_pause);
        Say(parts.grid.hintButton.transform, l => l.tip_letterHint);
        Say(parts.grid.wordHintButton.transform, l => l.tip_wordHint);
        Say(game.Find("WordCounter"), l => l.tip_allWords);
        Say(parts.grid.scorePanel.shareButton.transform, l => l.tip_share);
        Say(parts.game.continuePanel.transform.Find("Card")!.Find("NewGameButton"), l => l.tip_newGame);
        // The order must match iconArray, topics at 0 to settings at 3; the tip goes on the icon's
        // grandparent, not on the icon.
        Func<WSGameLanguage, string>[] tabs = [l => l.tip_topics, l => l.tip_scores, l => l.tip_profile, l => l.tip_settings];
        for (int i = 0; i < tabs.Length; i++) Say(parts.menu.iconArray[i].transform.parent!.parent, tabs[i]);
    }

    /// <summary>
    /// The "!" only silences the compiler: a null control throws here during the build rather than
    /// leaving an icon without its tip.
    /// </summary>
    static void Say(RectTransform? control, Func<WSGameLanguage, string> text) =>
        control!.gameObject.AddComponent<Tooltip>().text = text;
}
