using System.Globalization;
using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>A level on screen while the window turns wide and back: the same board and finds, the whole list in
/// view in the wide arrangement, the strip as it was in the tall one.</summary>
[Collection(SceneCollection.Name)]
public class WideLayoutTests : FarmLevelGame
{

    void Turn(bool wide)
    {
        game.host.engine.FitCanvas(wide);
        game.host.Step(3);
    }

    static RectF Bounds(RectTransform t) => CanvasBounds.Of(t, t.rect);

    static bool Inside(RectF a, RectF b) => a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;

    List<RectF> Items() => grid.wlTextArray.Select(i => Bounds(i.transform)).ToList();

    /// <summary>The words' places in the strip, whatever it is scrolled to.</summary>
    List<Vector2> Layout() => grid.wlTextArray.Select(i => new Vector2(i.transform.localPosition.X, i.transform.localPosition.Y)).ToList();

    string Letters() => string.Concat(grid.WSGrid.grid!.values.Select(c => c.text));

    [Theory]
    [InlineData(WSLevel.gameModes.classic)]
    [InlineData(WSLevel.gameModes.brain)]
    public void Every_word_is_in_view_when_wide_and_the_strip_comes_back_as_it_was(WSLevel.gameModes mode)
    {
        game.settings.gameMode = mode;
        game.PlayTopic(Array.FindIndex(game.topicItems, i => i.topicName.text == "Farm"));
        game.AwaitBoard();
        Assert.True(grid.insertedwords.Count >= 10, $"a long list: {grid.insertedwords.Count} words");
        var found = grid.insertedwords[3];
        grid.foundwords.Add(found);
        grid.updateWordScrollList(found.ToUpper(CultureInfo.CurrentCulture), new Color(0.2f, 0.4f, 0.9f, 0.5f));
        game.host.Step();
        string board = Letters();
        var tall = Layout();
        var words = grid.insertedwords.Select(w => w.text).ToList();

        Turn(wide: true);
        var view = Bounds(grid.scrollRectAdjuster.transform);
        var canvas = new RectF(0f, 0f, 1920f, 1080f);
        var wide = Items();
        Assert.All(wide, b => Assert.True(Inside(b, view) && Inside(b, canvas), $"{b} lies outside the list {view}"));
        for (int i = 0; i < wide.Count; i++)
            for (int j = i + 1; j < wide.Count; j++)
                Assert.False(CanvasBounds.Overlaps(wide[i], wide[j]), $"words {i} and {j} overlap");
        Assert.True(Inside(Bounds(grid.WSGrid.transform), canvas), "the board stands inside the wide canvas");
        // the found word is struck through in its line's colour, the others are not
        var strikes = grid.wlTextArray.Select(i => i.GetComponent<WordListItemBox>()!.strike!).ToList();
        Assert.Single(strikes, s => s.enabled);
        Assert.Equal(new Color(0.2f, 0.4f, 0.9f, 1f), strikes.Single(s => s.enabled).color);

        Turn(wide: false);
        Assert.Equal(tall, Layout());
        // and the strip is back at its first word
        Assert.True(Inside(Items()[0], Bounds(grid.scrollRectAdjuster.transform)), "the first word is in view");
        Assert.DoesNotContain(strikes, s => s.enabled);
        Assert.Equal(board, Letters());
        Assert.Equal(words, grid.insertedwords.Select(w => w.text));
        Assert.Equal([found], grid.foundwords);
    }
}
