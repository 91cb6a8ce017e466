/*
 * Plays levels of a two-topic game in a temporary folder and checks the strip that lists the words
 * to find. Play starts a topic in a chosen mode, Strip then swaps in a fixed word list and
 * refills, and Find acts out a find without touching the board. The tests compare two parallel
 * lists of the grid: insertedwords, the words in slot order, and wlTextArray, the strip's items.
 * Classic finds reorder both, brain finds only turn letters on in place, and marathon keeps a
 * single item.
 */
using System.Globalization;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.Game;

[Collection(SceneCollection.Name)]
public class WordListTests : IDisposable
{
    /// <summary>
    /// Twelve different words of five letters. The find tests name words by their index here and
    /// count slots down from 12, so adding or removing one breaks their expected orders.
    /// </summary>
    static readonly string[] pantry = ["apple", "bacon", "candy", "dates", "gravy", "honey", "lemon", "mango", "olive", "pasta", "salad", "toast"];

    readonly TempFolder folder = new();
    readonly TestGame game;

    /// <summary>
    /// xUnit makes a new instance for each test case, so no find or scroll position carries over.
    /// Sky lists its words out of length order to give the sorting of brain mode something to do.
    /// </summary>
    public WordListTests()
    {
        string content = TestGame.WriteContent(folder.File("content"),
            TestGame.Topic("Pantry", ("Pantry 1", pantry)),
            TestGame.Topic("Sky", ("Sky 1", ["sun", "earth", "moon"])));
        game = new TestGame(folder.path, contentFolder: content);
    }

    public void Dispose()
    {
        // The game goes before the folder it was started on.
        game.Dispose();
        folder.Dispose();
    }

    GridController grid => game.grid;

    /// <summary>
    /// The mode is set before the topic starts, since the start fills the strip for that mode. The
    /// name must match a card exactly, otherwise FindIndex hands -1 to PlayTopic.
    /// </summary>
    void Play(string topic, WSLevel.gameModes mode)
    {
        game.settings.gameMode = mode;
        game.PlayTopic(Array.FindIndex(game.topicItems, i => i.topicName.text == topic));
    }

    /// <summary>A find as the matching reports it: the word appended to the found words, then marked in the
    /// strip in the board's upper case.</summary>
    void Find(GridWord word)
    {
        grid.foundwords.Add(word);
        grid.updateWordScrollList(word.ToUpper(CultureInfo.CurrentCulture));
    }

    static Text TextOf(GameObject item) => item.GetComponent<Text>()!;

    static Text[] BoxTexts(GameObject box) => box.GetComponentsInChildren<Text>(includeInactive: true);

    string[] Inserted => grid.insertedwords.Select(w => w.text).ToArray();

    string[] Shown => grid.wlTextArray.Select(i => TextOf(i).text).ToArray();

    /// <summary>A classic level whose strip holds the given words in this order, nothing found yet.</summary>
    GridWord[] Strip(params string[] words)
    {
        Play("Pantry", WSLevel.gameModes.classic);
        var alphabet = game.scene.gameSettings.gameAlphabet;
        grid.insertedwords = words.Select(alphabet.CreateWord).ToList();
        grid.foundwords = [];
        // Starting the level has already filled the strip, so the words, finds and items are all
        // replaced before the refill.
        grid.wlTextArray = [];
        grid.fillWordScrollList();
        game.host.Step();
        // A copy, because finds reorder insertedwords; the tests use it to look words up by their
        // starting index.
        return [.. grid.insertedwords];
    }

    [Theory]
    [InlineData(WSLevel.gameModes.classic)]
    [InlineData(WSLevel.gameModes.blitz)]
    public void A_level_fills_the_strip_with_its_words_in_list_order_in_upper_case(WSLevel.gameModes mode)
    {
        Play("Pantry", mode);

        Assert.NotEmpty(grid.insertedwords);
        Assert.Equal(Inserted.Select(w => w.ToUpperInvariant()), Shown);
        // The items must also be the panel's children in the same order, as a slot number is used
        // for both.
        Assert.Equal(grid.wlTextArray, Enumerable.Range(0, grid.wordListPanel.childCount).Select(i => grid.wordListPanel.GetChild(i).gameObject));
        Assert.All(grid.wlTextArray, item =>
        {
            Assert.Equal(Color.white, TextOf(item).color);
            Assert.False(item.GetComponent<LayoutElement>()!.enabled);
        });
    }

