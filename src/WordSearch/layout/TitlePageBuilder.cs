using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>A menu page that holds only its title for now: the top scores, the profile and the settings pages
/// are filled by their own builders later.</summary>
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
