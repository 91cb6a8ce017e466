using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Writes the game's files as compact JSON (no spaces, no line breaks) through System.Text.Json. The
/// files are read by the game only, never by a web page: letters of every alphabet stay as they are, only
/// quotes, backslashes and control characters are escaped. Numbers are written in the invariant culture in their
/// shortest form that reads back to the same value; a NaN or an infinity is refused, as JSON has neither.</summary>
public static class CompactJsonWriter
{
    static readonly JsonWriterOptions writerOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The options for a record's generated writer (a context takes options of its own).</summary>
    public static JsonSerializerOptions RecordOptions() => new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>A tree as the UTF-8 bytes a file holds.</summary>
    public static byte[] ToUtf8(JsonNode node)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, writerOptions)) node.WriteTo(writer);
        return buffer.WrittenSpan.ToArray();
    }
}
