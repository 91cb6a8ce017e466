/*
 * Pins the daily puzzle to literal values: DailyPuzzle.Seed for some dates, languages and parts,
 * and the printed English board for two dates. The board test prints from the content library
 * loaded out of the repository, so an edit to the word content can break it as well as a change to
 * seeding or layout. Dates are parsed with the invariant culture, which keeps the machine's
 * regional settings out of the result.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.daily;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Daily;

/// <summary>The daily puzzle of a date as every player has it, written out: an update that changes how a date
/// is turned into a board would give players of two versions different boards on the same day.</summary>
public class DailyBoardPinTests
{
    /// <summary>
    /// The first two rows differ only in the part, so they also pin that "words" and "board" get
    /// separate seeds on the same day.
    /// </summary>
    public static TheoryData<string, string, string, int> Seeds => new()
    {
        { "2026-12-25", "English", "words", 1189775448 },
        { "2026-12-25", "English", "board", -539676235 },
        { "2027-01-04", "German", "board", 739958039 },
        { "2028-02-29", "Spanish", "words", -1650552495 },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_date_and_language_give_the_same_seed_in_every_version(string date, string language, string part, int seed) =>
        Assert.Equal(seed, DailyPuzzle.Seed(DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture), language, part));

    /// <summary>
    /// Each array is one run of printed lines: the heading, the sorted words, then 12 rows of 11
    /// letters, 14 lines in all.
    /// </summary>
    public static TheoryData<string, string[]> Boards => new()
    {
        { "2026-12-25", [
            "English: Body / Daily puzzle 2026-12-25",
            "breathe diet exercise floss hug outdoors protein relax routine salad shower sleep strength stretch sunshine wash water yoga",
            "e s i c r e x e k t u", "a y b r e a t h e i n", "g e d i e t c f b s p", "o s t r e t c h f t r",
            "y o g u y m a u e r o", "c n h k z g e w n e t", "s k l s u n s h i n e", "s s a l a d a g t g i",
            "o a s h o w e r u t n", "l s r o o d t u o h x", "f y j t x a l e r u c", "g x t e y s l e e p g"] },
        { "2028-02-29", [
            "English: School / Daily puzzle 2028-02-29",
            "atlas mystery newspaper page poem preface return rhyme sequel shelf spine story thesaurus",
            "s p i n e g s z c c p", "e z s n r y a y f n e", "w m e o p u l s c p g", "u y y i s n t h x r a",
            "k s v h u w a e u e p", "d t j p r k p l r p a", "k e u g u d l f e a f", "g r e c a f e r p p q",
            "v y k q s w u c q s t", "u n y k e r q g a w d", "c r e t h v e j g e b", "f y r o t s s l o n m"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_English_board_of_a_date_stays_what_players_had(string date, string[] expected)
    {
        string printed = DailyBoardPrinter.Print(DateOnly.Parse(date, System.Globalization.CultureInfo.InvariantCulture), ContentLibrary.Load(RepoPaths.contentFolder));
        var lines = printed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToArray();
        int start = Array.FindIndex(lines, l => l.StartsWith("English: ", StringComparison.Ordinal));
        // A missing heading gives -1; checking it first fails with the whole printout as the
        // message instead of a range error from the slice.
        Assert.True(start >= 0, printed);
        // The slice is as long as the pinned lines, so what is printed after them is not compared.
        Assert.Equal(expected, lines[start..(start + expected.Length)]);
    }
}
