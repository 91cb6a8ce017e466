/*
 * Tests the rules for accepting a selection and for giving hints as plain functions, with no game
 * or scene behind them. Each table feeds one theory: the rows hold the inputs and the expected
 * answer, and the method below passes them to WordMatcher or HintRules.
 */
using quendal.wordsearch.toolkit;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.tests.Rules;

/// <summary>Which reading of a selection is accepted, and what a hint does, as tables.</summary>
public class MatchAndHintTests
{
    /// <summary>
    /// Splitting an empty string yields one empty entry, which would become a word without letters,
    /// so the empty case is handled first and gives an empty list.
    /// </summary>
    static List<GridWord> Words(string list) => list.Length == 0 ? [] : list.Split(',').Select(w => new GridWord(w.Select(c => c.ToString()).ToArray())).ToList();

    /// <summary>
    /// Hidden words are in lower case, found words and selections in capitals as on the board. With
    /// tops and spot both hidden and SPOT found, TOPS still counts forwards, since only that one
    /// reading is used up. In marathon the second hidden word, DOG, is refused, and TAC for cat is
    /// accepted as forwards, so the word is recorded as it was dragged.
    /// </summary>
    public static TheoryData<gameModes, string, string, string, WordMatcher.Match> Selections => new()
    {
        // mode, hidden words, found words, the selection as the board shows it; how it is accepted
        { gameModes.classic, "tops,cat", "", "SPOT", WordMatcher.Match.backwards },
        { gameModes.classic, "tops,cat", "", "TOPS", WordMatcher.Match.forwards },
        { gameModes.classic, "tops,spot", "", "SPOT", WordMatcher.Match.forwards },
        { gameModes.classic, "tops,spot", "SPOT", "SPOT", WordMatcher.Match.none },
        { gameModes.classic, "tops,spot", "SPOT", "TOPS", WordMatcher.Match.forwards },
        { gameModes.classic, "tops,cat", "TOPS", "SPOT", WordMatcher.Match.none },
        { gameModes.brain, "tops", "", "TOP", WordMatcher.Match.none },
        { gameModes.blitz, "cat", "", "TAC", WordMatcher.Match.backwards },
        { gameModes.marathon, "cat,dog", "", "DOG", WordMatcher.Match.none },
        { gameModes.marathon, "cat", "", "TAC", WordMatcher.Match.forwards },
        { gameModes.marathon, "cat", "CAT", "CAT", WordMatcher.Match.none },
        { gameModes.marathon, "", "", "CAT", WordMatcher.Match.none },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void A_selection_is_accepted_in_the_reading_that_is_a_word_to_find(gameModes mode, string hidden, string found, string selection, WordMatcher.Match expected)
    {
        // One selection makes one word. Its reverse and the lower-case forms of both are passed
        // along, so the matcher can compare with hidden and found words in their own case.
        var shown = Words(selection)[0];
        var reverse = shown.Reverse();
        Assert.Equal(expected, WordMatcher.Accepts(mode, Words(hidden), Words(found), shown, reverse, shown.ToLower(), reverse.ToLower()));
    }

    /// <summary>
    /// The columns are running, credits and words left. A stopped level refuses before credits are
    /// looked at, as the row with false and 0 shows, and a negative count is treated like zero.
    /// </summary>
    public static TheoryData<bool, int, int, HintRules.Answer> Asks => new()
    {
        { true, 1, 3, HintRules.Answer.given },
        { true, 0, 3, HintRules.Answer.freeHints },
        { true, -2, 3, HintRules.Answer.freeHints },
        { true, 5, 0, HintRules.Answer.nothingToFind },
        { false, 5, 3, HintRules.Answer.refused },
        { false, 0, 3, HintRules.Answer.refused },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void A_hint_is_given_only_while_the_level_runs_with_a_credit_and_a_word_left(bool running, int credits, int left, HintRules.Answer expected) =>
        Assert.Equal(expected, HintRules.Ask(running, credits, left));

    /// <summary>
    /// Cells count from zero, so the number already marked is also the index of the next one: with
    /// 3 of 4 marked, cell 3 is marked and the word is complete. Once marked reaches or passes the
    /// length, no cell is given and the word is still reported complete.
    /// </summary>
    public static TheoryData<int, int, int?, bool> Letters => new()
    {
        // marked, letters of the word; the cell marked, complete
        { 0, 4, 0, false },
        { 2, 4, 2, false },
        { 3, 4, 3, true },
        { 4, 4, null, true },
        { 9, 4, null, true },
        { 0, 0, null, true },
    };

    [Theory]
    [MemberData(nameof(Letters))]
    public void A_letter_hint_marks_the_next_letter_and_never_past_the_words_end(int marked, int letters, int? cell, bool complete) =>
        Assert.Equal((cell, complete), HintRules.LetterStep(marked, letters));
}
