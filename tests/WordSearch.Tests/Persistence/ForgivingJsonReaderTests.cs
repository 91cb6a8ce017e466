/*
 * Pins down how JsonNode turns text into a tree and how that tree answers when asked for something
 * it does not hold. Each test parses a literal with JsonNode.Parse and reads the result through
 * the indexers and typed views. Two outcomes are kept apart: malformed text or bytes throw
 * JsonParseException with a position, while a lookup or conversion that finds nothing usable gives
 * the empty node, zero, false or an empty string. The tests share only constant data, so their
 * order does not matter.
 */
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch.tests.Persistence;

public class JsonNodeTests
{
    /// <summary>
    /// Holds one member of each shape the absent paths need. The array items has valid indexes 0 to
    /// 2, so making it longer would turn the "index past the end" case at 3 into a present element.
    /// </summary>
    const string document = """{"name":"board","count":3,"items":[1,"two",{"x":4}],"empty":[],"nothing":null}""";

    /// <summary>
    /// The paths are delegates, so each one runs inside the test on a newly parsed tree and an
    /// indexer that throws fails only its own case.
    /// </summary>
    public static TheoryData<string, Func<JsonNode, JsonNode>> AbsentNodes => new()
    {
        { "missing key", n => n["absent"] },
        { "index past the end", n => n["items"][3] },
        { "negative index", n => n["items"][-1] },
        { "index into an empty array", n => n["empty"][0] },
        { "key on an array", n => n["items"]["x"] },
        { "index on an object", n => n[0] },
        { "key on a string", n => n["name"]["length"] },
        { "index on a number", n => n["count"][0] },
        { "key below null", n => n["nothing"]["x"] },
        { "chain through a missing member", n => n["absent"]["deeper"][2]["x"] },
    };

    [Theory]
    [MemberData(nameof(AbsentNodes))]
    public void An_absent_member_or_element_is_the_empty_node(string because, Func<JsonNode, JsonNode> path)
    {
        // The last path goes on indexing through nodes that are already missing, so an indexer has
        // to return a usable node; a null would break the chain before any assertion ran.
        JsonNode node = path(JsonNode.Parse(document));

        Assert.False(node.Exists, because);
        Assert.Equal(JsonNodeKind.Missing, node.Kind);
        Assert.Equal("", node.Value);
        Assert.Equal(0, node.AsInt);
        Assert.Equal(0L, node.AsLong);
        Assert.Equal(0f, node.AsFloat);
        Assert.False(node.AsBool);
        Assert.Empty(node.AsArray);
        Assert.Equal(0, node.Count);
    }

    /// <summary>
    /// The columns are the JSON text, then the expected Value, AsInt, AsFloat and AsBool. AsInt
    /// takes only whole numbers that fit 32 bits: 12.9, 1e2 and 3000000000 give 0, though AsFloat
    /// reads them as 12.9, 100 and 3e9. AsBool is true for the word true in either casing and for a
    /// non-zero whole number, even one too wide for an int, but false for 12.9 and 1e2.
    /// </summary>
    [Theory]
    [InlineData("12", "12", 12, 12f, true)]
    [InlineData("-7", "-7", -7, -7f, true)]
    [InlineData("0", "0", 0, 0f, false)]
    [InlineData("\"12\"", "12", 12, 12f, true)]
    [InlineData("\" 12 \"", " 12 ", 12, 12f, true)]
    [InlineData("12.9", "12.9", 0, 12.9f, false)]
    [InlineData("\"12.9\"", "12.9", 0, 12.9f, false)]
    [InlineData("\"12,9\"", "12,9", 0, 0f, false)]
    [InlineData("1e2", "1e2", 0, 100f, false)]
    [InlineData("3000000000", "3000000000", 0, 3e9f, true)]
    [InlineData("\"abc\"", "abc", 0, 0f, false)]
    [InlineData("\"\"", "", 0, 0f, false)]
    [InlineData("true", "true", 0, 0f, true)]
    [InlineData("\"True\"", "True", 0, 0f, true)]
    [InlineData("false", "false", 0, 0f, false)]
    [InlineData("null", "", 0, 0f, false)]
    [InlineData("[1,2]", "", 0, 0f, false)]
    [InlineData("{\"a\":1}", "", 0, 0f, false)]
    public void Scalar_views_read_numbers_strings_and_words(string json, string value, int asInt, float asFloat, bool asBool)
    {
        JsonNode node = JsonNode.Parse(json);

        Assert.Equal(value, node.Value);
        Assert.Equal(asInt, node.AsInt);
        Assert.Equal(asFloat, node.AsFloat);
        Assert.Equal(asBool, node.AsBool);
    }

