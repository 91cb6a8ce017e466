using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The title of a menu page; the settings page holds only its title for now.</summary>
static class TitlePageBuilder
{
    const float titleTop = 40f, titleHeight = 120f;

    /// <summary>A page titled with a label of the language (written by the language settings).</summary>
    public static RectTransform Build(RectTransform page, out Text? title)
    {
        title = Label("Title", page, Style.margin, titleTop, Style.screenWidth - 2f * Style.margin, titleHeight, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        return page;
    }

    /// <summary>A page titled with an icon, for a page whose language record has no title.</summary>
    public static RectTransform Build(RectTransform page, string glyph)
    {
        var box = Box("Title", page, (Style.screenWidth - titleHeight) / 2f, titleTop, titleHeight, titleHeight);
        Icon(box, "Icon", glyph);
        return page;
    }
}
