/*
 * Checks that GridWord behaves as an immutable sequence of letters, where a letter is a string and
 * may be longer than one character. Equality, indexing, reversal and case changes go by letter,
 * and construction rejects a letter with no text.
 */
using System.Globalization;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class GridWordTests
{
    [Theory]
    [InlineData(new[] { "c", "a", "t" }, new[] { "c", "a", "t" }, true)]
    [InlineData(new[] { "c", "a", "t" }, new[] { "C", "A", "T" }, false)]
    [InlineData(new[] { "c", "a", "t" }, new[] { "c", "a", "t", "s" }, false)]
    [InlineData(new[] { "c", "a", "t" }, new[] { "t", "a", "c" }, false)]
    // the same text split differently is another word: letters are compared, not texts
    [InlineData(new[] { "ch", "a" }, new[] { "c", "ha" }, false)]
    [InlineData(new string[0], new string[0], true)]
    public void Words_are_equal_letter_by_letter_and_case_sensitively(string[] a, string[] b, bool equal)
    {
        var wa = new GridWord(a);
        var wb = new GridWord(b);
        Assert.Equal(equal, wa.Equals(wb));
        Assert.Equal(equal, wa == wb);
        // Equal words must share a hash code to work in hashed collections; unequal words may
        // collide, so nothing is asserted for them.
        if (equal) Assert.Equal(wa.GetHashCode(), wb.GetHashCode());
    }

    [Fact]
    public void Text_length_indexer_and_reverse()
    {
        var word = new GridWord(["t", "o", "p", "s"]);
        Assert.Equal("tops", word.text);
        Assert.Equal(4, word.Length);
        Assert.Equal("p", word[2]);
        Assert.Equal("spot", word.Reverse().text);
        // Reverse hands back a new word, so the source still reads forwards.
        Assert.Equal("tops", word.text);
        Assert.Equal("", GridWord.empty.text);
    }

    [Fact]
    public void Case_changes_work_letter_by_letter()
    {
        var word = new GridWord(["é", "t", "é"]);
        var upper = word.ToUpper(CultureInfo.GetCultureInfo("fr-FR"));
        Assert.Equal(new GridWord(["É", "T", "É"]), upper);
        // The round trip compares whole words, so the accented letters must survive both
        // conversions as single letters.
        Assert.Equal(word, upper.ToLower());
    }

    [Fact]
    public void An_empty_letter_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new GridWord(["a", "", "b"]));
    }
}
