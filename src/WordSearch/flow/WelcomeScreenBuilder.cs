using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The menu: a logo of letter tiles, four pages side by side (topics, top scores, profile, settings)
/// and the tab row that chooses the page on view.</summary>
static class WelcomeScreenBuilder
{
    const float headerHeight = 200f, pagesTop = 200f;
    public const float pagesHeight = 1400f;

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var screen = Fill("WelcomeScreen", parent);
        Paint(screen, Style.menuBackground);
        Logo(screen);

        var pages = new[]
        {
            TopicPageBuilder.Build(parts, Page(screen, "TopicsPage")),
            TopScoresPageBuilder.Build(parts, Page(screen, "TopScoresPage")),
            ProfilePageBuilder.Build(parts, Page(screen, "ProfilePage")),
            SettingsPageBuilder.Build(parts, Page(screen, "SettingsPage")),
        };
        TabRowBuilder.Build(parts, screen);
        parts.game.menuNote = Note(screen);

        var menu = parts.menu;
        menu.welcomeScreen = screen.gameObject;
        menu.panelArray = Array.ConvertAll(pages, p => p.gameObject);
    }

    /// <summary>The note over the bottom of the topic list, hidden until there is something to say.</summary>
    static MenuNote Note(RectTransform screen)
    {
        var box = Box("Note", screen, 2f * Style.margin, 1440f, Style.screenWidth - 4f * Style.margin, 136f);
        var back = Paint(box, Style.noteBackground, ShapeKind.RoundedRect);
        var note = box.gameObject.AddComponent<MenuNote>();
        note.text = Label(box, "Text", "", Style.bodySize, Style.textFont, TextAlign.MiddleCenter, Style.text, inset: Style.gap);
        note.text.wrap = true;
        Clickable(box, note.Hide, back);
        box.gameObject.SetActive(false);
        return note;
    }

    static RectTransform Page(RectTransform screen, string name) => Box(name, screen, 0f, pagesTop, Style.screenWidth, pagesHeight);

    /// <summary>"WORD SEARCH" on letter tiles across the top 200 units of <paramref name="screen"/>: the same in
    /// every language.</summary>
    public static void Logo(RectTransform screen)
    {
        const float tile = 84f, step = 92f, wordGap = 40f;
        string[] words = ["WORD", "SEARCH"];
        int letters = words.Sum(w => w.Length);
        float width = letters * step - (step - tile) + wordGap;
        float x = (Style.screenWidth - width) / 2f, y = (headerHeight - tile) / 2f + 8f;
        var header = Box("Logo", screen, 0f, 0f, Style.screenWidth, headerHeight);
        foreach (string word in words)
        {
            foreach (char c in word)
            {
                var box = Box(c.ToString(), header, x, y, tile, tile);
                Paint(box, Style.logoTile, ShapeKind.RoundedRect, Style.chipRadius, catches: false);
                Label(box, "Letter", c.ToString(), 56f, Style.titleFont, TextAlign.MiddleCenter, Style.logoLetter);
                x += step;
            }
            x += wordGap;
        }
    }
}
