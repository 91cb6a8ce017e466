/*
 * Checks the word list of a tall window, which shows some of a level's words until the counter
 * opens it over the board. Play starts the Farm topic in a given mode, Find marks a word as found
 * without a drag, and InView measures how many words can be seen. The tests tap the expander's
 * toggle, step the host so the layout settles, and compare the list's placement with the one
 * recorded before. The game and its grid come from the base class.
 */
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The counter beside the tall strip opens it over the board with every word of the level in view.</summary>
[Collection(SceneCollection.Name)]
public class AllWordsTests : FarmLevelGame
{
    WordListExpander expander => grid.wordListExpander!;

    static RectF Bounds(RectTransform t) => CanvasBounds.Of(t, t.rect);

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout: an edge at 99.6 counts as
    /// inside a border at 100, one at 99.4 does not.
    /// </summary>
    static bool Inside(RectF a, RectF b) => a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;

    /// <summary>The words whose whole text lies in the list's view and on the canvas.</summary>
    int InView()
    {
        // Both rectangles are needed, since the list can itself lie partly or wholly off the
        // canvas, and words inside its view would then count although nobody sees them.
        var view = Bounds(grid.scrollRectAdjuster.transform);
        var canvas = new RectF(0f, 0f, game.host.engine.canvasSize.X, game.host.engine.canvasSize.Y);
        return grid.wlTextArray.Count(i => Inside(Bounds(i.transform), view) && Inside(Bounds(i.transform), canvas));
    }

    void Play(WSLevel.gameModes mode)
    {
        // Set before the topic opens, because the level is started in the mode the settings hold
        // at that moment.
        game.settings.gameMode = mode;
        game.PlayTopic(Array.FindIndex(game.topicItems, i => i.topicName.text == "Farm"));
        game.AwaitBoard();
    }

    void Find(int index, Color line)
    {
        // Does by hand the two steps a find needs here: the word joins foundwords, then the list
        // is updated with its upper-case form and the line's colour. The index counts in
        // insertedwords.
        var word = grid.insertedwords[index];
        grid.foundwords.Add(word);
        grid.updateWordScrollList(word.ToUpper(CultureInfo.CurrentCulture), line);
        game.host.Step();
    }

    [Theory]
    [InlineData(WSLevel.gameModes.classic)]
    [InlineData(WSLevel.gameModes.brain)]
    public void The_counter_shows_every_word_found_ones_struck_and_closes_as_it_was(WSLevel.gameModes mode)
    {
        Play(mode);
        int words = grid.wlTextArray.Count;
        // Guards the test's premise: if the strip already showed every word, opening it would
        // prove nothing.
        Assert.True(InView() < words, $"the strip hides some of the {words} words");
        var strip = Placement.Of(grid.wordList.transform);
        Find(2, new Color(0.9f, 0.3f, 0.1f, 0.5f));

        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        Assert.True(expander.expanded);
        Assert.Equal(words, InView());
        var card = Bounds(grid.wordList.transform);
        Assert.True(card.y > Bounds(grid.hintButton.transform).yMax, "the open card stays above the bottom bar");
        var struck = grid.wlTextArray.Select(i => i.GetComponent<WordListItemBox>()!.strike!).Where(s => s.enabled).ToList();
        // Exactly one word is struck, in the colour of its line but opaque: the line's alpha of
        // 0.5 becomes 1.
        Assert.Equal(new Color(0.9f, 0.3f, 0.1f, 1f), Assert.Single(struck).color);
        // a word found while it is open is struck at once
        Find(5, new Color(0.1f, 0.5f, 0.9f, 0.5f));
        Assert.Equal(2, grid.wlTextArray.Count(i => i.GetComponent<WordListItemBox>()!.strike!.enabled));

        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        Assert.False(expander.expanded);
        Assert.Equal(strip, Placement.Of(grid.wordList.transform));
        // Two words are found by now, yet no strike is enabled: strikes belong to the open list
        // and go when it closes.
        Assert.DoesNotContain(grid.wlTextArray, i => i.GetComponent<WordListItemBox>()!.strike!.enabled);
    }

    [Fact]
    public void Open_when_the_window_turns_wide_the_list_takes_the_wide_place_and_comes_back_closed()
    {
        Play(WSLevel.gameModes.classic);
        var tall = Placement.Of(grid.wordList.transform);
        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        Assert.True(expander.expanded);

        // Turns the window wide while the list is open. The expander must close by itself, and the
        // wide place then shows every word without it.
        game.host.engine.FitCanvas(true);
        game.host.Step(3);
        Assert.False(expander.expanded);
        Assert.Equal(grid.wlTextArray.Count, InView());
        // the counter opens nothing in the wide arrangement
        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        Assert.False(expander.expanded);

        game.host.engine.FitCanvas(false);
        game.host.Step(3);
        Assert.Equal(tall, Placement.Of(grid.wordList.transform));
        Assert.True(InView() < grid.wlTextArray.Count, "back to the strip");
    }

    [Fact]
    public void A_new_level_and_the_marathon_close_it()
    {
        Play(WSLevel.gameModes.classic);
        var tall = Placement.Of(grid.wordList.transform);
        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        game.BackToMenu();
        game.settings.gameMode = WSLevel.gameModes.marathon;
        // Started anew so that the classic level just left with its list open is not resumed.
        game.PlayTopicAnew(Array.FindIndex(game.topicItems, i => i.topicName.text == "Farm"));
        game.AwaitBoard();
        Assert.False(expander.expanded);
        Assert.True(grid.isMarathonPanelActive);
        // the strip waits where the marathon panel waited, off the screen
        Assert.NotEqual(tall.anchoredPosition, Placement.Of(grid.wordList.transform).anchoredPosition);
        game.host.Tap(expander.toggle.gameObject);
        game.host.Step(2);
        Assert.False(expander.expanded);
        // With the marathon panel in use the counter has nothing to open, so its glyph is hidden
        // as well as its tap ignored.
        Assert.False(expander.glyph.enabled);
    }
}
