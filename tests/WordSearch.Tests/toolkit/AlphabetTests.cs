/*
 * Checks the letters of each language's Alphabet and what is built on them: splitting text into a
 * GridWord and drawing a random letter. Creating an alphabet also sets the thread's current
 * cultures, so each test opens a CultureScope before its first alphabet and leaves the cultures as
 * it found them.
 */
using System.Globalization;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class AlphabetTests
{
    /// <summary>
    /// List order matters because RandomLetter picks by index. It need not be alphabetical: Italian
    /// has its 21 own letters first and j, k, w, x, y at the end.
    /// </summary>
    public static TheoryData<string, string, string, string> Alphabets => new()
    {
        // language name, alphabet, letters in list order, culture
        { "English", "Latin", "abcdefghijklmnopqrstuvwxyz", "en-US" },
        { "French", "French", "abcdefghijklmnopqrstuvwxyzàâéèêçîïôû", "fr-FR" },
        { "German", "German", "abcdefghijklmnopqrstuvwxyzäöü", "de-DE" },
        { "Spanish", "Spanish", "abcdefghijklmnopqrstuvwxyzñáéíóú", "es-ES" },
        { "Italian", "Italian", "abcdefghilmnopqrstuvzjkwxy", "it-IT" },
        // any other name, even in another letter case, is Latin
        { "english", "Latin", "abcdefghijklmnopqrstuvwxyz", "en-US" },
        { "Klingon", "Latin", "abcdefghijklmnopqrstuvwxyz", "en-US" },
    };

    [Theory]
    [MemberData(nameof(Alphabets))]
    public void Each_language_has_its_letters_in_order_and_sets_its_culture(string language, string name, string letters, string culture)
    {
        using var _ = new CultureScope();
        // Starting from the invariant culture makes sure the names checked below were set by
        // ForLanguage and not already in force on the machine.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        var alphabet = Alphabet.ForLanguage(language);
        Assert.Equal(name, alphabet.name);
        Assert.Equal(letters.Select(c => c.ToString()), alphabet.letters);
        Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        Assert.Equal(culture, CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>
    /// Accented letters count as letters of their own: French has 26 + 10, German 26 + 3, Spanish
    /// 26 + 6.
    /// </summary>
    [Theory]
    [InlineData("English", 26)]
    [InlineData("French", 36)]
    [InlineData("German", 29)]
    [InlineData("Spanish", 32)]
    [InlineData("Italian", 26)]
    public void Letter_counts(string language, int count)
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.ForLanguage(language);
        Assert.Equal(count, alphabet.letters.Count);
        // A repeated letter would be drawn more often than the others.
        Assert.Equal(count, alphabet.letters.Distinct().Count());
    }

    [Fact]
    public void The_culture_follows_the_language_in_grouped_numbers()
    {
        // ToString without a format provider uses the current culture, so the separator shows
        // which alphabet was created last: a comma after Latin, a full stop after German.
        using var _ = new CultureScope();
        Alphabet.Latin();
        Assert.Equal("12,345", 12345L.ToString("n0"));
        Alphabet.German();
        Assert.Equal("12.345", 12345L.ToString("n0"));
    }

    [Theory]
    [InlineData("German", "Äpfel", new[] { "ä", "p", "f", "e", "l" })]
    [InlineData("French", "ÉTÉ", new[] { "é", "t", "é" })]
    [InlineData("Spanish", "niño", new[] { "n", "i", "ñ", "o" })]
    [InlineData("Italian", "Jazz", new[] { "j", "a", "z", "z" })]
    public void CreateWord_lower_cases_and_splits_into_the_alphabets_letters(string language, string text, string[] letters)
    {
        using var _ = new CultureScope();
        var word = Alphabet.ForLanguage(language).CreateWord(text);
        Assert.Equal(new GridWord(letters), word);
    }

    /// <summary>
    /// Whether a letter is refused depends on the alphabet: é is fine in French but not in English.
    /// In the decomposed French word the plain e passes and the combining accent after it is the
    /// letter reported.
    /// </summary>
    [Theory]
    [InlineData("German", "straße", "ß")]
    [InlineData("Spanish", "pingüino", "ü")]
    [InlineData("French", "cœur", "œ")]
    [InlineData("English", "café", "é")]
    [InlineData("English", "ice cream", " ")]
    [InlineData("Italian", "l'acqua", "'")]
    // a decomposed accent is not the alphabet's letter
    [InlineData("French", "e\u0301te\u0301", "\u0301")]
    public void CreateWord_names_the_word_and_the_letter_outside_the_alphabet(string language, string text, string letter)
    {
        using var _ = new CultureScope();
        var e = Assert.Throws<ArgumentException>(() => Alphabet.ForLanguage(language).CreateWord(text));
        Assert.Contains($"\"{text}\"", e.Message);
        Assert.Contains($"'{letter}'", e.Message);
        // The code point is given as four hex digits, so ß reads U+00DF and a space U+0020. That
        // keeps invisible characters and combining marks recognisable in the message.
        Assert.Contains($"U+{(int)letter[0]:X4}", e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void CreateWord_refuses_an_empty_word(string? text)
    {
        using var _ = new CultureScope();
        // Assert.Throws wants the exact type, so null must give a plain ArgumentException like the
        // empty string; the derived ArgumentNullException would fail.
        var e = Assert.Throws<ArgumentException>(() => Alphabet.Latin().CreateWord(text));
        Assert.Contains("empty word", e.Message);
    }

    [Fact]
    public void RandomLetter_draws_over_the_whole_list()
    {
        using var _ = new CultureScope();
        var german = Alphabet.German();
        // German has 29 letters, so the indexes run from 0 to 28: 28 is ü, 0 is a, and 26 is ä,
        // the first after z.
        var random = new ScriptedRandom([28, 0, 26]);
        Assert.Equal(["ü", "a", "ä"], new[] { german.RandomLetter(random), german.RandomLetter(random), german.RandomLetter(random) });
        Assert.All(random.draws, d => Assert.Equal("Range(0,29)", d));
    }
}