    [Fact]
    public void A_new_level_replaces_the_items_of_the_last()
    {
        Play("Pantry", WSLevel.gameModes.classic);
        // Copied before the restart, so that the old items can still be checked once the grid has
        // new ones.
        var before = grid.wlTextArray.ToArray();

        grid.restartLevel();
        game.host.Step();

        Assert.All(before, item => Assert.True(item.IsDestroyed));
        Assert.Equal(grid.insertedwords.Count, grid.wordListPanel.childCount);
        Assert.Equal(Inserted.Select(w => w.ToUpperInvariant()), Shown);
    }

    [Fact]
    public void A_word_with_letters_the_board_folds_is_listed_as_written_and_struck_when_its_board_letters_are_found()
    {
        var start = Strip("café", "naïve", "apple");
        Assert.Equal(["cafe", "naive", "apple"], Inserted);
        Assert.Equal(["CAFÉ", "NAÏVE", "APPLE"], Shown);

        // the line on the board spells the plain letters
        grid.foundwords.Add(start[0]);
        // The line is built by hand from plain letters, one string per cell, while the strip shows
        // CAFÉ. The match therefore has to go by the folded letters. As the first find, CAFÉ
        // changes places with APPLE in the last slot.
        grid.updateWordScrollList(new GridWord(["C", "A", "F", "E"]));

        Assert.Equal(["APPLE", "NAÏVE", "CAFÉ"], Shown);
        Assert.Equal(GridController.foundWordColor, TextOf(grid.wlTextArray[2]).color);
    }

    /// <summary>
    /// The first array gives the words found, in turn, and the second the word expected in each
    /// slot, both as pantry indices. A find swaps with the last slot not yet taken by a found word.
    /// For [3, 11], word 3 swaps with word 11 in slot 11, then word 11, now in slot 3, swaps with
    /// word 10 in slot 10, giving 0, 1, 2, 10, 4 to 9, 11, 3.
    /// </summary>
    public static TheoryData<string, int[], int[]> Finds => new()
    {
        { "the first find goes to the last slot", [1], [0, 11, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1] },
        { "the next find lands in front of the found block", [1, 0], [10, 11, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1] },
        { "a find at the slot in front of the block only turns green", [1, 0, 9], [10, 11, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1] },
        { "the word of the last slot found first stays", [11], [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11] },
        { "the word swapped forward can be found in its new slot", [3, 11], [0, 1, 2, 10, 4, 5, 6, 7, 8, 9, 11, 3] },
    };

    [Theory]
    [MemberData(nameof(Finds))]
    public void Found_words_turn_green_and_move_behind_the_words_still_to_find_newest_first(string finds, int[] found, int[] order)
    {
        var start = Strip(pantry);

        foreach (int i in found) Find(start[i]);

        Assert.True(order.Select(i => start[i].text).SequenceEqual(Inserted), $"{finds}: {string.Join(" ", Inserted)}");
        Assert.Equal(Inserted.Select(w => w.ToUpperInvariant()), Shown);
        // The found block fills the end of the strip: after three finds it starts at slot 9.
        int firstFound = 12 - found.Length;
        for (int i = 0; i < 12; i++)
            Assert.True((i >= firstFound ? Color.green : Color.white) == TextOf(grid.wlTextArray[i]).color, $"{finds}: item {i}");
    }

    [Fact]
    public void A_find_scrolls_the_strip_to_the_slot_the_word_moved_to()
    {
        Strip(pantry);
        var view = grid.scrollRectAdjuster.transform;
        var last = grid.wlTextArray[^1].transform;
        // The last slot has to start out of view, or the check after the find would prove nothing.
        Assert.False(Inside(last, view));

        Find(grid.insertedwords[0]);
        game.host.Step();

        Assert.True(Inside(last, view));
    }

    [Fact]
    public void A_new_level_shows_its_strip_from_the_first_word_wherever_the_last_was_scrolled_to()
    {
        Strip(pantry);
        var view = grid.scrollRectAdjuster.transform;
        Find(grid.insertedwords[0]);
        game.host.Step();
        // The find has scrolled the first slot out of view, so seeing it again below is due to the
        // new level.
        Assert.False(Inside(grid.wlTextArray[0].transform, view));

        grid.restartLevel();
        game.host.Step();
        Assert.True(Inside(grid.wlTextArray[0].transform, view));
    }

    /// <summary>
    /// True when the whole width of the item lies in the view. Both rectangles are taken through
    /// CanvasBounds so that their edges compare, height is ignored, and 0.01 allows for rounding.
    /// </summary>
    static bool Inside(RectTransform item, RectTransform view)
    {
        var r = CanvasBounds.Of(item, item.rect);
        var v = CanvasBounds.Of(view, view.rect);
        return r.x >= v.x - 0.01f && r.xMax <= v.xMax + 0.01f;
    }

