using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Builds compact JSON (no spaces, no line breaks) token by token through System.Text.Json's writer.
/// The caller keeps the structure right; the writer puts in the commas, escapes strings (letters of every
/// alphabet stay as they are, only quotes, backslashes and control characters are escaped) and writes numbers in
/// the invariant culture in their shortest form that reads back to the same value.</summary>
public sealed class JsonWriter
{
    /// <summary>The game's files are read by the game only: no need to escape letters for a web page.</summary>
    internal static readonly JsonWriterOptions options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
        SkipValidation = false,
    };

    readonly ArrayBufferWriter<byte> buffer = new(256);
    readonly Utf8JsonWriter writer;

    public JsonWriter() => writer = new Utf8JsonWriter(buffer, options);

    public JsonWriter BeginObject()
    {
        writer.WriteStartObject();
        return this;
    }

    public JsonWriter EndObject()
    {
        writer.WriteEndObject();
        return this;
    }

    public JsonWriter BeginArray()
    {
        writer.WriteStartArray();
        return this;
    }

    public JsonWriter EndArray()
    {
        writer.WriteEndArray();
        return this;
    }

    /// <summary>The name of the next member of an object; its value follows.</summary>
    public JsonWriter Key(string name)
    {
        writer.WritePropertyName(name);
        return this;
    }

    public JsonWriter Value(int value)
    {
        writer.WriteNumberValue(value);
        return this;
    }

    public JsonWriter Value(long value)
    {
        writer.WriteNumberValue(value);
        return this;
    }

    public JsonWriter Value(bool value)
    {
        writer.WriteBooleanValue(value);
        return this;
    }

    /// <summary>JSON has no NaN or infinities, and no file of the game should hold one: they are refused with
    /// an <see cref="ArgumentOutOfRangeException"/> rather than written as something the next start rejects.</summary>
    public JsonWriter Value(float value)
    {
        if (!float.IsFinite(value)) throw NotFinite(value);
        writer.WriteNumberValue(value);
        return this;
    }

    public JsonWriter Value(double value)
    {
        if (!double.IsFinite(value)) throw NotFinite(value);
        writer.WriteNumberValue(value);
        return this;
    }

    /// <summary>A null string is written as "", the same text the reader gives for a missing one. A lone half of
    /// a surrogate pair is not text: it is written as U+FFFD.</summary>
    public JsonWriter Value(string? value)
    {
        writer.WriteStringValue(value ?? "");
        return this;
    }

    /// <summary>The text written so far, as UTF-8.</summary>
    public ReadOnlySpan<byte> Utf8
    {
        get
        {
            writer.Flush();
            return buffer.WrittenSpan;
        }
    }

    public override string ToString() => Encoding.UTF8.GetString(Utf8);

    static ArgumentOutOfRangeException NotFinite(double value) =>
        new(nameof(value), value, "JSON has no NaN or infinity; the game never writes one");
}
