/*
 * Parses and writes the number arrays behind both colour converters, which supply the span to
 * fill, the allowed range and the wording for errors.
 */
using System.Text.Json;

namespace quendal.wordsearch.content;

/// <summary>The colour arrays of the content files: exactly four numbers within a range.</summary>
static class ColorArrays
{
    public static void Read(ref Utf8JsonReader reader, scoped Span<float> components, float min, float max, string expected)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"expected {expected}");
        int n = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // Testing the count before storing keeps a fifth number from being written past the
            // span: [1, 1, 1, 1, 1] fails here with n at 4, while [1, 1, 1] passes the loop and
            // fails on the count below.
            if (reader.TokenType != JsonTokenType.Number || n == components.Length) throw new JsonException($"expected {expected}");
            float v = reader.GetSingle();
            if (!(v >= min && v <= max)) throw new JsonException($"expected {expected}, found {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
            components[n++] = v;
        }
        if (n != components.Length) throw new JsonException($"expected {expected}, found {n} numbers");
    }

    public static void Write(Utf8JsonWriter writer, float r, float g, float b, float a)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(r);
        writer.WriteNumberValue(g);
        writer.WriteNumberValue(b);
        writer.WriteNumberValue(a);
        writer.WriteEndArray();
    }
}
