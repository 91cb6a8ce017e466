/*
 * Lays the game out on a wide canvas of 1920 by 1080 and a tall one of 1080 by 1920 and checks
 * where its boxes stand, in two ways. The turning tests record the scene's boxes with `Places`,
 * switch the canvas with `Turn`, and compare positions with `Near` or against whole canvas widths.
 * The screen test takes an opener from `screens`, lets the screen settle, gathers what is visible
 * with `Drawn`, and checks it against the canvas, the banner and the tab row. Time moves only when
 * the host is stepped, so each check follows a wait long enough for the slide before it.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>Every screen in a wide window and a tall one: the dims cover the whole canvas, what is on view stands
/// inside it, nothing meets the banner nor the menu's pages the tab row; and a turn back to tall puts every box
/// where it stood.</summary>
[Collection(SceneCollection.Name)]
public class WideArrangementTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly RectF wideCanvas = new(0f, 0f, 1920f, 1080f);

    /// <summary>
    /// Expresses a box in canvas units, whatever its parents, so that boxes from different branches
    /// of the scene can be compared.
    /// </summary>
    static RectF Bounds(RectTransform t) => CanvasBounds.Of(t, t.rect);

    /// <summary>
    /// Half a unit of slack on each edge absorbs rounding: on the wide canvas a right edge at
    /// 1920.4 still counts as inside, one at 1920.6 does not.
    /// </summary>
    static bool Inside(RectF a, RectF b) => a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;

    static void Turn(TestGame game, bool wide)
    {
        // Fitting the canvas is followed by three frames so that the layout can catch up. A slide
        // under way goes on during those frames.
        game.host.engine.FitCanvas(wide);
        game.host.Step(3);
    }

    /// <summary>Where every box of the scene stands on the canvas, by its path.</summary>
    static List<(string path, RectF box)> Places(TestGame game)
    {
        var places = new List<(string, RectF)>();
        // Walks parent first, children in order, so two snapshots of the same tree line up index
        // by index. The child's index in the path tells siblings of the same name apart, and
        // hidden boxes are recorded too, since they must also return to their places.
        void Walk(RectTransform t, string path)
        {
            places.Add((path + (t.gameObject.activeInHierarchy ? "" : " (hidden)"), Bounds(t)));
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), path + "/" + i + t.GetChild(i).gameObject.name);
        }
        Walk(game.scene.root.transform, "");
        return places;
    }

    public static TheoryData<int> MenuPages => new() { 0, 1, 2, 3 };

    [Theory]
    [MemberData(nameof(MenuPages))]
    public void Turned_wide_and_back_every_box_stands_where_it_stood_and_the_page_stays_on_view(int page)
    {
        using var game = new TestGame(folder.path);
        var menu = game.scene.menu;
        menu.openPanel(page);
        game.host.StepSeconds(0.6f);
        var tall = Places(game);

        Turn(game, wide: true);
        Assert.Equal(page, menu.currentIndex);
        // A page passes if it lies within the canvas or is at least 1900 wide; the loop below then
        // holds the page on view to the canvas's left and right edges.
        Assert.True(Inside(wideCanvas, Bounds(menu.panelArray[page].transform)) || Bounds(menu.panelArray[page].transform).width >= 1900f,
            "the page on view spans the wide canvas");
        for (int i = 0; i < menu.panelArray.Length; i++)
        {
            var box = Bounds(menu.panelArray[i].transform);
            // Parked pages must lie wholly past the right edge (x from 1919.5) or the left one
            // (right edge up to 0.5), or they would show beside the current page.
            Assert.True(i == page ? box.x >= -0.5f && box.xMax <= 1920.5f : box.x >= 1919.5f || box.xMax <= 0.5f, $"page {i} at {box} with page {page} on view");
        }

        Turn(game, wide: false);
        var back = Places(game);
        // Compared first, so that a box gained or lost is reported as such and the loop cannot run
        // past the shorter list.
        Assert.Equal(tall.Count, back.Count);
        for (int i = 0; i < tall.Count; i++)
            Assert.True(Near(tall[i].box, back[i].box), $"{tall[i].path} stood at {tall[i].box} and is back at {back[i].box}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_turn_in_the_middle_of_a_slide_ends_with_the_pages_and_screens_a_canvas_apart(bool toWide)
    {
        using var game = new TestGame(folder.path);
        var menu = game.scene.menu;
        if (!toWide) Turn(game, wide: true);
        float width = toWide ? 1920f : 1080f;
        menu.openPanel(1);
        // Stops a tenth of a second into the slide, so the turn meets pages that are still moving
        // towards targets set for the old width.
        game.host.StepSeconds(0.1f);
        Turn(game, toWide);
        game.host.StepSeconds(0.6f);
        // With page 1 on view, page 0 waits one canvas to the left and pages 2 and 3 share the
        // place one canvas to the right, not two: turned wide this is -1920, 0, 1920, 1920.
        Assert.Equal([-width, 0f, width, width], menu.panelArray.Select(p => p.transform.localPosition.X));

        menu.openPanel(0);
        game.host.StepSeconds(0.6f);
        game.host.Tap(game.topicItems[1].gameObject);
        game.host.StepSeconds(0.1f);
        // Guards the test itself: had the slide already ended, the turn below would no longer
        // happen in the middle of one.
        Assert.True(menu.gameScreen.transform.runningMove is not null, "the game screen slides in");
        Turn(game, !toWide);
        game.host.StepSeconds(0.6f);
        // The second turn goes the other way, so the distance expected is now that of the canvas
        // the test began with.
        width = toWide ? 1080f : 1920f;
        Assert.Equal((-width, 0f), (menu.welcomeScreen.transform.localPosition.X, menu.gameScreen.transform.localPosition.X));
    }

    /// <summary>A level played, the next one started from the score panel, the menu, the quit question: in a tall
    /// window throughout, or turned wide after the first level starts and tall again at the end.</summary>
    static List<(string path, RectF box)> Play(string dataFolder, bool turning)
    {
        using var game = new TestGame(dataFolder, ads: AdTimings.Immediate);
        game.PlayTopic(1);
        game.AwaitBoard();
        // Marks the level as solved without tracing words. The spread makes a new list, so the
        // found words do not share the grid's inserted list.
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.5f);
        if (turning) Turn(game, wide: true);
        game.host.Tap(game.grid.scorePanel.nextButton.gameObject);
        game.host.StepSeconds(1f);
        // An ad may come up between the two levels; it is closed if so, before waiting for the
        // board.
        if (game.adCard.panel.activeSelf) game.adCard.close();
        game.AwaitBoard();
        game.BackToMenu();
        game.scene.tabletKeys.showQuitConfirm();
        game.host.StepSeconds(0.5f);
        // Turned back with the quit question still open, so the snapshot covers a dialog that was
        // opened wide as well as the screens behind it.
        if (turning) Turn(game, wide: false);
        game.host.StepSeconds(0.5f);
        return Places(game);
    }

    [Fact]
    public void Levels_played_wide_then_turned_tall_leave_every_screen_as_a_tall_window_would()
    {
        // The two runs get folders of their own, so the progress saved by the first cannot change
        // what the second one shows.
        var tall = Play(folder.File("tall"), turning: false);
        var back = Play(folder.File("turned"), turning: true);
        Assert.Equal(tall.Count, back.Count);
        for (int i = 0; i < tall.Count; i++)
            Assert.True(tall[i].path == back[i].path && Near(tall[i].box, back[i].box), $"{tall[i].path} stands at {tall[i].box} in a tall window and at {back[i].box} turned back");
    }

    /// <summary>Opens a screen the way the game does and gives the object whose subtree is on view.</summary>
    static readonly Dictionary<string, Func<TestGame, RectTransform>> screens = new()
    {
        ["topics"] = game => Page(game, 0),
        ["top scores"] = game => Page(game, 1),
        ["profile"] = game => Page(game, 2),
        ["settings"] = game => Page(game, 3),
        ["level map"] = game =>
        {
            // The map opens over the topics page, so the whole menu is returned as the root and
            // its tab row is checked along with the map.
            var map = game.game.levelMap!;
            map.Show(game.game.gameSettings.currentLanguage.gameTopics[0], 0);
            return Page(game, 0);
        },
        ["daily calendar"] = game =>
        {
            game.game.dailyCalendar!.Show();
            return Page(game, 0);
        },
        ["badges of play"] = game =>
        {
            game.game.playBadges!.Show();
            return Page(game, 2);
        },
        ["statistics"] = game =>
        {
            game.game.playStats!.Show();
            return Page(game, 2);
        },
        ["quit question"] = game =>
        {
            game.scene.tabletKeys.showQuitConfirm();
            return Root(game, "AlertDialog");
        },
        ["how to play"] = game =>
        {
            game.scene.tabletKeys.howToPlay!.Show();
            return Root(game, "HowToPlay");
        },
        ["score panel"] = game =>
        {
            Level(game);
            // The score panel is reached by finishing a level that counts as solved, and the wait
            // fails the case if the panel has not opened within a second.
            game.grid.foundwords = [.. game.grid.insertedwords];
            game.grid.finishLevel();
            Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
            return Root(game, "ScorePanel");
        },
        ["in-game settings"] = game =>
        {
            Level(game);
            game.game.showInGameSettings();
            return Root(game, "InGameSettingsPanel");
        },
        ["free hints"] = game =>
        {
            Level(game);
            game.scene.menu.openRewardedAdsPanel();
            return Root(game, "FreeHintsPanel");
        },
        ["pause"] = game =>
        {
            Level(game);
            game.grid.pauseGame();
            return game.grid.pausePanel.transform;
        },
        ["interstitial"] = game =>
        {
            // Asserted here so that an ad that was not ready fails with a clear cause, not later
            // as a screen that draws nothing.
            Assert.True(game.ads.ShowInterstitial());
            return game.adCard.panel.transform;
        },
    };

    /// <summary>
    /// Returns the whole welcome screen and not the single page, so the tab row is included;
    /// `Drawn` leaves out the pages that are not current.
    /// </summary>
    static RectTransform Page(TestGame game, int index)
    {
        game.scene.menu.openPanel(index);
        return game.scene.menu.welcomeScreen.transform;
    }

    static RectTransform Root(TestGame game, string name) => game.scene.root.transform.Find(name)!;

    static void Level(TestGame game)
    {
        game.PlayTopic(1);
        game.AwaitBoard();
    }

    /// <summary>
    /// Hands out the screens by key, which keeps the case names readable; the test looks the opener
    /// up again. Fifteen screens in five languages and two shapes make 150 cases.
    /// </summary>
    public static TheoryData<string, string, bool> ScreensInEachLanguage()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (string language in new[] { "English", "French", "German", "Spanish", "Italian" })
            foreach (string screen in screens.Keys)
                foreach (bool wide in new[] { true, false }) data.Add(screen, language, wide);
        return data;
    }

    /// <summary>The boxes on view under <paramref name="t"/> that draw something, with the texts' own widths; the
    /// menu's parked pages and what scrolls inside a view (the view itself counts) are left out.</summary>
    static IEnumerable<(RectTransform box, RectF bounds)> Drawn(TestGame game, RectTransform t)
    {
        if (!t.gameObject.activeInHierarchy) yield break;
        var menu = game.scene.menu;
        // `IndexOf` gives -1 for anything that is not a menu page, and such objects are walked as
        // usual; only a page other than the current one ends the branch here.
        if (Array.IndexOf(menu.panelArray, t.gameObject) is int page and >= 0 && page != menu.currentIndex) yield break;
        if (t.gameObject.GetComponent<Graphic>() is { enabled: true } graphic)
        {
            var box = Bounds(t);
            // Only unwrapped, non-empty texts can outgrow their box sideways. The preferred width
            // is in the text's own units and is scaled by box over rect width: 300 units in a rect
            // of 200 shown 100 wide come to 150.
            if (graphic is Text { wrap: false, text.Length: > 0 } text)
            {
                // a line wider than its box spills out on the side its alignment leaves open
                float width = text.preferredWidth * box.width / MathF.Max(t.rect.width, 1f);
                string align = text.alignment.ToString();
                float left = align.EndsWith("Left", StringComparison.Ordinal) ? box.x
                    : align.EndsWith("Right", StringComparison.Ordinal) ? box.xMax - width : box.center.X - width / 2f;
                // The minimum and maximum keep a line shorter than its box from shrinking the
                // bounds.
                box = new RectF(MathF.Min(left, box.x), box.y, MathF.Max(width, box.width), box.height);
            }
            yield return (t, box);
        }
        // Placed after the yield above, so the view's own graphic is reported before its scrolled
        // content, which may rightly reach past the window, is skipped.
        if (t.gameObject.GetComponent<ScrollRect>() is not null) yield break;
        for (int i = 0; i < t.childCount; i++)
            foreach (var d in Drawn(game, t.GetChild(i))) yield return d;
    }

    [Theory]
    [MemberData(nameof(ScreensInEachLanguage))]
    public void Every_screen_stands_inside_the_window_its_dims_cover_it_and_nothing_meets_the_banner(string screen, string language, bool wide)
    {
        using var game = new TestGame(folder.path, ads: AdTimings.Immediate);
        // Language and shape are set before the screen is opened, so the screen is laid out for
        // them from the start; the turning tests cover changes made afterwards.
        game.scene.gameSettings.setLanguage(language);
        game.host.Step();
        Turn(game, wide);
        var canvas = wide ? wideCanvas : new RectF(0f, 0f, 1080f, 1920f);
        var root = screens[screen](game);
        game.host.StepSeconds(0.6f);
        if (screen == "score panel") Assert.True(game.grid.scorePanel.isScorePanelOpened);

        var drawn = Drawn(game, root).ToList();
        // Without this, a root that is hidden or empty would pass the loops below with nothing
        // checked.
        Assert.NotEmpty(drawn);
        foreach (var (box, bounds) in drawn)
            Assert.True(Inside(bounds, canvas), $"{box.gameObject.name} at {bounds} in {language}");
        // Dims are recognised by their exact colour, and the arguments are swapped on purpose:
        // here the canvas has to lie inside the box. A screen without a dim passes.
        foreach (var (box, bounds) in drawn.Where(d => d.box.GetComponent<Image>() is { } image && image.color == layout.Style.dim))
            Assert.True(Inside(canvas, bounds), $"the dim {box.gameObject.name} covers only {bounds}");
        // the interstitial lies over everything, the banner too; what fills the window's height (a backdrop, a
        // side panel's card) lies under it
        if (screen == "interstitial") return;
        var banner = Bounds(game.banner.strip.transform);
        var row = game.scene.menu.welcomeScreen.transform.Find("TabRow")!;
        var tabRow = Bounds(row);
        // Boxes within one unit of the canvas height are left out as backdrops: in a tall window
        // that means 1919 and up.
        foreach (var (box, bounds) in drawn.Where(d => d.bounds.height < canvas.height - 1f))
        {
            Assert.False(CanvasBounds.Overlaps(bounds, banner), $"{box.gameObject.name} at {bounds} meets the banner at {banner}");
            // The tab row matters only on the menu's pages, and the row and its children are
            // exempt because they would overlap themselves.
            if (root == game.scene.menu.welcomeScreen.transform && !box.IsChildOf(row) && box != row)
                Assert.False(CanvasBounds.Overlaps(bounds, tabRow), $"{box.gameObject.name} at {bounds} meets the tab row at {tabRow}");
        }
    }

    /// <summary>
    /// Much tighter than the slack of `Inside`, because the same layout computed again should give
    /// the same numbers, in size as well as in position.
    /// </summary>
    static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f && MathF.Abs(a.width - b.width) < 0.01f && MathF.Abs(a.height - b.height) < 0.01f;
}
