/*
 * Checks the order in which a WordDictionary yields its words, which words it accepts and how it
 * finds words on a LetterGrid. Words go in through Add and are read back in descending culture
 * order, except that a word stands ahead of its own extensions. Creating an alphabet sets the
 * current culture, so the tests open a CultureScope first and compare under the culture that the
 * alphabet left behind. The board tests search one small grid from a given cell, either for the
 * cells of a word or for the list of matches.
 */
using System.Globalization;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class WordDictionaryTests
{
    /// <summary>
    /// The alphabet is an argument, so the caller has already created it, and thereby set the
    /// culture, before the first word is added.
    /// </summary>
    static WordDictionary Dictionary(Alphabet alphabet, params string[] words)
    {
        var dictionary = new WordDictionary(alphabet);
        foreach (var w in words) dictionary.Add(w);
        return dictionary;
    }

    static string[] Texts(WordDictionary d) => d.words.Select(w => w.text).ToArray();

    [Fact]
    public void Words_come_out_descending_with_each_word_before_its_extensions()
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.Latin(), "cats", "ant", "cat", "dog", "catsup");
        // Plain descending order would give dog, catsup, cats, cat, ant. Only the cat family is
        // turned round, and it keeps its place between dog and ant.
        Assert.Equal(["dog", "cat", "cats", "catsup", "ant"], Texts(d));
    }

    [Theory]
    [InlineData("German", new[] { "äpfel", "apfel", "zucker", "öl", "ozean" })]
    // ñ sorts between n and o
    [InlineData("Spanish", new[] { "ñu", "nube", "oso", "ozono", "año" })]
    public void The_order_is_the_current_cultures_not_the_code_points(string language, string[] words)
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.ForLanguage(language), words);
        var compare = CultureInfo.CurrentCulture.CompareInfo;
        // This expectation leaves out the prefix rule, which works because no word in either case
        // is the beginning of another. A new case has to keep to that.
        var expected = words.OrderByDescending(w => w, Comparer<string>.Create((a, b) => compare.Compare(a, b))).ToArray();
        Assert.Equal(expected, Texts(d));
        // By code point ö, ä and ñ lie above z, so öl would come before zucker. This assertion
        // makes sure that the sample words really tell the two orders apart.
        Assert.NotEqual(words.OrderByDescending(w => w, StringComparer.Ordinal), Texts(d));
    }

    [Fact]
    public void A_prefix_is_pulled_ahead_of_its_extension_past_an_accented_neighbour()
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.German(), "barsch", "bär", "bar");
        var compare = CultureInfo.CurrentCulture.CompareInfo;
        // descending the culture gives barsch, bär, bar; bar must still come before barsch
        Assert.True(compare.Compare("barsch", "bär") > 0 && compare.Compare("bär", "bar") > 0);
        // bar has to move past bär, which is no extension of it, to reach its place before barsch.
        // Comparing direct neighbours alone would miss the pair.
        Assert.Equal(["bar", "barsch", "bär"], Texts(d));
    }

    [Fact]
    public void The_order_follows_the_culture_current_when_the_words_are_read()
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.German(), "zucker", "äpfel");
        Assert.Equal(["zucker", "äpfel"], Texts(d));
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal(["zucker", "äpfel"], Texts(d));
        d.Add("anker");
        // The invariant culture also sorts ä with a and not after z, so the first two words keep
        // their order. anker comes last because n precedes p.
        Assert.Equal(["zucker", "äpfel", "anker"], Texts(d));
    }

    [Fact]
    public void A_word_is_held_once()
    {
        using var _ = new CultureScope();
        var d = new WordDictionary(Alphabet.Latin());
        Assert.True(d.Add(Alphabet.Latin().CreateWord("cat")));
        // CreateWord lower-cases CAT, so a word from a second Alphabet instance equals the one
        // already held, and Add reports false instead of storing it again.
        Assert.False(d.Add(Alphabet.Latin().CreateWord("CAT")));
        Assert.Equal(1, d.Count);
        Assert.True(d.Contains(new GridWord(["c", "a", "t"])));
        Assert.False(d.Contains(new GridWord(["c", "a"])));
    }

    [Fact]
    public void A_letter_outside_the_dictionarys_alphabet_is_refused_with_the_word_and_letter()
    {
        using var _ = new CultureScope();
        var d = new WordDictionary(Alphabet.Latin());
        // Building the GridWord by hand skips the folding in CreateWord, so the é reaches the
        // dictionary's own check.
        var e = Assert.Throws<ArgumentException>(() => d.Add(new GridWord(["c", "a", "f", "é"])));
        Assert.Contains("\"café\"", e.Message);
        Assert.Contains("\"é\"", e.Message);
        Assert.Throws<ArgumentException>(() => d.Add(GridWord.empty));
        Assert.Equal(0, d.Count);
    }

    // y = 3:  s t a c
    // y = 2:  . . t t
    // y = 1:  . a . .
    // y = 0:  c . . .
    static LetterGrid Board()
    {
        var grid = new LetterGrid(4, 4);
        // The strings run from y = 0 upwards, so the list is upside down compared with the drawing
        // above. A dot leaves its cell unset.
        string[] rows = ["c...", ".a..", "..tt", "stac"];
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                if (rows[y][x] != '.') grid[new GridPoint(x, y)] = rows[y][x].ToString();
        return grid;
    }

    public static TheoryData<int, int, string[]> Checks => new()
    {
        // up the diagonal from the bottom-left corner
        { 0, 0, ["(0,0)", "(1,1)", "(2,2)"] },
        // right to left along the top row
        { 3, 3, ["(3,3)", "(2,3)", "(1,3)"] },
        // the last letter of a word is not its start
        { 1, 3, [] },
        { 1, 1, [] },
        // an empty cell, a point outside the board
        { 1, 0, [] },
        { 4, 0, [] },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_word_check_gives_the_cells_of_a_word_starting_at_the_point(int x, int y, string[] cells)
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.Latin(), "cat");
        // The cells must come in reading order from the start point. Where no word starts, even at
        // a point off the board, the result is an empty sequence and not an exception.
        Assert.Equal(cells, d.CheckWordAt(Board(), new GridPoint(x, y)).Select(p => p.ToString()));
    }

    [Fact]
    public void FindWordsAt_lists_every_word_by_direction_then_length()
    {
        using var _ = new CultureScope();
        var d = Dictionary(Alphabet.Latin(), "cats", "ca", "cat", "ct");
        var grid = Board();
        var at = new GridPoint(3, 3);
        var matches = d.FindWordsAt(grid, at);
        // From the c in the top-right corner, c-a-t-s runs left and yields three words, shortest
        // first. The cells below and diagonally down-left each hold a t, hence ct twice.
        Assert.Equal(["ca", "cat", "cats", "ct", "ct"], matches.Select(m => m.word.text));
        Assert.Equal([new(-1, 0), new(-1, 0), new(-1, 0), new(0, -1), new GridPoint(-1, -1)], matches.Select(m => m.direction));
        Assert.Equal([at, new(2, 3), new(1, 3), new GridPoint(0, 3)], matches[2].Points());
        // letters are compared exactly: an upper-case A breaks the row
        grid[new GridPoint(2, 3)] = "A";
        Assert.Equal(["ct", "ct"], d.FindWordsAt(grid, at).Select(m => m.word.text));
    }
}
