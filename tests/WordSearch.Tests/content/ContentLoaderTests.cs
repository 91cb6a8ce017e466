/*
 * Feeds JSON text straight to the loader, with no files on disk, and checks the records it builds
 * and the wording of its errors. Language cases start from a sound fixture, apply one edit to its
 * JSON tree and parse the result, so the edit alone accounts for the failure. Two kinds of failure
 * are told apart: JSON that does not fit the record's shape is reported with a position, while a
 * record that parses but breaks a rule is reported entry by entry. The file name passed in serves
 * only to label messages.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.tests.content;

public class ContentLoaderTests
{
    /// <summary>
    /// Returns the live node inside the record, so an assignment through it changes the JSON that
    /// is later parsed.
    /// </summary>
    static JsonNode Topics(JsonObject language) => language["gameTopics"]!;

    /// <summary>
    /// Samples one value from each layer of the record, down to a single level's words, so a layer
    /// that is mapped wrongly or out of order shows up here.
    /// </summary>
    [Fact]
    public void A_sound_file_gives_its_labels_topics_levels_and_colours()
    {
        var language = ContentLoader.ParseLanguage(LanguageFixture.Language().ToJsonString(), "English.json");
        Assert.Equal("English", language.languageName);
        Assert.Equal("text of quit_confirm_quit", language.quit_confirm_quit);
        Assert.Equal(["Animals", "Food"], language.gameTopics.Select(t => t.topicName));
        Assert.Equal("♞", language.gameTopics[0].topicIcon);
        Assert.Equal(new Color(0.86f, 0.42f, 0.2f, 1f), language.gameTopics[0].topicColor);
        Assert.Equal(["Animals 1", "Animals 2"], language.gameTopics[0].levels.Select(l => l.levelName));
        Assert.Equal(["cow", "pig", "hen", "goose", "sheep"], language.gameTopics[0].levels[1].levelData);
    }

    /// <summary>
    /// Each row holds a label for the failure output, an edit to the sound record, and the complete
    /// list of messages expected from it. Indexes count from zero. Level names must be unique over
    /// the whole language, not just in their topic: "Animals 2" given to the first level of the
    /// second topic clashes with gameTopics[0].levels[1], and the later entry is the one reported.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string[]> BrokenLanguages => new()
    {
        { "empty pool", l => Topics(l)[1]!["levels"]![0]!["levelData"] = new JsonArray(),
            ["Test.json: gameTopics[1].levels[0].levelData is empty"] },
        { "empty word", l => Topics(l)[0]!["levels"]![1]!["levelData"]![2] = "",
            ["Test.json: gameTopics[0].levels[1].levelData[2] is empty"] },
        { "level name used twice", l => Topics(l)[1]!["levels"]![0]!["levelName"] = "Animals 2",
            ["Test.json: gameTopics[1].levels[0].levelName \"Animals 2\" is also the name of gameTopics[0].levels[1]"] },
        { "topic name used twice", l => Topics(l)[1]!["topicName"] = "Animals",
            ["Test.json: gameTopics[1].topicName \"Animals\" is also the name of gameTopics[0]"] },
        { "missing label", l => l.Remove("quit_confirm_quit"), ["Test.json: quit_confirm_quit is missing or empty"] },
        { "empty label", l => l["scorePanel_yourScoreTitle"] = "", ["Test.json: scorePanel_yourScoreTitle is missing or empty"] },
        { "a level label without its numbers", l => l["topics_level_of"] = "Level {0}",
            ["Test.json: topics_level_of \"Level {0}\" must hold {0} and {1} and nothing else in braces"] },
        { "a level label with a third number", l => l["topics_level_of"] = "{0} of {1} ({2})",
            ["Test.json: topics_level_of \"{0} of {1} ({2})\" must hold {0} and {1} and nothing else in braces"] },
        { "two glyphs for an icon", l => Topics(l)[0]!["topicIcon"] = "ab", ["Test.json: gameTopics[0].topicIcon must be one glyph, not \"ab\""] },
        { "no levels", l => Topics(l)[1]!["levels"] = new JsonArray(), ["Test.json: gameTopics[1].levels is missing or empty"] },
        { "no topics", l => l["gameTopics"] = new JsonArray(), ["Test.json: gameTopics is missing or empty"] },
        { "null topic", l => Topics(l)[1] = null, ["Test.json: gameTopics[1] is null"] },
        { "every fault is listed", l =>
            {
                // Two unrelated faults in one record: checking must carry on past the first, and
                // list them in this order.
                l["languageName"] = "";
                Topics(l)[0]!["levels"]![0]!["levelData"] = new JsonArray();
            },
            ["Test.json: languageName is missing or empty", "Test.json: gameTopics[0].levels[0].levelData is empty"] },
    };

    /// <summary>
    /// The message is split at line breaks and compared as a whole sequence, so an extra, missing
    /// or reordered fault fails as surely as a wrong one.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenLanguages))]
    public void A_broken_record_names_the_file_and_every_entry_at_fault(string why, Action<JsonObject> breakIt, string[] faults)
    {
        var json = LanguageFixture.Language();
        breakIt(json);
        var e = Assert.Throws<ContentLoadException>(() => ContentLoader.ParseLanguage(json.ToJsonString(), "Test.json"));
        Assert.True(faults.SequenceEqual(e.Message.Split('\n')), $"{why}: {e.Message}");
        Assert.Equal("Test.json", e.fileName);
    }

    /// <summary>
    /// These edits fail while the JSON is being read, so the rows list fragments instead of whole
    /// messages. The fragments give the entry's path and the offending value but no line number,
    /// which would shift with the fixture's layout. Colour parts must lie in 0..1 and number four:
    /// 1.5 breaks the range, three numbers the count. Where topicColor is absent altogether, the
    /// path stops at the topic, gameTopics[1].
    /// </summary>
    public static TheoryData<Action<JsonObject>, string[]> BadJson => new()
    {
        // a misspelt key would otherwise leave its label silently empty
        { l => l["quit_confirm_quitt"] = "Quit", ["Test.json: invalid JSON at line", "quit_confirm_quitt"] },
        { l => Topics(l)[0]!["topicColor"] = new JsonArray(1.5, 0, 0, 1), ["(gameTopics[0].topicColor", "0..1", "found 1.5"] },
        { l => Topics(l)[0]!["topicColor"] = new JsonArray(1, 0, 0), ["(gameTopics[0].topicColor", "found 3 numbers"] },
        { l => Topics(l)[0]!["levels"]![0]!["levelData"] = "cat", ["(gameTopics[0].levels[0].levelData"] },
        { l => Topics(l)[1]!.AsObject().Remove("topicColor"), ["(gameTopics[1])", "topicColor"] },
    };

    [Theory]
    [MemberData(nameof(BadJson))]
    public void A_value_of_the_wrong_shape_is_reported_with_its_position_and_entry(Action<JsonObject> breakIt, string[] parts)
    {
        var json = LanguageFixture.Language();
        breakIt(json);
        // Indented output spreads the record over many lines, so the position is worked out on
        // text laid out like a hand-written file.
        var e = Assert.Throws<ContentLoadException>(() => ContentLoader.ParseLanguage(json.ToJsonString(new() { WriteIndented = true }), "Test.json"));
        Assert.All(parts, part => Assert.Contains(part, e.Message));
    }

    /// <summary>
    /// Positions count from one: in the first row the value of languageName is missing, and the
    /// brace met in its place is the first character of the fourth line. Empty text is invalid
    /// JSON, but "null" is valid and yields no record, so it has a message of its own.
    /// </summary>
    [Theory]
    [InlineData("{\n  \"version\": \"1.0\",\n  \"languageName\": \n}", "Test.json: invalid JSON at line 4, position 1")]
    [InlineData("{ \"version\": \"1.0\", ", "Test.json: invalid JSON at line 1")]
    [InlineData("", "Test.json: invalid JSON at line 1")]
    [InlineData("null", "Test.json: holds null instead of a language record")]
    public void A_file_that_is_no_language_record_is_reported(string text, string start)
    {
        var e = Assert.Throws<ContentLoadException>(() => ContentLoader.ParseLanguage(text, "Test.json"));
        Assert.StartsWith(start, e.Message);
    }

    /// <summary>
    /// The expected values come partly from the fixture and partly from a new settings record, so
    /// changing a default can fail this test as well as changing the fixture.
    /// </summary>
    [Fact]
    public void Settings_keep_the_values_of_a_new_record_where_the_file_is_silent()
    {
        var settings = ContentLoader.ParseSettings(LanguageFixture.settings, "settings.json");
        Assert.Equal(new Color32(31, 33, 37, 255), settings.textColor);
        Assert.Equal([new Color32(230, 159, 0, 130), new Color32(0, 114, 178, 120)], settings.lineColors);
        Assert.Equal("English", settings.language);
        Assert.Equal(Constants.gameDifficulty.moderate, settings.difficulty);
        Assert.Equal(WSLevel.gameModes.brain, settings.gameMode);
        Assert.Equal(1, settings.fontIndex);
    }

    /// <summary>
    /// Some rows fail in parsing and others in the check afterwards, so a fragment anywhere in the
    /// message is enough. An absent lineColors gives the same message as an empty one. A line
    /// colour takes four whole numbers that fit a byte: three numbers, 256 and 1.5 each break one
    /// part of that. Difficulty must be one of the listed values, so 65 fails although it lies
    /// between two of them, and the misspelt key lineColor is reported by name.
    /// </summary>
    [Theory]
    [InlineData("""{ "lineColors": [] }""", "settings.json: lineColors is missing or empty")]
    [InlineData("""{ "version": "3.0" }""", "settings.json: lineColors is missing or empty")]
    [InlineData("""{ "lineColors": [[1, 2, 3]] }""", "(lineColors[0]")]
    [InlineData("""{ "lineColors": [[256, 0, 0, 0]] }""", "found 256")]
    [InlineData("""{ "lineColors": [[1.5, 0, 0, 0]] }""", "whole numbers")]
    [InlineData("""{ "lineColors": [[1, 2, 3, 4]], "difficulty": 65 }""", "settings.json: difficulty 65 is not one of 50, 60, 70, 80")]
    [InlineData("""{ "lineColor": [[1, 2, 3, 4]] }""", "lineColor")]
    public void Broken_settings_are_reported(string text, string part)
    {
        var e = Assert.Throws<ContentLoadException>(() => ContentLoader.ParseSettings(text, "settings.json"));
        Assert.Contains(part, e.Message);
    }
}
