/*
 * Pins the exact JSON text that SaveData.ToJson and CompactJsonWriter.ToUtf8 produce, and shows
 * that the text reads back through ForgivingJsonReader without loss. Sample builds one filled
 * record, and two constants hold the expected text for an empty and a filled record. The
 * exact-text tests guard field order, number format and escaping; the round-trip tests guard the
 * values, from awkward strings to the extremes of float. Non-finite floats are the exception: they
 * must throw, so no text comes out at all.
 */
using System.Text.Json.Nodes;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

/// <summary>The save record and the preference tree written as the files have always held them.</summary>
public class CompactJsonWriterTests
{
    /// <summary>
    /// Must be changed together with sampleSave, which spells out this record field by field. The
    /// values sit at edges: marathonScore is beyond the range of int, posY is the largest float,
    /// width is the smallest positive one, and levelName mixes quotes, a backslash, control
    /// characters and a surrogate pair. Members left unset in the LineLocation, such as posZ, have
    /// to appear in the text as 0.
    /// </summary>
    static SaveData Sample() => new()
    {
        language = "Français", difficulty = 70, gameMode = 2, hintWordIndex = 3, marathonScore = 9_000_000_000L, marathonWordCount = 4,
        marathonTimeLimit = 12.9f, marathonIndex = -1, marathonCount = "4/40", marathonTimerText = "00:12", levelTimer = 0.1f, wordCount = "3/8",
        levelName = "Say \"hi\" \\ à l'été\n\t😀 \u2028 \u0001", marathonScoreMultiplier = 5, isMarathonPanelActive = true, timePanelLength = 1e-3f,
        insertedwords = ["chien", "œuf"], remainingwords = ["œuf"], foundwords = ["CHIEN"], topicName = "Animaux", gridLetters = ["A", "É"],
        revealedLetterFlags = [true, false],
        answerLineLocations = [new LineLocation { posX = -12.25f, posY = 3.4028235E+38f, rotW = 0.70710677f, width = float.Epsilon }],
        hintLineLocations = [], botLineLocations = [new LineLocation()],
    };

    /// <summary>As the game has written them since the first save files: compact, the fields in their order.</summary>
    const string emptySave = """
        {"language":"","difficulty":0,"gameMode":0,"hintWordIndex":0,"marathonScore":0,"marathonWordCount":0,"marathonTimeLimit":0,"marathonIndex":0,"marathonCount":"","marathonTimerText":"","levelTimer":0,"wordCount":"","levelName":"","marathonScoreMultiplier":0,"isMarathonPanelActive":false,"timePanelLength":0,"insertedwords":[],"remainingwords":[],"foundwords":[],"topicName":"","gridLetters":[],"revealedLetterFlags":[],"answerLineLocations":[],"hintLineLocations":[],"botLineLocations":[]}
        """;

    /// <summary>
    /// In a raw literal the backslashes are part of the text, so \n here is the two characters the
    /// writer must emit, not a line break. Accented letters and œ stay as they are, while the emoji
    /// becomes an escaped pair and U+2028 an escape. Floats take their shortest form that reads
    /// back: 1e-3f gives 0.001 and float.Epsilon gives 1E-45.
    /// </summary>
    const string sampleSave = """
        {"language":"Français","difficulty":70,"gameMode":2,"hintWordIndex":3,"marathonScore":9000000000,"marathonWordCount":4,"marathonTimeLimit":12.9,"marathonIndex":-1,"marathonCount":"4/40","marathonTimerText":"00:12","levelTimer":0.1,"wordCount":"3/8","levelName":"Say \"hi\" \\ à l'été\n\t\uD83D\uDE00 \u2028 \u0001","marathonScoreMultiplier":5,"isMarathonPanelActive":true,"timePanelLength":0.001,"insertedwords":["chien","œuf"],"remainingwords":["œuf"],"foundwords":["CHIEN"],"topicName":"Animaux","gridLetters":["A","É"],"revealedLetterFlags":[true,false],"answerLineLocations":[{"posX":-12.25,"posY":3.4028235E+38,"posZ":0,"width":1E-45,"height":0,"rotX":0,"rotY":0,"rotZ":0,"rotW":0.70710677}],"hintLineLocations":[],"botLineLocations":[{"posX":0,"posY":0,"posZ":0,"width":0,"height":0,"rotX":0,"rotY":0,"rotZ":0,"rotW":0}]}
        """;

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")] // decimal comma: the file must still say 12.9
    public void The_save_record_is_written_exactly_as_before_whatever_the_culture(string culture)
    {
        // Held until the method ends, so both records below are written under the given culture.
        using var _ = new CultureScope(culture);

        // A new record has to hold empty strings and empty lists rather than nulls, since the
        // expected text has "" and [] in those places.
        Assert.Equal(emptySave, new SaveData().ToJson());
        Assert.Equal(sampleSave, Sample().ToJson());
    }

