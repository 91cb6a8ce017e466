/*
 * Builds a single notice pill, hidden at first, and hands its script to the game, the rating
 * prompt and the write-problem component, so a message from one replaces another's still on view.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The short notice over everything, above the tab row and the game screen's bottom bar; it lets the
/// pointer through.</summary>
static class NoticeBuilder
{
    const float width = 940f, height = 104f, top = 1480f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var holder = Fill("Notice", parent);
        // The script sits on the holder, which stays active, so its hiding coroutine does not run
        // on the pill it switches off.
        var notice = holder.gameObject.AddComponent<NoticeScript>();
        var pill = Box("Pill", holder, (Style.screenWidth - width) / 2f, top, width, height);
        Paint(pill, Style.noteBackground, ShapeKind.Capsule, catches: false);
        // This inset must equal the script's, which adds it twice to the text height when the pill
        // grows.
        notice.message = Label(pill, "Message", "", Style.bodySize, Style.titleFont, TextAlign.MiddleCenter, inset: 24f);
        notice.panel = pill.gameObject;
        (notice.textSize, notice.height, notice.inset) = (Style.bodySize, height, 24f);
        pill.gameObject.SetActive(false);
        parts.game.notice = notice;
        parts.rating.notice = notice;
        var problems = holder.gameObject.AddComponent<WriteProblemNotice>();
        problems.notice = notice;
        problems.gameSettings = parts.gameSettings;
    }
}
