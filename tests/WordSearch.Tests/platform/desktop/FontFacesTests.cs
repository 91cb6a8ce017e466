/*
 * Tests the three font faces built from the font files the game brings: which characters each one
 * has, what replaces a missing one, and how texts are measured. The faces come from GameFonts,
 * which builds them once, on first use, and shares them with other tests; the tests here only read
 * them.
 */
using System.Text;
using quendal.wordsearch.platform.desktop;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.tests.Desktop;

public class FontFacesTests
{
    // the letters of English, French, German, Spanish and Italian, in both cases, and the digits
    const string letters = "abcdefghijklmnopqrstuvwxyzàâéèêçîïôûäöüñáíóúìòù0123456789";

    static FontFaces faces => GameFonts.faces;

    [Theory]
    [InlineData(FontFace.Light)]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Bold)]
    public void Every_face_has_every_letter_in_both_cases(FontFace face)
    {
        // Collects the missing characters into one string, so a failure shows which they are.
        // Digits have no upper case and are merely checked twice.
        string missing = string.Concat((letters + letters.ToUpperInvariant()).Where(c => !faces.Has(face, c)));
        Assert.Equal("", missing);
    }

    // French groups the digits of a number with a narrow no-break space
    [Theory]
    [InlineData(FontFace.Regular, "23\u202F450")]
    [InlineData(FontFace.Bold, "23\u202F450")]
    [InlineData(FontFace.Regular, "no\u00A0break")]
    public void A_no_break_space_keeps_its_gap(FontFace face, string text)
    {
        // The same text without its gap; at size 40 the gap must add more than 4 to the width.
        string joined = text.Replace("\u202F", "").Replace("\u00A0", "");
        Assert.True(faces.Measure(text, face, 40).X > faces.Measure(joined, face, 40).X + 4);
    }

    [Fact]
    public void The_regular_face_has_every_icon_and_a_wide_choice_of_pictographs()
    {
        // Goes by runes, not chars, because a character above U+FFFF takes two chars and neither
        // half could be found in a font.
        var missing = FontCharset.icons.EnumerateRunes().Where(r => !faces.Has(FontFace.Regular, r.Value)).ToList();
        Assert.Empty(missing);
        // The second argument is a count: 0x100 code points from U+2600, so the last is U+26FF.
        int pictographs = Enumerable.Range(0x2600, 0x100).Count(c => faces.Has(FontFace.Regular, c));
        Assert.True(pictographs > 150, $"only {pictographs} symbols of U+2600–U+26FF");
    }

    [Fact]
    public void A_character_missing_from_a_face_comes_from_the_regular_face_and_else_draws_as_a_question_mark()
    {
        // Makes sure the bold face really lacks the sign; otherwise the next line would not test
        // the fallback.
        Assert.False(faces.Has(FontFace.Bold, '☰'));
        Assert.Equal(faces.Glyph(FontFace.Regular, '☰'), faces.Glyph(FontFace.Bold, '☰'));
        // No face is expected to have U+4E00, a Chinese character, so the question mark of the
        // face asked for takes its place.
        Assert.Equal(faces.Glyph(FontFace.Light, '?'), faces.Glyph(FontFace.Light, 0x4E00));
    }

    [Theory]
    [InlineData("Word", "Search", FontFace.Regular)]
    [InlineData("ÉTÉ", "ÑÜ", FontFace.Bold)]
    [InlineData("☰", "★", FontFace.Light)]
    public void Widths_add_up_and_grow_with_the_size(string a, string b, FontFace face)
    {
        float wa = faces.Measure(a, face, 40).X, wb = faces.Measure(b, face, 40).X;
        Assert.True(wa > 0 && wb > 0);
        // Holds only if nothing is added or taken away where the two texts meet, such as kerning.
        Assert.Equal(wa + wb, faces.Measure(a + b, face, 40).X, 3);
        // Widths must scale exactly with the size, so they cannot be rounded to whole pixels.
        Assert.Equal(2 * wa, faces.Measure(a, face, 80).X, 3);
    }

    [Fact]
    public void A_text_is_as_tall_as_its_lines_and_as_wide_as_its_widest_line()
    {
        var one = faces.Measure("MM", FontFace.Regular, 32);
        // The wider line comes second, so measuring only the first would give too small a width.
        var two = faces.Measure("M\nMM", FontFace.Regular, 32);
        Assert.Equal(32, one.Y);
        Assert.Equal(64, two.Y);
        Assert.Equal(one.X, two.X, 3);
        Assert.Equal(0, faces.Measure("", FontFace.Regular, 32).X);
    }

    [Fact]
    public void Bold_letters_are_wider_than_light_ones()
    {
        Assert.True(faces.Measure("WORD", FontFace.Bold, 50).X > faces.Measure("WORD", FontFace.Light, 50).X);
    }
}
