/*
 * Checks the JSON text that JsonSerializer.ToJson makes from records with public fields. Most
 * tests serialise a small record and read it back through JsonNode, the platform's own reader and
 * not the System.Text.Json type, while others compare the exact text or the order of keys. The
 * rest cover input that must be refused: non-finite numbers, unsupported field types, a record
 * that contains itself and a top level that is no record. The nested classes exist only as input
 * for these tests.
 */
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class JsonSerializerTests
{
    /// <summary>
    /// Enums are written as their number, so blitz is stored as 3 and renumbering a member would
    /// change the meaning of saved text.
    /// </summary>
    public enum Mode { classic, brain, marathon = 2, blitz = 3 }

    public class Line
    {
        public float posX, posY;
        public float rotW;
    }

    public class Base
    {
        public string language = "";
    }

    /// <summary>
    /// The order of the fields matters: the key order and the compact text are both compared with
    /// it literally, so a new field has to be added to those expectations too.
    /// </summary>
    public class Everything : Base
    {
        public int difficulty;
        public long marathonScore;
        public float levelTimer;
        public double precise;
        public bool isMarathonPanelActive;
        public string levelName = "";
        public Mode gameMode;
        public int[] counts = [];
        public float[] times = [];
        public bool[] revealedLetterFlags = [];
        public List<string> foundwords = [];
        public Line nested = new();
        public Line[] answerLineLocations = [];
        public List<Line> hintLineLocations = [];
        /// <summary>
        /// These three stay null in the sample, to show that a null field still gets its key.
        /// </summary>
        public string? missingText;
        public int[]? missingArray;
        public Line? missingNested;
        /// <summary>
        /// The property and the static field below must not appear among the keys; the key order
        /// test would show them as extra entries.
        /// </summary>
        public string Ignored => "properties are not fields";
        public static int ignoredToo = 5;
    }

    /// <summary>
    /// The values sit at the edges: a long beyond the int range, both int limits, very small and
    /// very large floats, quotes, a backslash, control characters, accents and an emoji.
    /// </summary>
    static Everything Sample() => new()
    {
        language = "Français",
        difficulty = 70,
        marathonScore = -9_000_000_000L,
        levelTimer = 12.9f,
        precise = -0.1,
        isMarathonPanelActive = true,
        levelName = "Say \"hi\" \\ à l'été: ñ, ü, ß, ø\n\t😀",
        gameMode = Mode.blitz,
        counts = [-1, 0, int.MaxValue, int.MinValue],
        times = [0.1f, -3.5e-7f, float.MaxValue],
        revealedLetterFlags = [true, false, true],
        foundwords = ["chien", "", "œuf"],
        nested = new Line { posX = -12.25f, posY = 1e-3f, rotW = 0.70710677f },
        answerLineLocations = [new Line { posX = 1 }, new Line { posY = -2.5f }],
        hintLineLocations = [new Line { rotW = 1 }],
    };

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")] // decimal comma: the file must still say 12.9
    public void A_record_of_every_supported_type_reads_back_exactly(string culture)
    {
        // The culture holds until the end of the test, so both the writing and the parsing run
        // under it.
        using var _ = new CultureScope(culture);
        Everything saved = Sample();

        string json = JsonSerializer.ToJson(saved);
        JsonNode n = JsonNode.Parse(json);

        Assert.Equal(saved.language, n["language"].Value);
        Assert.Equal(saved.difficulty, n["difficulty"].AsInt);
        Assert.Equal(saved.marathonScore, n["marathonScore"].AsLong);
        Assert.Equal(saved.levelTimer, n["levelTimer"].AsFloat);
        Assert.Equal(saved.precise, n["precise"].AsDouble);
        Assert.True(n["isMarathonPanelActive"].AsBool);
        Assert.Equal(saved.levelName, n["levelName"].Value);
        Assert.Equal(3, n["gameMode"].AsInt);
        Assert.Equal(saved.counts, n["counts"].AsArray.Select(e => e.AsInt));
        Assert.Equal(saved.times, n["times"].AsArray.Select(e => e.AsFloat));
        Assert.Equal(saved.revealedLetterFlags, n["revealedLetterFlags"].AsArray.Select(e => e.AsBool));
        Assert.Equal(saved.foundwords, n["foundwords"].AsArray.Select(e => e.Value));
        Assert.Equal((-12.25f, 1e-3f, 0.70710677f), (n["nested"]["posX"].AsFloat, n["nested"]["posY"].AsFloat, n["nested"]["rotW"].AsFloat));
        // A field that was never set is still written, as 0, so the second line reads back with
        // posX 0 and the first with posY 0.
        Assert.Equal([1f, 0f], n["answerLineLocations"].AsArray.Select(e => e["posX"].AsFloat));
        Assert.Equal([0f, -2.5f], n["answerLineLocations"].AsArray.Select(e => e["posY"].AsFloat));
        Assert.Equal(1f, n["hintLineLocations"][0]["rotW"].AsFloat);
        // The comma after 12.9 shows that the number ends there; a float widened to double before
        // printing would give 12.899999618530273.
        Assert.Contains("\"levelTimer\":12.9,", json);
    }

    [Fact]
    public void Keys_are_the_fields_in_declaration_order_base_class_first_and_nothing_else()
    {
        JsonNode n = JsonNode.Parse(JsonSerializer.ToJson(Sample()));

        // The base class field language comes before the fields of Everything, although reflection
        // on the derived type does not promise that order.
        Assert.Equal(
            ["language", "difficulty", "marathonScore", "levelTimer", "precise", "isMarathonPanelActive", "levelName",
             "gameMode", "counts", "times", "revealedLetterFlags", "foundwords", "nested", "answerLineLocations",
             "hintLineLocations", "missingText", "missingArray", "missingNested"],
            n.Members.Select(m => m.Key));
    }

    [Fact]
    public void The_text_is_compact_and_nulls_are_written_as_empty_values()
    {
        // Four fields are set to null on top of the three that are null by default, which covers a
        // string, an array, a list and a nested record.
        var record = new Everything { nested = null!, counts = null!, foundwords = null!, levelName = null! };

        // A null string becomes "", a null array or list [] and a null record an object with
        // default fields. The line breaks of the literal are removed because the real text is a
        // single line.
        string expected = """
            {"language":"","difficulty":0,"marathonScore":0,"levelTimer":0,"precise":0,"isMarathonPanelActive":false,
            "levelName":"","gameMode":0,"counts":[],"times":[],"revealedLetterFlags":[],"foundwords":[],"nested":{"posX":0,"posY":0,"rotW":0},
            "answerLineLocations":[],"hintLineLocations":[],"missingText":"","missingArray":[],
            "missingNested":{"posX":0,"posY":0,"rotW":0}}
            """.ReplaceLineEndings("");

        Assert.Equal(expected,
            JsonSerializer.ToJson(record));
    }

    /// <summary>
    /// Covers characters that JSON must escape, characters outside ASCII, and surrogate halves that
    /// are not valid text by themselves.
    /// </summary>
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

    public class Text
    {
        public string value = "";
    }

    [Theory]
    // enumerated at run time: the test runner's own serialisation of theory data would mend the lone halves
    [MemberData(nameof(AwkwardStrings), DisableDiscoveryEnumeration = true)]
    public void Strings_survive_the_round_trip_as_valid_text_without_raw_control_characters(string value)
    {
        string json = JsonSerializer.ToJson(new Text { value = value });
        // a lone half of a surrogate pair is no text: it comes back as U+FFFD, as any UTF-8 file would have it
        string valid = System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(value));

        Assert.Equal(valid, JsonNode.Parse(json)["value"].Value);
        // Only characters below the space, U+0020, are forbidden raw; U+007F in the sample may
        // stand in the text unescaped.
        Assert.DoesNotContain(json, c => c < ' ');
        // a lone surrogate left in the text would be replaced when the file is written as UTF-8
        _ = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetBytes(json);
    }

    public class Number
    {
        public float single;
        public double twice;
    }

    /// <summary>
    /// Includes negative zero, the smallest positive float and both float limits, where a loss of
    /// sign or of digits would show.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(12.9f)]
    [InlineData(-0f)]
    [InlineData(1e20f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    public void Floats_and_doubles_read_back_to_the_same_value(float value)
    {
        // The multiplication is done in double and gives a value with more digits than a float
        // holds, so writing it with float precision would be noticed.
        double d = value * 1.000000001;

        JsonNode n = JsonNode.Parse(JsonSerializer.ToJson(new Number { single = value, twice = d }));

        // Bits are compared because -0 and 0 count as equal as numbers, and a lost minus sign
        // would otherwise pass.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(n["single"].AsFloat));
        Assert.Equal(BitConverter.DoubleToInt64Bits(d), BitConverter.DoubleToInt64Bits(n["twice"].AsDouble));
    }

    [Theory]
    [InlineData(float.NaN, 0d)]
    [InlineData(float.PositiveInfinity, 0d)]
    [InlineData(0f, double.NegativeInfinity)]
    public void A_non_finite_number_is_refused_rather_than_written_as_something_no_reader_takes(float single, double twice)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => JsonSerializer.ToJson(new Number { single = single, twice = twice }));
        // The writer used directly must refuse as well; in the last row the first value, 0, is
        // accepted and the second one throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => new JsonWriter().BeginArray().Value(single).Value(twice));
    }

    public class WithDictionary
    {
        public Dictionary<string, int> scores = [];
    }

    public class WithDate
    {
        public DateTime when;
    }

    public class WithObject
    {
        public object? anything;
    }

    public class WithChars
    {
        public List<char> letters = [];
    }

    /// <summary>
    /// The collections are empty and the object is null, so the refusal has to come from the
    /// declared type of the field and not from its content. For the list of chars it is the element
    /// type that is unsupported, yet the message still names the field.
    /// </summary>
    public static TheoryData<object, string> Unsupported => new()
    {
        { new WithDictionary(), "scores" },
        { new WithDate(), "when" },
        { new WithObject(), "anything" },
        { new WithChars(), "letters" },
    };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void A_field_of_an_unsupported_type_is_refused_by_name(object record, string field)
    {
        var e = Assert.Throws<NotSupportedException>(() => JsonSerializer.ToJson(record));

        Assert.Contains(field, e.Message);
    }

    public class Chain
    {
        public Chain? next;
    }

    [Fact]
    public void A_record_that_contains_itself_is_an_error_not_a_stack_overflow()
    {
        // The shortest possible loop, a record whose only field points back to itself. A stack
        // overflow would end the whole test process, whereas the exception can be caught.
        var loop = new Chain();
        loop.next = loop;

        Assert.Throws<InvalidOperationException>(() => JsonSerializer.ToJson(loop));
    }

    [Theory]
    [InlineData(42)]
    [InlineData("text")]
    public void Only_a_record_can_be_the_top_level(object notARecord)
    {
        // Assert.Throws wants exactly ArgumentException, so a subclass such as
        // ArgumentNullException would fail the test.
        Assert.Throws<ArgumentException>(() => JsonSerializer.ToJson(notARecord));
    }
}
