/*
 * Pins down how WSLevel draws words from its pool and shuffles it, and the names and numbers of
 * three enumerations. ScriptedRandom supplies chosen draws and records the range asked for each
 * time, so exact results and exact calls can be compared. Seeded GameRandom runs check what must
 * hold whatever is drawn.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.content;

public class WSLevelTests
{
    /// <summary>
    /// Word "w3" stands at index 3, so a draw can be read straight off the expected words.
    /// </summary>
    static WSLevel Level(int words) => new()
    {
        levelName = "Animals 1",
        levelData = Enumerable.Range(0, words).Select(i => "w" + i).ToArray(),
    };

    /// <summary>
    /// The columns are pool size, maxWords, scripted draws and expected words. maxWords limits the
    /// draws, not the words: six draws 3, 3, 7, 0, 7, 3 give only w3, w7 and w0.
    /// </summary>
    public static TheoryData<int, int, int[], string[]> Draws => new()
    {
        // each word once, in the order it was first drawn
        { 10, 6, [3, 3, 7, 0, 7, 3], ["w3", "w7", "w0"] },
        { 10, 4, [9, 8, 7, 6], ["w9", "w8", "w7", "w6"] },
        // a pool smaller than the number of draws
        { 3, 40, [2, 0, 1], ["w2", "w0", "w1"] },
        { 1, 5, [0], ["w0"] },
        { 10, 0, [0], [] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void getLevelData_keeps_first_drawn_order_without_repeats(int pool, int maxWords, int[] draws, string[] expected)
    {
        var random = new ScriptedRandom(draws);
        Assert.Equal(expected, Level(pool).getLevelData(maxWords, random));
        // exactly maxWords draws over the whole pool, even once every word has come up
        Assert.Equal(Enumerable.Repeat($"Range(0,{pool})", maxWords), random.draws);
    }

    [Fact]
    public void getLevelData_of_40_from_10_words_gives_at_most_10_distinct_pool_words()
    {
        var level = Level(10);
        for (int seed = 1; seed <= 20; seed++)
        {
            var words = level.getLevelData(40, new GameRandom(seed));
            Assert.InRange(words.Length, 1, 10);
            Assert.Equal(words.Length, words.Distinct().Count());
            Assert.All(words, w => Assert.Contains(w, level.levelData));
        }
        // Drawing must leave the pool itself as it was, so it is compared with a freshly built
        // one.
        Assert.Equal(Level(10).levelData, level.levelData);
    }

    [Fact]
    public void getLevelData_of_an_empty_pool_names_the_level()
    {
        var e = Assert.Throws<InvalidOperationException>(() => Level(0).getLevelData(40, new GameRandom(1)));
        Assert.Contains("\"Animals 1\"", e.Message);
    }

    [Fact]
    public void shuffleLevelData_swaps_each_position_with_one_drawn_from_it_to_the_end()
    {
        // The swaps run abcd, cbad (0 with 2), cdab (1 with 3), cdba (2 with 3), and the last
        // position swaps with itself.
        var level = new WSLevel { levelData = ["a", "b", "c", "d"] };
        var random = new ScriptedRandom([2, 3, 3, 3]);
        level.shuffleLevelData(random);
        Assert.Equal(["c", "d", "b", "a"], level.levelData);
        Assert.Equal(["Range(0,4)", "Range(1,4)", "Range(2,4)", "Range(3,4)"], random.draws);
    }

    /// <summary>
    /// The settings file stores difficulty as its number, so renumbering a member would change the
    /// meaning of files already written.
    /// </summary>
    [Theory]
    [InlineData(typeof(WSLevel.gameModes), new[] { "classic", "brain", "marathon", "blitz" }, new[] { 0, 1, 2, 3 })]
    [InlineData(typeof(Constants.gameDifficulty), new[] { "easy", "moderate", "hard", "extreme" }, new[] { 50, 60, 70, 80 })]
    [InlineData(typeof(WSSettings.lineType), new[] { "circle", "ring" }, new[] { 0, 1 })]
    public void Persisted_enumerations_keep_their_names_and_numbers(Type type, string[] names, int[] values)
    {
        Assert.Equal(names, Enum.GetNames(type));
        Assert.Equal(values, Enum.GetValuesAsUnderlyingType(type).Cast<int>());
    }
}