    [Fact]
    public void Every_field_of_the_save_record_reads_back_exactly()
    {
        SaveData saved = Sample();

        JsonNode n = ForgivingJsonReader.Parse(saved.ToJson())!;

        Assert.Equal(saved.language, (string?)n["language"]);
        // Read as long, because 9000000000 does not fit an int.
        Assert.Equal(saved.marathonScore, (long?)n["marathonScore"]);
        Assert.Equal(saved.marathonTimeLimit, (float?)n["marathonTimeLimit"]);
        Assert.Equal(saved.levelName, (string?)n["levelName"]);
        Assert.True((bool?)n["isMarathonPanelActive"]);
        Assert.Equal(saved.insertedwords, n["insertedwords"]!.AsArray().Select(e => (string?)e));
        Assert.Equal(saved.revealedLetterFlags, n["revealedLetterFlags"]!.AsArray().Select(e => (bool)e!));
        var line = n["answerLineLocations"]![0]!;
        // Tuple equality compares the floats exactly, with no tolerance, so a writer that dropped
        // a digit of 0.70710677 would fail here.
        Assert.Equal((-12.25f, 3.4028235E+38f, float.Epsilon, 0.70710677f), ((float)line["posX"]!, (float)line["posY"]!, (float)line["width"]!, (float)line["rotW"]!));
    }

    [Fact]
    public void The_preferences_tree_is_written_compactly_with_letters_as_they_are()
    {
        // The key carries an accent, a space and U+2028 too, so that names are held to the same
        // escaping rules as values.
        var prefs = new JsonObject { ["a"] = 1, ["b é\u2028"] = "x\"\\\u0001😀" };

        Assert.Equal("""{"a":1,"b é\u2028":"x\"\\\u0001\uD83D\uDE00"}""", System.Text.Encoding.UTF8.GetString(CompactJsonWriter.ToUtf8(prefs)));
    }

    public static TheoryData<string> AwkwardStrings => new()
    {
        "quote \" and backslash \\ and slash /",
        "\u0000\u0001\u001f\u007f control characters",
        "\b\f\n\r\t",
        "Ärger, façade, niño, straße, ø, œ",
        "😀 outside the basic plane",
        "lone \ud800 high half",
        "lone \udc00 low half",
        "\udc00\ud800 halves the wrong way round",
        "\u2028\u2029 line separators",
    };

    [Theory]
    // enumerated at run time: the test runner's own serialisation of theory data would mend the lone halves
    [MemberData(nameof(AwkwardStrings), DisableDiscoveryEnumeration = true)]
    public void Strings_survive_the_round_trip_as_valid_text_without_raw_control_characters(string value)
    {
        // a lone half of a surrogate pair is no text: it comes back as U+FFFD, as any UTF-8 file would have it
        string valid = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(value));
        // The same string goes through both ways of writing, the record and the node tree, and
        // must come back equal from either.
        string record = new SaveData { levelName = value }.ToJson();
        string tree = System.Text.Encoding.UTF8.GetString(CompactJsonWriter.ToUtf8(new JsonObject { ["value"] = value }));

        foreach (string json in new[] { record, tree })
        {
            JsonNode n = ForgivingJsonReader.Parse(json)!;
            Assert.Equal(valid, (string?)(n["levelName"] ?? n["value"]));
            // Covers U+0000 to U+001F, which JSON forbids unescaped inside strings. It also rules
            // out line breaks between tokens, so indented output would fail; U+007F is allowed to
            // pass.
            Assert.DoesNotContain(json, c => c < ' ');
            // a lone surrogate left in the text would be replaced when the file is written as UTF-8
            _ = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(json);
        }
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(12.9f)]
    [InlineData(-0f)]
    [InlineData(1e20f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    public void Floats_read_back_to_the_same_value(float value)
    {
        JsonNode n = ForgivingJsonReader.Parse(new SaveData { levelTimer = value }.ToJson())!;

        // Compares bits because -0f == 0f is true: a writer that lost the minus sign would pass an
        // ordinary comparison.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits((float)n["levelTimer"]!));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_non_finite_number_is_refused_rather_than_written_as_something_no_reader_takes(float value)
    {
        // A float directly in the record and one inside a nested location are both tried.
        // ThrowsAny also accepts types derived from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new SaveData { levelTimer = value }.ToJson());
        Assert.ThrowsAny<ArgumentException>(() => new SaveData { answerLineLocations = [new LineLocation { rotW = value }] }.ToJson());
    }
}
