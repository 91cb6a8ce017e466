/*
 * Checks how WordPlacement lays words into a LetterGrid, in two ways. Tests with a ScriptedRandom
 * dictate each draw and compare the draw log, which fixes the order and number of draws per
 * attempt. Tests with a seeded GameRandom repeat a placement and check rules that must hold
 * whatever is drawn. Where an Alphabet is created, a CultureScope is opened first, because
 * creating one switches the thread's cultures.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.generation;

public class WordPlacementTests
{
    static GridWord W(string text) => new(text.Select(c => c.ToString()));

    /// <summary>
    /// Joins the rows with y = 0 first, so the bottom row of the board stands at the left of the
    /// string. A null cell shows as a dot.
    /// </summary>
    static string Rows(LetterGrid grid) => string.Join("/", Enumerable.Range(0, grid.height)
        .Select(y => string.Concat(Enumerable.Range(0, grid.width).Select(x => grid[new GridPoint(x, y)] ?? "."))));

    static readonly string[] pool =
    [
        "cat", "cats", "horse", "rabbit", "tiger", "lion", "zebra", "giraffe", "monkey", "donkey",
        "eagle", "parrot", "salmon", "shark", "whale", "dolphin", "penguin", "ostrich", "camel", "llama",
    ];

    [Fact]
    public void The_first_word_goes_where_a_free_attempt_puts_it()
    {
        // Range(0,12) picks cell 5 = (1,1) of a 4 × 3 grid, Range(0,8) picks direction 4 = (1,1)
        var random = new ScriptedRandom([5, 4]);
        var grid = new LetterGrid(4, 3);
        var placed = new WordPlacement(random).Place(grid, [W("ab")], gameModes.classic);
        Assert.Equal([W("ab")], placed);
        // The string reads y = 0, 1, 2 from left to right: "a" stands at (1,1) and "b" one step
        // along (1,1), at (2,2).
        Assert.Equal("..../.a../..b.", Rows(grid));
        // no crossing draw while nothing is on the board yet
        Assert.Equal(["Range(0,12)", "Range(0,8)"], random.draws);
    }

    [Fact]
    public void A_crossing_attempt_lays_the_chosen_letter_on_a_cell_that_holds_it()
    {
        // cats free from (0,0) to the right; then cat crossing: value 0.3 < 0.5, letter 1 ("a"),
        // the one spot of "a" at (1,0), direction right, so cat starts at (1,0) − 1·(1,0) on cats' own letters
        var random = new ScriptedRandom([0, 0, 1, 0, 0], [0.3f]);
        var grid = new LetterGrid(4, 1);
        var placed = new WordPlacement(random).Place(grid, [W("cats"), W("cat")], gameModes.classic);
        Assert.Equal([W("cats"), W("cat")], placed);
        Assert.Equal("cats", Rows(grid));
        // The log shows the ranges too: Range(0,4) spans the board's cells, Range(0,3) the letters
        // of cat, and Range(0,1) the single cell that holds "a". An added, dropped or reordered
        // draw fails here even if the grid comes out the same.
        Assert.Equal(["Range(0,4)", "Range(0,8)", "value", "Range(0,3)", "Range(0,1)", "Range(0,8)"], random.draws);
    }

    /// <summary>
    /// Each row is a one-line board filled before placing. Letters are compared with their case, so
    /// "B" blocks the "b" of abc, and an empty string is accepted only under the first letter.
    /// </summary>
    public static TheoryData<string?[], string, bool> Fits => new()
    {
        // the first cell may be null, empty or the first letter; later cells null or their letter
        { [null, null, null], "abc", true },
        { ["", null, null], "abc", true },
        { ["a", "b", "c"], "abc", true },
        { ["x", null, null], "abc", false },
        { [null, "", null], "abc", false },
        { [null, "B", null], "abc", false },
        // running off the board
        { [null, null, null], "abcd", false },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void The_fit_test(string?[] row, string word, bool fits)
    {
        var grid = new LetterGrid(row.Length, 1);
        for (int x = 0; x < row.Length; x++) grid[new GridPoint(x, 0)] = row[x];
        // every attempt: free, from (0,0), to the right
        var random = new ScriptedRandom([0, 0]);
        // The script has no values, so a draw of value would throw. Letters written into the grid
        // beforehand therefore must not lead to a crossing attempt; only free attempts with two
        // draws are expected.
        var placed = new WordPlacement(random).Place(grid, [W(word)], gameModes.classic);
        Assert.Equal(fits, placed.Count == 1);
        // A fit ends after one attempt, thus 2 draws. A misfit uses up all attempts, 2 × 50 = 100
        // draws, and that includes abcd on three cells: a word that is too long is not turned away
        // early.
        Assert.Equal(fits ? 2 : 2 * WordPlacement.attemptsPerWord, random.draws.Count);
    }

    [Fact]
    public void A_crossing_attempt_for_a_letter_not_yet_on_the_board_fails_and_counts()
    {
        var random = new ScriptedRandom([0, 0, 2], [0.1f]);
        var grid = new LetterGrid(2, 1);
        // ab fills the row; xyz is tried 50 times, each a crossing attempt on a letter never written
        var placed = new WordPlacement(random).Place(grid, [W("ab"), W("xyz")], gameModes.classic);
        Assert.Equal([W("ab")], placed);
        // Placing ab costs 2 draws. Each attempt at xyz draws value and a letter index, then stops
        // because no cell is known for that letter, before any direction is drawn: 2 + 2 × 50 =
        // 102.
        Assert.Equal(2 + 2 * WordPlacement.attemptsPerWord, random.draws.Count);
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(4, 5)]
    [InlineData(3, 3)]
    public void A_word_longer_than_the_board_is_never_placed(int width, int height)
    {
        for (int seed = 1; seed <= 20; seed++)
        {
            var grid = new LetterGrid(width, height);
            var placed = new WordPlacement(new GameRandom(seed)).Place(grid, [W("abcdef"), W("ab")], gameModes.classic);
            Assert.Equal([W("ab")], placed);
            // Two filled cells are exactly those of ab, so the failed attempts at abcdef left no
            // partial word behind.
            Assert.Equal(2, grid.points.Count(p => grid[p] is not null));
        }
    }

    [Theory]
    [InlineData(new[] { "horse", "tiger", "lion" }, "horse")]
    // the first word does not fit the 6 × 6 board, so the next one is the marathon word
    [InlineData(new[] { "ostriches", "tiger", "lion" }, "tiger")]
    [InlineData(new[] { "ostriches" }, null)]
    public void Marathon_places_exactly_one_word_or_none(string[] words, string? expected)
    {
        // Several seeds are tried because one lucky placement would prove little; the chosen word
        // has to depend on the list order and the board size, not on the draws.
        for (int seed = 1; seed <= 20; seed++)
        {
            var grid = new LetterGrid(6, 6);
            var placed = new WordPlacement(new GameRandom(seed)).Place(grid, words.Select(W).ToList(), gameModes.marathon);
            Assert.Equal(expected is null ? [] : new[] { expected }, placed.Select(w => w.text));
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_grid()
    {
        var words = pool.Select(W).ToList();
        var a = new LetterGrid(9, 10);
        var b = new LetterGrid(9, 10);
        var placedA = new WordPlacement(new GameRandom(11)).Place(a, words, gameModes.classic);
        // This source starts from another seed and is then reseeded, so the test also shows that a
        // reseeded source drives placement just like a fresh one with seed 11.
        var random = new GameRandom(99);
        random.Reseed(11);
        Assert.Equal(placedA, new WordPlacement(random).Place(b, words, gameModes.classic));
        Assert.Equal(Rows(a), Rows(b));
    }

    [Fact]
    public void An_instance_keeps_nothing_of_the_level_before()
    {
        var words = pool.Select(W).ToList();
        var first = new GameRandom(5);
        var second = new GameRandom(5);
        // The reused instance and the fresh ones draw from separate sources with equal seeds.
        // Letter positions remembered from the 9 × 10 board would change the draws or the
        // crossings on the 11 × 12 board and make the results differ.
        var reused = new WordPlacement(first);
        reused.Place(new LetterGrid(9, 10), words, gameModes.classic);
        new WordPlacement(second).Place(new LetterGrid(9, 10), words, gameModes.classic);
        // both sources now stand at the same point of one sequence: the reused instance must place like a new one
        var a = new LetterGrid(11, 12);
        var b = new LetterGrid(11, 12);
        Assert.Equal(new WordPlacement(second).Place(b, words, gameModes.classic), reused.Place(a, words, gameModes.classic));
        Assert.Equal(Rows(b), Rows(a));
    }

    [Fact]
    public void Placed_words_stand_in_the_grid_in_straight_lines_and_nothing_else_is_written()
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.Latin();
        for (int seed = 1; seed <= 30; seed++)
        {
            var dictionary = new WordDictionary(alphabet);
            foreach (var w in pool) dictionary.Add(w);
            var grid = new LetterGrid(9, 10);
            var placed = new WordPlacement(new GameRandom(seed)).Place(grid, dictionary, gameModes.classic);

            Assert.NotEmpty(placed);
            Assert.Equal(placed.Count, placed.Distinct().Count());
            // placing order follows the dictionary's order
            Assert.Equal(dictionary.words.Where(placed.Contains), placed);
            // every letter on the board belongs to an occurrence of a placed word
            var covered = new HashSet<GridPoint>();
            // A set, because a word can turn up more than once on the board, for instance when cat
            // is also read inside cats. Each placed word must be found at least once for the
            // counts to agree.
            var found = new HashSet<GridWord>();
            foreach (var p in grid.points)
                foreach (var match in dictionary.FindWordsAt(grid, p))
                    if (placed.Contains(match.word))
                    {
                        found.Add(match.word);
                        covered.UnionWith(match.Points());
                    }
            Assert.Equal(placed.Count, found.Count);
            // Cells outside the found words must still be null: placing writes words only and does
            // not fill the gaps with letters.
            Assert.All(grid.points.Where(p => !covered.Contains(p)), p => Assert.Null(grid[p]));
        }
    }

    [Fact]
    public void Of_cat_and_cats_cat_is_tried_first_and_both_can_be_placed()
    {
        using var _ = new CultureScope();
        var dictionary = new WordDictionary(Alphabet.Latin());
        // The longer word is added first on purpose. The result starts with cat all the same, so
        // the order comes from the dictionary's own sorting and not from the order of adding.
        dictionary.Add("cats");
        dictionary.Add("cat");
        for (int seed = 1; seed <= 10; seed++)
        {
            var placed = new WordPlacement(new GameRandom(seed)).Place(new LetterGrid(9, 10), dictionary, gameModes.classic);
            Assert.Equal(["cat", "cats"], placed.Select(w => w.text));
        }
    }
}
