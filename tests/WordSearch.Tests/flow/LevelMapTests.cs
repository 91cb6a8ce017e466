/*
 * Plays levels of a small content folder to their end and checks the stars, counts and places that
 * the topic cards and the level map then show. Each test builds its game on that content, and
 * Finish takes a level from play through the score panel back to the menu, where the cards can be
 * read. Stars are earned by playing, so the tests cover the path from a finished level through the
 * stored progress to the texts on view.
 */
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The marks of what was solved on the topic cards, and a topic's map of levels a tap away.</summary>
[Collection(SceneCollection.Name)]
public class LevelMapTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string content;

    /// <summary>
    /// The topics have three and two levels, so their counts cannot be mistaken for each other. Two
    /// words a level are enough to leave one found and one missing.
    /// </summary>
    public LevelMapTests() =>
        content = TestGame.WriteContent(folder.File("content"),
            TestGame.Topic("Fruit", ("Fruit 1", ["fig", "kiwi"]), ("Fruit 2", ["lime", "pear"]), ("Fruit 3", ["plum", "date"])),
            TestGame.Topic("Trees", ("Trees 1", ["oak", "elm"]), ("Trees 2", ["ash", "yew"])));

    public void Dispose() => folder.Dispose();

    static TopicGUIItem Card(TestGame game, string topic) => game.topicItems.Single(i => i.topicName.text == topic);

    /// <summary>
    /// Only active marks are joined, so unused ones do not count. A topic of three levels with two
    /// and one stars reads "★★☆ ★☆☆ ☆☆☆".
    /// </summary>
    static string Marks(TopicGUIItem card) =>
        string.Join(" ", card.levelMarks.Where(m => m.gameObject.activeSelf).Select(m => m.text));

    /// <summary>Finds the level's words, with the given number of letter hints first, and goes to the menu.</summary>
    static void Finish(TestGame game, int hints, bool all = true)
    {
        // Stocks enough letter hints for the few that a test asks to spend.
        game.settings.hintCount = 9;
        for (int i = 0; i < hints; i++)
        {
            game.grid.revealLetterHint();
            game.host.Step(3);
        }
        var words = game.grid.insertedwords;
        // The lists are set by hand in place of dragging, and must agree: with all false, the
        // first word is missing from the found words and is the only one remaining.
        game.grid.foundwords = all ? [.. words] : [.. words.Skip(1)];
        game.grid.remainingwords = all ? [] : [words[0]];
        game.grid.finishLevel();
        Assert.True(game.host.StepUntil(() => game.grid.scorePanel.isScorePanelOpened, 1f));
        // the panel slides in before its buttons can be pressed
        game.host.StepSeconds(0.5f);
        game.host.Tap(game.grid.scorePanel.menuButton.gameObject);
        game.host.StepSeconds(1f);
        // The menu must be back in place with no advert or alert showing, or the taps that follow
        // in a test could land on something else.
        Assert.Equal(0f, game.scene.menu.welcomeScreen.transform.localPosition.X);
        Assert.Null(Application.services.Ads.Showing);
        Assert.Null(Application.services.Alerts.Current);
    }

    [Fact]
    public void Each_card_shows_the_stars_of_its_levels_and_how_many_are_solved_and_they_last_a_restart()
    {
        // Not a using variable, because the restart below puts another game in it. The finally
        // block disposes whichever game it holds then.
        var game = new TestGame(folder.path, contentFolder: content);
        try
        {
            Assert.Equal(("☆☆☆ ☆☆☆ ☆☆☆", "0/3 solved"), (Marks(Card(game, "Fruit")), Card(game, "Fruit").doneText!.text));
            game.PlayTopic(game.topicItems.ToList().IndexOf(Card(game, "Fruit")));
            // One hint costs the first level a star, leaving two. The second level, ended with a
            // word missing, gets one star and still counts as solved, hence 2/3.
            Finish(game, hints: 1);
            game.PlayTopic(game.topicItems.ToList().IndexOf(Card(game, "Fruit")));
            Finish(game, hints: 0, all: false);
            Assert.Equal(("★★☆ ★☆☆ ☆☆☆", "2/3 solved"), (Marks(Card(game, "Fruit")), Card(game, "Fruit").doneText!.text));
            // Gold belongs to the mark of a level that was played. The third level was not, so its
            // mark must have another colour.
            Assert.Equal((Color)wordsearch.content.Constants.goldYellow, Card(game, "Fruit").levelMarks[0].color);
            Assert.NotEqual((Color)wordsearch.content.Constants.goldYellow, Card(game, "Fruit").levelMarks[2].color);

            // The same content is passed again, so the marks can be matched to the same levels and
            // must come from what was stored in the folder.
            game = game.Restart(contentFolder: content);
            Assert.Equal(("★★☆ ★☆☆ ☆☆☆", "2/3 solved"), (Marks(Card(game, "Fruit")), Card(game, "Fruit").doneText!.text));
            Assert.Equal(("☆☆☆ ☆☆☆", "0/2 solved"), (Marks(Card(game, "Trees")), Card(game, "Trees").doneText!.text));
            // the daily board has no levels to mark or to count (its map control opens the calendar)
            Assert.All(game.game.dailyTile!.levelMarks, m => Assert.False(m.gameObject.activeSelf));
            Assert.False(game.game.dailyTile.doneText!.gameObject.activeSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void A_level_picked_on_the_map_is_played_and_leaves_the_topics_place_where_it_was()
    {
        using var game = new TestGame(folder.path, contentFolder: content);
        int fruit = game.topicItems.ToList().IndexOf(Card(game, "Fruit"));
        game.PlayTopic(fruit);
        Finish(game, hints: 0);

        game.host.Tap(Card(game, "Fruit").mapButton!.gameObject);
        var map = game.game.levelMap!;
        Assert.True(map.isOpen);
        // Tiles that are switched off are skipped, so the three names must be exactly the levels
        // of this topic.
        var tiles = map.tiles.Where(t => t.gameObject.activeSelf).ToArray();
        Assert.Equal(["Fruit 1", "Fruit 2", "Fruit 3"], tiles.Select(t => t.levelName.text));
        Assert.Equal(["★★★", "☆☆☆", "☆☆☆"], tiles.Select(t => t.stars.text));
        Assert.Equal(("Fruit", "1/3 solved", "Level 3 of 3"), (map.title.text, map.doneText.text, tiles[2].number.text));

        // Index 2 is the third level. The topic itself would go on with the second, so this pick
        // jumps ahead of its place.
        game.host.Tap(tiles[2].gameObject);
        game.host.StepSeconds(0.5f);
        Assert.False(map.isOpen);
        Assert.Equal("Fruit 3", game.grid.currentLevel!.levelName);
        Finish(game, hints: 0);
        // the topic's own next level is still the one after the first
        Assert.Equal("Level 2 of 3", Card(game, "Fruit").levelText.text);
        // The stars go to the level that was picked, leaving a gap at the second, and playing the
        // topic from its card then fills that gap.
        Assert.Equal("★★★ ☆☆☆ ★★★", Marks(Card(game, "Fruit")));
        game.PlayTopic(fruit);
        Assert.Equal("Fruit 2", game.grid.currentLevel!.levelName);
    }

    [Fact]
    public void The_back_key_closes_the_map_before_it_asks_to_quit()
    {
        using var game = new TestGame(folder.path, contentFolder: content);
        game.host.Tap(Card(game, "Trees").mapButton!.gameObject);
        Assert.True(game.game.levelMap!.isOpen);
        // The key press is acted on in the next frame. No alert may be up after it, which shows
        // that the one press was used by the map alone.
        game.host.PressBack();
        game.host.Step();
        Assert.False(game.game.levelMap.isOpen);
        Assert.Null(Application.services.Alerts.Current);
    }
}
