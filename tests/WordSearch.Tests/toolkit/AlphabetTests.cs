/*
 * Checks how an alphabet is chosen by language name, which letters it holds, how it turns written
 * text into a GridWord and how it draws random letters. Choosing an alphabet also sets the current
 * culture, so each test opens a CultureScope before its first Alphabet call. The word tests follow
 * text through CreateWord to its board letters and its written form, and the refusal tests read
 * the exception message. The drawing tests feed fixed numbers through ScriptedRandom and then
 * compare the ranges it recorded.
 */
using System.Globalization;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.toolkit;

public class AlphabetTests
{
    /// <summary>
    /// The letters are compared in sequence, so Italian's j, k, w, x, y after z are part of the
    /// expectation. French has the same 26 letters as Latin and differs only in name and culture.
    /// </summary>
    public static TheoryData<string, string, string, string> Alphabets => new()
    {
        // language name, alphabet, letters in list order, culture
        { "English", "Latin", "abcdefghijklmnopqrstuvwxyz", "en-US" },
        { "French", "French", "abcdefghijklmnopqrstuvwxyz", "fr-FR" },
        { "German", "German", "abcdefghijklmnopqrstuvwxyzäöü", "de-DE" },
        { "Spanish", "Spanish", "abcdefghijklmnopqrstuvwxyzñ", "es-ES" },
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
        // Starting from the invariant culture means that a machine already running under en-US,
        // say, cannot satisfy the culture assertions by itself; ForLanguage has to set both
        // cultures.
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        var alphabet = Alphabet.ForLanguage(language);
        Assert.Equal(name, alphabet.name);
        Assert.Equal(letters.Select(c => c.ToString()), alphabet.letters);
        Assert.Equal(culture, CultureInfo.CurrentCulture.Name);
        Assert.Equal(culture, CultureInfo.CurrentUICulture.Name);
    }

