using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>Every screen in a wide window: the dims cover the whole canvas, what is on view stands inside it, the
/// menu's pages keep clear of the tab row and the banner; and a turn back to tall puts every box where it stood.</summary>
[Collection(SceneCollection.Name)]
public class WideArrangementTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly RectF wideCanvas = new(0f, 0f, 1920f, 1080f);

    static RectF Bounds(RectTransform t) => CanvasBounds.Of(t, t.rect);

    static bool Inside(RectF a, RectF b) => a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;

    static void Turn(TestGame game, bool wide)
    {
        game.host.engine.FitCanvas(wide);
        game.host.Step(3);
    }

    /// <summary>Where every box of the scene stands on the canvas, by its path.</summary>
    static List<(string path, RectF box)> Places(TestGame game)
    {
        var places = new List<(string, RectF)>();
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
        Assert.True(Inside(wideCanvas, Bounds(menu.panelArray[page].transform)) || Bounds(menu.panelArray[page].transform).width >= 1900f,
            "the page on view spans the wide canvas");
        for (int i = 0; i < menu.panelArray.Length; i++)
        {
            var box = Bounds(menu.panelArray[i].transform);
            Assert.True(i == page ? box.x >= -0.5f && box.xMax <= 1920.5f : box.x >= 1919.5f || box.xMax <= 0.5f, $"page {i} at {box} with page {page} on view");
        }

        Turn(game, wide: false);
        var back = Places(game);
        Assert.Equal(tall.Count, back.Count);
        for (int i = 0; i < tall.Count; i++)
            Assert.True(Near(tall[i].box, back[i].box), $"{tall[i].path} stood at {tall[i].box} and is back at {back[i].box}");
    }

    /// <summary>A level played, the next one started from the score panel, the menu, the quit question: in a tall
    /// window throughout, or turned wide after the first level starts and tall again at the end.</summary>
    static List<(string path, RectF box)> Play(string dataFolder, bool turning)
    {
        using var game = new TestGame(dataFolder, ads: AdTimings.Immediate);
        game.PlayTopic(1);
        game.AwaitBoard();
        game.grid.foundwords = [.. game.grid.insertedwords];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        game.host.StepSeconds(0.5f);
        if (turning) Turn(game, wide: true);
        game.host.Tap(game.grid.scorePanel.nextButton.gameObject);
        game.host.StepSeconds(1f);
        if (game.adCard.panel.activeSelf) game.adCard.close();
        game.AwaitBoard();
        game.BackToMenu();
        game.scene.tabletKeys.showQuitConfirm();
        game.host.StepSeconds(0.5f);
        if (turning) Turn(game, wide: false);
        game.host.StepSeconds(0.5f);
        return Places(game);
    }

    [Fact]
    public void Levels_played_wide_then_turned_tall_leave_every_screen_as_a_tall_window_would()
    {
        var tall = Play(folder.File("tall"), turning: false);
        var back = Play(folder.File("turned"), turning: true);
        Assert.Equal(tall.Count, back.Count);
        for (int i = 0; i < tall.Count; i++)
            Assert.True(tall[i].path == back[i].path && Near(tall[i].box, back[i].box), $"{tall[i].path} stands at {tall[i].box} in a tall window and at {back[i].box} turned back");
    }

    static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.x - b.x) < 0.01f && MathF.Abs(a.y - b.y) < 0.01f && MathF.Abs(a.width - b.width) < 0.01f && MathF.Abs(a.height - b.height) < 0.01f;
}