    [Fact]
    public void Brain_mode_lists_the_words_shortest_first_as_numbered_empty_boxes()
    {
        Play("Sky", WSLevel.gameModes.brain);

        Assert.Equal(["sun", "moon", "earth"], Inserted);
        Assert.Equal(["SUN", "MOON", "EARTH"], Shown);
        for (int i = 0; i < 3; i++)
        {
            var item = grid.wlTextArray[i];
            string word = Shown[i];
            // The text keeps the word but is drawn clear; what the player sees are the boxes.
            Assert.Equal(Color.clear, TextOf(item).color);
            var element = item.GetComponent<LayoutElement>()!;
            Assert.True(element.enabled);
            Assert.Equal(grid.letterBoxWidth * word.Length, element.minWidth);
            var boxes = item.GetComponent<WordListItemBox>()!.letterList;
            Assert.Equal(word.Length, boxes.Count);
            for (int k = 0; k < boxes.Count; k++)
            {
                var texts = BoxTexts(boxes[k]);
                // A box holds its letter first and its number second, counted from 1. For SUN the
                // numbers 1, 2, 3 show and the letters S, U, N are present but disabled.
                Assert.Equal((word[k].ToString(), false), (texts[0].text, texts[0].enabled));
                Assert.Equal(((k + 1).ToString(CultureInfo.InvariantCulture), true), (texts[1].text, texts[1].enabled));
            }
        }
    }

    [Fact]
    public void A_brain_find_shows_the_letters_of_its_boxes_and_moves_nothing()
    {
        Play("Sky", WSLevel.gameModes.brain);
        var moon = grid.insertedwords[1];

        Find(moon);

        Assert.Equal(["sun", "moon", "earth"], Inserted);
        Assert.Equal(["SUN", "MOON", "EARTH"], Shown);
        Assert.All(grid.wlTextArray, item => Assert.Equal(Color.clear, TextOf(item).color));
        for (int i = 0; i < 3; i++)
            foreach (var box in grid.wlTextArray[i].GetComponent<WordListItemBox>()!.letterList)
            {
                var texts = BoxTexts(box);
                // Only the boxes of moon, at index 1, change from number to letter.
                Assert.Equal((i == 1, i != 1), (texts[0].enabled, texts[1].enabled));
            }
    }

    /// <summary>
    /// Words of equal length must stay in their given order, so the sort has to be stable, which
    /// List.Sort does not promise. In the last row sun stays before sky and moon before star.
    /// </summary>
    public static TheoryData<string[], string[]> BrainOrders => new()
    {
        { ["sun", "earth", "moon"], ["sun", "moon", "earth"] },
        { ["sun", "earth", "star", "moon"], ["sun", "star", "moon", "earth"] },
        { ["moon", "star", "sun", "sky"], ["sun", "sky", "moon", "star"] },
    };

    [Theory]
    [MemberData(nameof(BrainOrders))]
    public void Brain_mode_keeps_the_order_of_words_of_one_length(string[] words, string[] sorted)
    {
        Play("Sky", WSLevel.gameModes.brain);
        var alphabet = game.scene.gameSettings.gameAlphabet;
        grid.insertedwords = words.Select(alphabet.CreateWord).ToList();
        grid.wlTextArray = [];

        grid.fillWordScrollList();

        Assert.Equal(sorted, Inserted);
        Assert.Equal(sorted.Select(w => w.ToUpperInvariant()), Shown);
        // The list of items was emptied by hand, so this count shows that the refill clears the
        // panel's earlier children itself.
        Assert.Equal(sorted.Length, grid.wordListPanel.childCount);
    }

    [Fact]
    public void Each_marathon_word_has_a_strip_of_its_own_word_only()
    {
        Play("Pantry", WSLevel.gameModes.marathon);
        var first = grid.wlTextArray.Single();
        Assert.Equal(grid.marathonNewWord.text, TextOf(first).text);

        // Going on in marathon brings the next word, whose item replaces the old one instead of
        // being reused.
        grid.initiateLevel(false);
        game.host.Step();

        var item = Assert.Single(grid.wlTextArray);
        Assert.True(first.IsDestroyed);
        Assert.Equal(grid.marathonNewWord.text, TextOf(item).text);
        Assert.Equal(1, grid.wordListPanel.childCount);
    }

    [Fact]
    public void Bringing_the_strip_back_to_its_left_end_keeps_its_height()
    {
        Play("Pantry", WSLevel.gameModes.classic);
        // The find scrolls the strip away from its left end; without that the X checked below
        // could already be 0.
        Find(grid.insertedwords[0]);
        var panel = grid.wordListPanel;
        float y = panel.localPosition.Y;
        Assert.NotEqual(0f, panel.localPosition.X);

        grid.adjustWordGrid();

        Assert.Equal((0f, y), (panel.localPosition.X, panel.localPosition.Y));
    }
}
