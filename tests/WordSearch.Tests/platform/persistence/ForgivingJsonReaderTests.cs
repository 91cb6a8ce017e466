/*
 * Fixes what ForgivingJsonReader accepts, what it refuses and how it reports a refusal. Accepted
 * text becomes a JsonNode tree that keeps member order, value kinds and the digits of numbers as
 * written. Refused text must surface as a JsonParseException with a line and column, whether it is
 * malformed, badly encoded or nested too deep. Most tests go through the string overload; the byte
 * overload is tried where the encoding matters.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class ForgivingJsonReaderTests
{
    /// <summary>
    /// For texts whose root is not the literal null, which the reader returns as a C# null.
    /// </summary>
    static JsonNode Parse(string json) => ForgivingJsonReader.Parse(json)!;

    /// <summary>What the reader forgives and what it refuses, beyond what the plain node parser does.</summary>
    public static TheoryData<string, string, string?> ForgivingCases => new()
    {
        { "a leading byte-order mark", "\uFEFF{\"a\":1}", "1" },
        { "a repeated key: the last one counts", "{\"a\":1,\"b\":2,\"a\":3}", "3" },
        { "a trailing comma is no JSON", "{\"a\":1,}", null },
        { "a line comment is no JSON", "{\"a\":1 // note\n}", null },
        { "a block comment is no JSON", "{/* note */\"a\":1}", null },
        { "a lone half of a surrogate pair in a value is no text", "{\"a\":\"x\\ud800\"}", null },
        { "a lone half of a surrogate pair in a key is no text", "{\"\\udc00\":0,\"a\":1}", null },
        { "the halves the wrong way round are no text", "{\"a\":\"\\udc00\\ud800\"}", null },
        { "a whole pair is text", "{\"a\":\"\\ud83d\\ude00\"}", "\"\\uD83D\\uDE00\"" },
    };

    [Theory]
    [MemberData(nameof(ForgivingCases))]
    public void Forgives_a_byte_order_mark_and_a_repeated_key_and_refuses_comments_trailing_commas_and_lone_surrogates(string because, string json, string? a)
    {
        foreach (Func<JsonNode?> parse in new Func<JsonNode?>[] { () => ForgivingJsonReader.Parse(json), () => ForgivingJsonReader.Parse(System.Text.Encoding.UTF8.GetBytes(json)) })
        {
            if (a is null)
            {
                Assert.Throws<JsonParseException>(parse);
                continue;
            }
            // read whole: nothing in the tree throws later
            Assert.Equal(a, parse()!["a"]!.ToJsonString());
        }
        // The parameter serves as a label that names the case in the test output.
        Assert.NotEmpty(because);
    }

    [Fact]
    public void A_null_member_is_there_and_an_absent_one_is_not()
    {
        var root = (JsonObject)Parse("""{"nothing":null}""");

        // A JSON null is held as a C# null, so the indexer would give null for both names;
        // TryGetPropertyValue is what tells them apart.
        Assert.True(root.TryGetPropertyValue("nothing", out var nothing));
        Assert.Null(nothing);
        Assert.False(root.TryGetPropertyValue("absent", out _));
    }

    [Theory]
    [InlineData("12", JsonValueKind.Number, "12")]
    [InlineData("-7", JsonValueKind.Number, "-7")]
    [InlineData("12.0", JsonValueKind.Number, "12.0")]
    [InlineData("1e2", JsonValueKind.Number, "1e2")]
    [InlineData("3000000000", JsonValueKind.Number, "3000000000")]
    [InlineData("4294967296", JsonValueKind.Number, "4294967296")]
    [InlineData("1e39", JsonValueKind.Number, "1e39")]
    [InlineData("1e400", JsonValueKind.Number, "1e400")]
    [InlineData("-1e400", JsonValueKind.Number, "-1e400")]
    [InlineData("\"12\"", JsonValueKind.String, "\"12\"")]
    [InlineData("\"NaN\"", JsonValueKind.String, "\"NaN\"")]
    [InlineData("true", JsonValueKind.True, "true")]
    [InlineData("false", JsonValueKind.False, "false")]
    public void A_value_keeps_its_kind_and_a_number_the_text_of_the_file(string json, JsonValueKind kind, string text)
    {
        // the save file's reader tells 12 from 12.0 and a float from 1e39 by the text
        JsonNode node = Parse("[" + json + "]")[0]!;

        // Numbers beyond the range of double, such as 1e400, must still load as numbers; a range
        // error may arise when a caller converts them, not while reading.
        Assert.Equal(kind, node.GetValueKind());
        Assert.Equal(text, node.ToJsonString());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Numbers_are_read_with_a_decimal_point_whatever_the_current_culture(string culture)
    {
        using var _ = new CultureScope(culture);

        JsonNode node = Parse("""{"levelTimer":12.9}""");

        // Under these cultures the comma is the decimal sign, so parsing by the current culture
        // would misread 12.9.
        Assert.Equal(12.9f, node["levelTimer"]!.GetValue<float>());
        Assert.Equal("12.9", node["levelTimer"]!.ToJsonString());
    }

    [Fact]
    public void Arrays_and_objects_keep_the_order_of_the_text()
    {
        JsonNode node = Parse("""{"z":[3,1,2],"a":{"y":1,"b":2}}""");

        Assert.Equal([3, 1, 2], node["z"]!.AsArray().Select(e => e!.GetValue<int>()));
        Assert.Equal(["z", "a"], node.AsObject().Select(m => m.Key));
        Assert.Equal(["y", "b"], node["a"]!.AsObject().Select(m => m.Key));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)] // large enough to be looked up through a dictionary
    public void Every_member_is_found_by_key_and_a_repeated_key_gives_its_last_value(int memberCount)
    {
        // For a count of 3 the text is {"k0":0,"k1":1,"k2":2,"k0":99}. The loop below starts at 1
        // because k0 is overridden by its repeat.
        string members = string.Join(",", Enumerable.Range(0, memberCount).Select(i => $"\"k{i}\":{i}"));
        JsonNode node = Parse("{" + members + ",\"k0\":99}");

        for (int i = 1; i < memberCount; i++) Assert.Equal(i, node[$"k{i}"]!.GetValue<int>());
        Assert.Equal(99, node["k0"]!.GetValue<int>());
        // Keys are matched by case: K1 is not k1, and a missing key gives null rather than an
        // exception.
        Assert.Null(node["K1"]);
    }

    [Fact]
    public void String_escapes_are_decoded()
    {
        // A raw literal, so the reader decodes these escapes and not the C# compiler; the expected
        // strings below are ordinary literals that hold the decoded characters.
        JsonNode node = Parse("""["a\"b\\c\/d","\b\f\n\r\t","\u00e9\u00DF","\ud83d\ude00","dé jà"]""");

        Assert.Equal(["a\"b\\c/d", "\b\f\n\r\t", "éß", "😀", "dé jà"], node.AsArray().Select(e => e!.GetValue<string>()));
    }

    [Fact]
    public void Whitespace_around_tokens_and_a_leading_byte_order_mark_are_accepted()
    {
        // Here the compiler does decode the escapes, so the reader meets a real byte-order mark,
        // tab and line breaks.
        JsonNode node = Parse("\uFEFF \r\n{ \"a\" :\t[ 1 , 2 ] }\n");

        Assert.Equal(2, node["a"]![1]!.GetValue<int>());
    }

    /// <summary>
    /// The cases cover empty and cut-off text, broken punctuation, number forms JSON does not allow
    /// such as 01, 1. and .5, bad escapes, and a raw tab inside a string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("""{"hintCount":3,"lang""")]
    [InlineData("""{"hintCount":3""")]
    [InlineData("""{"a":tr""")]
    [InlineData("[1,")]
    [InlineData("garbage")]
    [InlineData("\u0000\u0001")]
    [InlineData("""{"a":1,}""")]
    [InlineData("[1,]")]
    [InlineData("[1 2]")]
    [InlineData("""{"a" 1}""")]
    [InlineData("{a:1}")]
    [InlineData("[1]x")]
    [InlineData("[01]")]
    [InlineData("[-]")]
    [InlineData("[1.]")]
    [InlineData("[1e]")]
    [InlineData("[.5]")]
    [InlineData("[NaN]")]
    [InlineData("[Infinity]")]
    [InlineData("\"tab\there\"")]
    [InlineData("\"\\q\"")]
    [InlineData("\"\\u00g0\"")]
    [InlineData("\"open")]
    [InlineData("// note\n{}")]
    public void Malformed_text_is_refused_with_the_place_where_reading_stopped(string json)
    {
        var e = Assert.Throws<JsonParseException>(() => ForgivingJsonReader.Parse(json));

        // Both count from 1, even for empty text, where nothing has been read.
        Assert.True(e.Line >= 1 && e.Column >= 1, e.Message);
        Assert.Contains($"line {e.Line}, column {e.Column}", e.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_refused_and_a_byte_order_mark_is_not()
    {
        // The byte 0xFF cannot occur anywhere in UTF-8; it stands inside a key of an otherwise
        // well-formed object.
        byte[] bad = [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'];

        Assert.Contains("not UTF-8", Assert.Throws<JsonParseException>(() => ForgivingJsonReader.Parse(bad)).Message);
        Assert.Equal(1, ForgivingJsonReader.Parse([0xEF, 0xBB, 0xBF, .. "{\"a\":1}"u8])!["a"]!.GetValue<int>());
    }

    [Fact]
    public void The_position_is_also_given_as_line_and_column()
    {
        var e = Assert.Throws<JsonParseException>(() => ForgivingJsonReader.Parse("{\n  \"a\": 1,\n  \"b\": ?\n}"));

        // On the third line two spaces, "b", the colon and a space fill columns 1 to 7, so the
        // question mark is at column 8.
        Assert.Equal((3, 8), (e.Line, e.Column));
        Assert.Contains("line 3, column 8", e.Message);
    }

    [Fact]
    public void Nesting_too_deep_for_the_reader_is_a_parse_error_not_a_crash()
    {
        // Balanced brackets, so depth is the one thing wrong with the text. A reader that recursed
        // without a limit would overflow the stack, which cannot be caught and would end the whole
        // test process.
        string deep = new string('[', 100_000) + new string(']', 100_000);

        var e = Assert.Throws<JsonParseException>(() => ForgivingJsonReader.Parse(deep));

        Assert.Contains("depth", e.Message);
    }
}
