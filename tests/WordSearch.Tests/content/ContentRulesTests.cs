/*
 * Runs the word-list checks of `ContentRules` on tiny levels and lists, and compares the faults,
 * turned to text, with the exact messages expected. Level rules go through the `Faults` helper,
 * which picks the alphabet by language name and returns plain strings; the checks of a whole
 * language, of doublet groups and of blocked words are called directly. The order of the faults is
 * compared as well as their text, so a rule that reports in another sequence breaks these tests.
 * Everything runs inside a `CultureScope`.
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
    /// The topic is named "Topic" for every level, which is why the expected messages read "English
    /// / Topic / L / ...". Leaving `doublets` null checks the level without any doublet groups.
    /// </summary>
    static List<string> Faults(string languageName, WSLevel level, string[] blocked, string[][]? doublets = null)
    {
        using var _ = new CultureScope();
        // `ToList` builds the messages before the method returns and the culture scope is
        // disposed; a bare `Select` would run only when the caller enumerates it, outside the
        // scope.
        return ContentRules.CheckLevel(languageName, "Topic", level, Alphabet.ForLanguage(languageName), blocked, doublets)
            .Select(f => f.ToString()).ToList();
    }

    /// <summary>
    /// A row holds the reason, the language, the level's words, the blocked words and the faults in
    /// order. Words are compared as the board shows them, not as they are spelled: "caffè" becomes
    /// CAFFE and so lies inside CAFFEINA, and "cabrón" is matched, and named, as "cabron". For
    /// words that read alike the later one carries the fault ("ete" after "été"), while of a word
    /// and its reverse only the earlier does. "smørrebrød" holds ø twice but gives one fault.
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
        { "a letter that no alphabet letter writes", "German", ["smørrebrød", "weg"], [],
            ["German / Topic / L / \"smørrebrød\": The word \"smørrebrød\" holds the letter 'ø' (U+00F8), which the German alphabet does not have."] },
        { "two spellings of one board word", "French", ["été", "ete", "hiver"], [],
            ["French / Topic / L / \"ete\": reads ETE on the board, as \"été\" does"] },
        { "ß and ss read alike", "German", ["fuß", "fuss"], [], ["German / Topic / L / \"fuss\": reads FUSS on the board, as \"fuß\" does"] },
        { "an accent hides nothing on the board", "Italian", ["caffè", "caffeina"], [],
            ["Italian / Topic / L / \"caffè\": lies inside \"caffeina\""] },
        { "upper case", "French", ["Chat", "chien"], [], ["French / Topic / L / \"Chat\": not in lower case"] },
        { "twice in the level", "Spanish", ["sol", "luna", "sol"], [], ["Spanish / Topic / L / \"sol\": stands twice in the level"] },
        { "holds a blocked word", "English", ["cat", "bandits"], ["bandit"],
            ["English / Topic / L / \"bandits\": holds the blocked word \"bandit\""] },
        { "holds a blocked word backwards", "English", ["cat", "tidnab"], ["bandit"],
            ["English / Topic / L / \"tidnab\": holds the blocked word \"bandit\""] },
        { "an accented blocked word stops its plain reading", "Spanish", ["sol", "cabrones"], ["cabrón"],
            ["Spanish / Topic / L / \"cabrones\": holds the blocked word \"cabron\""] },
        { "a plain blocked word stops the accented one", "French", ["chat", "enculée"], ["encule"],
            ["French / Topic / L / \"enculée\": holds the blocked word \"encule\""] },
    };

    /// <summary>
    /// The reason in each row checks nothing; it only heads the message when the row fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_breaks_a_rule_is_refused_with_its_language_topic_level_and_word(
        string why, string languageName, string[] words, string[] blocked, string[] faults)
    {
        var found = Faults(languageName, Level("L", words), blocked);
        // `SequenceEqual` also fails on an extra, missing or reordered fault, and the message then
        // lists what was really found.
        Assert.True(faults.SequenceEqual(found), $"{why}:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// The level's order decides who is at fault, not the group's: in "autumn, leaf, fall" the
    /// later "fall" is reported although its group lists it first, and the message spells the
    /// partner as the level does ("papa", not "papá"). A group matters only when two of its words
    /// are in the level, so "fussball" without "kicken" passes. In the "sail" row the doublet
    /// faults come before the "lies inside" ones. "speed" has no partner in its first group, so the
    /// search must go on to its second.
    /// </summary>
    public static TheoryData<string, string, string[], string[][], string[]> Doublets => new()
    {
        { "two words of one meaning", "English", ["autumn", "leaf", "fall"], [["fall", "autumn"]],
            ["English / Topic / L / \"fall\": is of one meaning or stem with \"autumn\" (a doublet group)"] },
        { "three of one stem, each after the first", "English", ["sail", "sailor", "mast", "sailing"], [["sail", "sailor", "sailing"]],
            ["English / Topic / L / \"sailor\": is of one meaning or stem with \"sail\" (a doublet group)",
             "English / Topic / L / \"sailing\": is of one meaning or stem with \"sail\" (a doublet group)",
             "English / Topic / L / \"sail\": lies inside \"sailor\"", "English / Topic / L / \"sail\": lies inside \"sailing\""] },
        { "a group matches the board's letters", "German", ["fussball", "tor"], [["fußball", "kicken"], ["tor", "goal"]], [] },
        { "one word of each of two groups", "English", ["fall", "porridge"], [["fall", "autumn"], ["porridge", "oatmeal"]], [] },
        { "a word of two meanings, met in its second group", "English", ["velocity", "mass", "speed"], [["pace", "speed"], ["velocity", "speed"]],
            ["English / Topic / L / \"speed\": is of one meaning or stem with \"velocity\" (a doublet group)"] },
        { "a group written with accents", "Spanish", ["papa", "patata", "col"], [["patata", "papá"]],
            ["Spanish / Topic / L / \"patata\": is of one meaning or stem with \"papa\" (a doublet group)"] },
    };

    [Theory]
    [MemberData(nameof(Doublets))]
    public void No_level_holds_two_words_of_one_doublet_group(string why, string languageName, string[] words, string[][] groups, string[] faults)
    {
        // The blocked list is empty, so a fault can come only from the doublet groups or the
        // level's own words.
        var found = Faults(languageName, Level("L", words), [], groups);
        Assert.True(faults.SequenceEqual(found), $"{why}:\n{string.Join("\n", found)}");
    }

    /// <summary>
    /// These rows mark where the rules above stop. Seventeen letters pass and twenty-one do not, so
    /// the limit of 17 is inclusive. "año" and "ano" may share a level, though "été" and "ete" may
    /// not, because ñ is not reduced to n. A ß on its own is fine; it clashes only with the same
    /// word written with ss.
    /// </summary>
    [Theory]
    [InlineData("English", new[] { "cat", "dog", "cow" })]
    // a palindrome is its own reverse and reads on its own cells either way
    [InlineData("English", new[] { "kayak", "canoe" })]
    // seventeen letters: the extreme board holds them upright
    [InlineData("German", new[] { "kirschblütenzweig", "baum" })]
    [InlineData("French", new[] { "été", "noël", "cœur", "hiver" })]
    // ñ is a letter of its own
    [InlineData("Spanish", new[] { "año", "ano", "pingüino" })]
    [InlineData("German", new[] { "straße", "fußball", "äpfel" })]
    public void A_sound_level_passes(string languageName, string[] words) => Assert.Empty(Faults(languageName, Level("L", words), []));

    /// <summary>
    /// Level names must be unique across the whole language, not just within a topic. The fault is
    /// placed on the second "Farm" and names the topic of the first; it has no word part, since it
    /// concerns the level itself.
    /// </summary>
    [Fact]
    public void A_level_name_used_twice_in_a_language_is_refused_with_both_topics()
    {
        // The faults below are a lazy query that `Assert.Equal` enumerates; the scope lasts to the
        // end of the method, so the messages are still built inside it.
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
        var faults = ContentRules.Check(language, Alphabet.Latin(), []).Select(f => f.ToString());
        Assert.Equal(["English / Places / Farm: the level name is also used in the topic \"Animals\""], faults);
    }

    [Fact]
    public void A_doublet_word_must_be_writable_lower_case_and_once_in_its_group()
    {
        using var _ = new CultureScope();
        // "strasse" repeats "straße" because both read STRASSE on the board. "fuss" in the third
        // group reads like "fuß" in the first and yet is no fault: repeats count only within one
        // group, which lets a word of two meanings stand in two groups.
        var faults = ContentRules.CheckDoublets("German", Alphabet.German(), [["fuß", "Bein"], ["straße", "strasse"], ["weg", "fuss", "smør"]])
            .Select(f => f.ToString());
        // The middle part of the message is the list's file, named after the language, in place of
        // a topic and level.
        Assert.Equal(
        [
            "German / doublets/German.json / \"Bein\": not in lower case",
            "German / doublets/German.json / \"strasse\": stands twice in its group",
            "German / doublets/German.json / \"smør\": The word \"smør\" holds the letter 'ø' (U+00F8), which the German alphabet does not have.",
        ], faults);
    }

    [Fact]
    public void A_blocked_word_must_be_writable_lower_case_at_least_three_letters_and_listed_once()
    {
        using var _ = new CultureScope();
        // "gut" has exactly three letters and passes the length rule, while "ab" fails it. Repeats
        // are found by board reading, so "weiss" repeats "weiß", and the fault falls on the later
        // entry.
        var faults = ContentRules.CheckBlockedWords("German", Alphabet.German(), ["gut", "Bad", "ab", "weiß", "weiss", "gut", "smør"])
            .Select(f => f.ToString());
        // Faults follow the list's order, so the second "gut" is reported after "weiss", where it
        // stands, and not beside the first.
        Assert.Equal(
        [
            "German / blocked/German.json / \"Bad\": not in lower case",
            "German / blocked/German.json / \"ab\": shorter than three letters",
            "German / blocked/German.json / \"weiss\": stands twice in the list",
            "German / blocked/German.json / \"gut\": stands twice in the list",
            "German / blocked/German.json / \"smør\": The word \"smør\" holds the letter 'ø' (U+00F8), which the German alphabet does not have.",
        ], faults);
    }
}