    [Theory]
    [InlineData("English", 26)]
    [InlineData("French", 26)]
    [InlineData("German", 29)]
    [InlineData("Spanish", 27)]
    [InlineData("Italian", 26)]
    public void Letter_counts(string language, int count)
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.ForLanguage(language);
        Assert.Equal(count, alphabet.letters.Count);
        // An equal count after Distinct proves that no letter is listed twice, which the plain
        // count would not notice.
        Assert.Equal(count, alphabet.letters.Distinct().Count());
    }

    [Fact]
    public void The_culture_follows_the_language_in_grouped_numbers()
    {
        using var _ = new CultureScope();
        Alphabet.Latin();
        // No culture is passed to ToString, so the separator shows which one is current: a comma
        // after Latin(), a point after German().
        Assert.Equal("12,345", 12345L.ToString("n0"));
        Alphabet.German();
        Assert.Equal("12.345", 12345L.ToString("n0"));
    }

    [Theory]
    [InlineData("German", "Äpfel", "äpfel", "äpfel")]
    [InlineData("Spanish", "niño", "niño", "niño")]
    [InlineData("Italian", "Jazz", "jazz", "jazz")]
    // what the alphabet lacks is folded as the language's puzzles write it in capitals
    [InlineData("German", "Straße", "strasse", "straße")]
    [InlineData("German", "Café", "cafe", "café")]
    [InlineData("French", "ÉTÉ", "ete", "été")]
    [InlineData("French", "cœur", "coeur", "cœur")]
    [InlineData("French", "Noël", "noel", "noël")]
    [InlineData("French", "garçon", "garcon", "garçon")]
    [InlineData("Spanish", "cigüeña", "cigueña", "cigüeña")]
    [InlineData("Spanish", "camión", "camion", "camión")]
    [InlineData("Italian", "tiramisù", "tiramisu", "tiramisù")]
    [InlineData("English", "encyclopædia", "encyclopaedia", "encyclopædia")]
    [InlineData("English", "jalapeño", "jalapeno", "jalapeño")]
    public void CreateWord_lower_cases_folds_into_the_alphabets_letters_and_keeps_the_written_word(
        string language, string text, string letters, string written)
    {
        using var _ = new CultureScope();
        var word = Alphabet.ForLanguage(language).CreateWord(text);
        // The expected word is built from letters alone, yet it equals one written straße, so
        // equality goes by the board letters. That is why the written form needs an assertion of
        // its own.
        Assert.Equal(new GridWord(letters.Select(c => c.ToString())), word);
        Assert.Equal(written, word.written);
    }

    [Theory]
    [InlineData("German", "fußball", "FUSSBALL", "FUSSBALL")]
    [InlineData("French", "œuf", "OEUF", "ŒUF")]
    [InlineData("Spanish", "pingüino", "PINGUINO", "PINGÜINO")]
    [InlineData("English", "cat", "CAT", "CAT")]
    public void The_upper_case_word_shows_the_board_letters_and_the_written_word_in_capitals(
        string language, string text, string letters, string written)
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.ForLanguage(language);
        // Letters and written form are capitalised separately: œuf gives OEUF for the board but
        // ŒUF as written, while the ß of fußball becomes SS in both.
        var upper = alphabet.CreateWord(text).ToUpper(alphabet.culture);
        Assert.Equal(letters, upper.text);
        Assert.Equal(written, upper.written);
    }

    [Theory]
    [InlineData("English", "smørrebrød", "ø")]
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
        // X4 prints the character code as four hex digits, so ø must appear as U+00F8 and a space
        // as U+0020. The code identifies letters that are hard to see between quotes, such as a
        // lone combining accent.
        Assert.Contains($"U+{(int)letter[0]:X4}", e.Message);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void CreateWord_refuses_an_empty_word(string? text)
    {
        using var _ = new CultureScope();
        // Assert.Throws accepts the exact type only, so null must give a plain ArgumentException,
        // not the derived ArgumentNullException.
        var e = Assert.Throws<ArgumentException>(() => Alphabet.Latin().CreateWord(text));
        Assert.Contains("empty word", e.Message);
    }

    [Fact]
    public void RandomLetter_draws_an_alphabet_without_marked_letters_over_the_list_alike()
    {
        using var _ = new CultureScope();
        var latin = Alphabet.Latin();
        // These are the two ends of the list: index 25 gives z and 0 gives a. The upper bound 26
        // in the recorded range is therefore exclusive.
        var random = new ScriptedRandom([25, 0]);
        Assert.Equal(["z", "a"], new[] { latin.RandomLetter(random), latin.RandomLetter(random) });
        Assert.All(random.draws, d => Assert.Equal("Range(0,26)", d));
    }

    [Fact]
    public void RandomLetter_gives_each_marked_letter_its_tickets()
    {
        using var _ = new CultureScope();
        // 26 plain letters of 100 tickets each, then ä 14, ö 7, ü 15
        var german = Alphabet.German();
        // The numbers sit at the edges of the ticket blocks: a has 0 to 99, b starts at 100, z
        // ends at 2599, ä has 2600 to 2613, ö 2614 to 2620 and ü 2621 to 2635. The total is 2600 +
        // 14 + 7 + 15 = 2636, the exclusive bound asserted below.
        int[] tickets = [0, 99, 100, 2599, 2600, 2613, 2614, 2620, 2621, 2635];
        var random = new ScriptedRandom(tickets);
        // ToArray runs the lazy Select once, here, so the draws are complete before random.draws
        // is read. The lambda ignores its argument because the numbers come from the script.
        var drawn = tickets.Select(_ => german.RandomLetter(random)).ToArray();
        Assert.Equal(["a", "a", "b", "z", "ä", "ä", "ö", "ö", "ü", "ü"], drawn);
        Assert.All(random.draws, d => Assert.Equal("Range(0,2636)", d));
        Assert.Equal(14 / 2636.0, german.FillerShare(german.IndexOf("ä")), 9);
    }
}