    [Fact]
    public void A_number_beyond_32_bits_is_0_as_an_int_but_reads_whole_as_a_long()
    {
        // 4294967296 is 2 to the power 32, so dropping its high bits would give 0 too. The
        // 3000000000 row above tells refusal from wrapping, because wrapping would give
        // -1294967296.
        JsonNode node = JsonNode.Parse("""{"marathonScore":4294967296}""")["marathonScore"];

        Assert.Equal(0, node.AsInt);
        Assert.Equal(4294967296L, node.AsLong);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Floats_are_read_with_a_decimal_point_whatever_the_current_culture(string culture)
    {
        // Both cultures write a decimal comma, and German uses the point for grouping, so a
        // culture-bound read could take 1.5 as 15. The scope lasts to the end of the test, so
        // parsing and conversion both run under it.
        using var _ = new CultureScope(culture);

        JsonNode node = JsonNode.Parse("""{"levelTimer":12.9,"text":"1.5","grouped":"1.234,5"}""");

        Assert.Equal(12.9f, node["levelTimer"].AsFloat);
        Assert.Equal(1.5f, node["text"].AsFloat);
        Assert.Equal(0f, node["grouped"].AsFloat);
    }

    [Fact]
    public void Arrays_and_objects_keep_the_order_of_the_text()
    {
        // Neither z, a nor y, b is alphabetical, so a container that sorted its keys would fail
        // here.
        JsonNode node = JsonNode.Parse("""{"z":[3,1,2],"a":{"y":1,"b":2}}""");

        Assert.Equal([3, 1, 2], node["z"].AsArray.Select(e => e.AsInt));
        Assert.Equal(3, node["z"].Count);
        Assert.Equal(["z", "a"], node.Members.Select(m => m.Key));
        Assert.Equal(["y", "b"], node["a"].Members.Select(m => m.Key));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)] // large enough to be looked up through a dictionary
    public void Every_member_is_found_by_key_and_a_repeated_key_gives_its_last_value(int memberCount)
    {
        // With memberCount 3 the text becomes {"k0":0,"k1":1,"k2":2,"k0":99}. The loop below
        // starts at 1 because the repeated k0 has to read as 99.
        string members = string.Join(",", Enumerable.Range(0, memberCount).Select(i => $"\"k{i}\":{i}"));
        JsonNode node = JsonNode.Parse("{" + members + ",\"k0\":99}");

        for (int i = 1; i < memberCount; i++) Assert.Equal(i, node[$"k{i}"].AsInt);
        Assert.Equal(99, node["k0"].AsInt);
        // K1 differs from k1 only in case, so this fixes key lookup as case-sensitive.
        Assert.False(node["K1"].Exists);
    }

    [Fact]
    public void String_escapes_are_decoded()
    {
        JsonNode node = JsonNode.Parse("""["a\"b\\c\/d","\b\f\n\r\t","\u00e9\u00DF","\ud83d\ude00","dé jà"]""");

        Assert.Equal("a\"b\\c/d", node[0].Value);
        Assert.Equal("\b\f\n\r\t", node[1].Value);
        Assert.Equal("éß", node[2].Value);
        Assert.Equal("😀", node[3].Value);
        Assert.Equal("dé jà", node[4].Value);
    }

    [Fact]
    public void Whitespace_around_tokens_and_a_leading_byte_order_mark_are_accepted()
    {
        JsonNode node = JsonNode.Parse("\uFEFF \r\n{ \"a\" :\t[ 1 , 2 ] }\n");

        Assert.Equal(2, node["a"][1].AsInt);
    }

    /// <summary>
    /// Covers text cut short, trailing or missing separators, number forms outside the JSON
    /// grammar, bad escapes and comments. In the "tab" row the C# escape puts a raw tab inside the
    /// string, which JSON forbids, while the written escape \t is accepted above.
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
        var e = Assert.Throws<JsonParseException>(() => JsonNode.Parse(json));

        // Positions count from 1, even for empty text, and the message has to carry the same
        // numbers as the properties.
        Assert.True(e.Line >= 1 && e.Column >= 1, e.Message);
        Assert.Contains($"line {e.Line}, column {e.Column}", e.Message);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_are_refused_and_a_byte_order_mark_is_not()
    {
        // 0xFF cannot occur in UTF-8. The other bytes form a well-formed object, so the encoding
        // is the only reason to refuse them.
        byte[] bad = [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'1', (byte)'}'];

        Assert.Contains("not UTF-8", Assert.Throws<JsonParseException>(() => JsonNode.Parse(bad)).Message);
        Assert.Equal(1, JsonNode.Parse([0xEF, 0xBB, 0xBF, .. "{\"a\":1}"u8])["a"].AsInt);
    }

    /// <summary>
    /// 1e400 is beyond the double limit of about 1.8e308, where .NET parsing can yield infinity
    /// instead of failing. The quoted names are valid JSON strings, unlike the bare NaN refused
    /// above, so they get past the parser and must be stopped in the conversion.
    /// </summary>
    [Theory]
    [InlineData("1e400")]
    [InlineData("-1e400")]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("\"-Infinity\"")]
    public void A_number_too_large_for_a_double_or_a_named_non_number_reads_as_0(string json)
    {
        JsonNode node = JsonNode.Parse(json);

        Assert.Equal(0d, node.AsDouble);
        Assert.Equal(0f, node.AsFloat);
        Assert.False(node.IsFinite(out _));
    }

    [Fact]
    public void A_number_too_large_for_a_float_reads_as_0_as_a_float_but_whole_as_a_double()
    {
        // 1e39 lies above the float limit of about 3.4e38 but well inside double, so only the
        // narrowing has to be caught.
        JsonNode node = JsonNode.Parse("1e39");

        Assert.Equal(0f, node.AsFloat);
        Assert.Equal(1e39, node.AsDouble);
    }

    [Fact]
    public void The_position_is_also_given_as_line_and_column()
    {
        // In the third line two spaces, "b", the colon and a space fill columns 1 to 7, which puts
        // the question mark at column 8.
        var e = Assert.Throws<JsonParseException>(() => JsonNode.Parse("{\n  \"a\": 1,\n  \"b\": ?\n}"));

        Assert.Equal((3, 8), (e.Line, e.Column));
        Assert.Contains("line 3, column 8", e.Message);
    }

    [Fact]
    public void Nesting_too_deep_for_the_reader_is_a_parse_error_not_a_crash()
    {
        // The brackets balance, so depth is the only fault. Unbounded recursion would overflow the
        // stack, which .NET code cannot catch, and would take the whole test process down.
        string deep = new string('[', 100_000) + new string(']', 100_000);

        var e = Assert.Throws<JsonParseException>(() => JsonNode.Parse(deep));

        Assert.Contains("depth", e.Message);
    }
}
