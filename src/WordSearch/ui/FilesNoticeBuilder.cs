using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The notice of files left alone at start: a dark card over the foot of the menu's pages, above
/// everything else of the scene.</summary>
static class FilesNoticeBuilder
{
    const float top = 1360f, height = 220f;

    public static FilesNotice Build(SceneParts parts, RectTransform parent)
    {
        var card = Box("FilesNotice", parent, Style.margin * 2, top, Style.screenWidth - Style.margin * 4, height);
        Paint(card, Style.darkBackdrop, ShapeKind.RoundedRect, Style.cardRadius);
        Text message = Label(card, "Message", "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter, Style.text, inset: Style.gap);
        message.wrap = true;
        var notice = card.gameObject.AddComponent<FilesNotice>();
        notice.gameSettings = parts.gameSettings;
        notice.message = message;
        Clickable(card, notice.close);
        return notice;
    }
}
