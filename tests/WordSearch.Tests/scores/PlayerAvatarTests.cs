/*
 * Checks that initials are the upper-cased first letter or digit of the first and last words, past
 * leading punctuation, with a combining accent kept on its letter and "?" when nothing usable
 * remains.
 */
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Scores;

public class PlayerAvatarTests
{
    [Theory]
    [InlineData("ada", "A")]
    [InlineData("Ada Lovelace", "AL")]
    [InlineData("  jean luc  picard ", "JP")]
    [InlineData("élodie", "É")]
    [InlineData("e\u0301lodie", "E\u0301")]
    [InlineData("_bob", "B")]
    [InlineData("2 fast", "2F")]
    [InlineData("!!! ???", "?")]
    [InlineData("", "?")]
    public void Initials_are_the_first_letters_of_the_first_and_last_words(string name, string initials)
    {
        using var _ = new CultureScope("en-US");
        Assert.Equal(initials, PlayerAvatar.Initials(name));
    }
}
