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
}
