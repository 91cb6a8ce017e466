/*
 * Runs the word-list rules on records built in memory: CheckLevel for one level, Check for a whole
 * language and CheckBlockedWords for a list of blocked words. The tests compare the text of the
 * faults, which names the language, the place, the word and the reason. Each check runs inside a
 * CultureScope that is opened first and disposed when the method ends.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.content;

/// <summary>Each rule of the word lists on a small level that breaks it, and the levels it must let through.</summary>
public class ContentRulesTests
{
    static WSLevel Level(string name, params string[] words) => new() { levelName = name, levelData = words };

    static WSTopic Topic(string name, params WSLevel[] levels) => new() { topicName = name, levels = levels };

    /// <summary>
    /// Checks one level under the fixed topic name "Topic", which is why the expected texts read
    /// "English / Topic / L". The language name also picks the alphabet that the words are checked
    /// against.
    /// </summary>
    static List<string> Faults(string languageName, WSLevel level, params string[] blocked)
    {
        using var _ = new CultureScope();
        // ToList matters here: Select is lazy, and without it the faults would be turned into text
        // only after the CultureScope had been disposed.
        return ContentRules.CheckLevel(languageName, "Topic", level, Alphabet.ForLanguage(languageName), blocked)
            .Select(f => f.ToString()).ToList();
    }

    /// <summary>
    /// The columns are the reason, the language, the words, the blocked words and the expected
    /// faults. The contained word is the one at fault, once for each word that holds it, so "port"
    /// gives two faults. Backwards readings count too: "mare" reversed is "eram", which holds
    /// "ram". Of the pair "gum" and "mug" only the first is reported, and the repeated "sol" gives
    /// one fault, not a second one for lying inside itself.
    /// </summary>
    public static TheoryData<string, string, string[], string[], string[]> BrokenLevels => new()
    {
        { "a plural holds its singular", "English", ["pig", "piglet", "horse"], [],
            ["English / Topic / L / \"pig\": lies inside \"piglet\""] },
        { "a word inside another read backwards", "English", ["ram", "mare"], [],
            ["English / Topic / L / \"ram\": lies inside \"mare\" read backwards"] },
        { "one word inside two others", "English", ["port", "airport", "passport"], [],
            ["English / Topic / L / \"port\": lies inside \"airport\"", "English / Topic / L / \"port\": lies inside \"passport\""] },
        { "a word and its reverse, reported once", "English", ["gum", "mug", "tea"], [],
            ["English / Topic / L / \"gum\": is \"mug\" read backwards"] },
        { "longer than the largest board side", "German", ["donaudampfschifffahrt", "boot"], [],
            ["German / Topic / L / \"donaudampfschifffahrt\": 21 letters, longer than the largest board side (17)"] },
        { "a letter the alphabet lacks", "German", ["straße", "weg"], [],
            ["German / Topic / L / \"straße\": The word \"straße\" holds the letter 'ß' (U+00DF), which the German alphabet does not have."] },
        { "Italian has no accented letters", "Italian", ["città", "paese"], [],
            ["Italian / Topic / L / \"città\": The word \"città\" holds the letter 'à' (U+00E0), which the Italian alphabet does not have."] },
        { "upper case", "French", ["Chat", "chien"], [], ["French / Topic / L / \"Chat\": not in lower case"] },
        { "twice in the level", "Spanish", ["sol", "luna", "sol"], [], ["Spanish / Topic / L / \"sol\": stands twice in the level"] },
        { "holds a blocked word", "English", ["cat", "bandits"], ["bandit"],
            ["English / Topic / L / \"bandits\": holds the blocked word \"bandit\""] },
        { "holds a blocked word backwards", "English", ["cat", "tidnab"], ["bandit"],
            ["English / Topic / L / \"tidnab\": holds the blocked word \"bandit\""] },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_breaks_a_rule_is_refused_with_its_language_topic_level_and_word(
        string why, string languageName, string[] words, string[] blocked, string[] faults)
    {
        var found = Faults(languageName, Level("L", words), blocked);
        // The faults must match in number and order, so a rule that also fires on another rule's
        // row makes that row fail.
        Assert.True(faults.SequenceEqual(found), $"{why}:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// These rows sit close to the limits of the rules. Accented letters count as letters of their
    /// own, so "été" and "ete", or "año" and "ano", are different words and not repeats.
    /// </summary>
    [Theory]
    [InlineData("English", new[] { "cat", "dog", "cow" })]
    // a palindrome is its own reverse and reads on its own cells either way
    [InlineData("English", new[] { "kayak", "canoe" })]
    // seventeen letters: the extreme board holds them upright
    [InlineData("German", new[] { "kirschblütenzweig", "baum" })]
    [InlineData("French", new[] { "été", "ete", "hiver" })]
    [InlineData("Spanish", new[] { "año", "ano" })]
    public void A_sound_level_passes(string languageName, string[] words) => Assert.Empty(Faults(languageName, Level("L", words)));

    /// <summary>
    /// The words themselves are sound, so the shared name "Farm" is the only fault. It is reported
    /// at the second topic and names the first.
    /// </summary>
    [Fact]
    public void A_level_name_used_twice_in_a_language_is_refused_with_both_topics()
    {
        using var _ = new CultureScope();
        var language = new WSGameLanguage
        {
            languageName = "English",
            gameTopics =
            [
                Topic("Animals", Level("Farm", "cow", "hen"), Level("Sea", "eel", "cod")),
                Topic("Places", Level("Farm", "barn", "field")),
            ],
        };
        // This query is still unevaluated when it is assigned; it runs when Assert.Equal walks it,
        // which is within the scope because that lasts to the end of the method.
        var faults = ContentRules.Check(language, Alphabet.Latin(), []).Select(f => f.ToString());
        Assert.Equal(["English / Places / Farm: the level name is also used in the topic \"Animals\""], faults);
    }

    /// <summary>
    /// Faults follow the order of the list. The first "gut" is sound and only its repeat at the end
    /// is at fault, so that fault comes last. "gut" also shows that exactly three letters are
    /// enough.
    /// </summary>
    [Fact]
    public void A_blocked_word_must_be_writable_lower_case_at_least_three_letters_and_listed_once()
    {
        using var _ = new CultureScope();
        var faults = ContentRules.CheckBlockedWords("German", Alphabet.German(), ["gut", "Bad", "ab", "weiß", "gut"]).Select(f => f.ToString());
        Assert.Equal(
        [
            $"German / {BlockedWords.fileName} / \"Bad\": not in lower case",
            $"German / {BlockedWords.fileName} / \"ab\": shorter than three letters",
            $"German / {BlockedWords.fileName} / \"weiß\": The word \"weiß\" holds the letter 'ß' (U+00DF), which the German alphabet does not have.",
            $"German / {BlockedWords.fileName} / \"gut\": stands twice in the list",
        ], faults);
    }
}
