using System.Text.Json;
using System.Text.Json.Serialization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.content;

/// <summary>Reads and writes a byte colour as the array [r, g, b, a], each a whole number in 0..255.</summary>
sealed class Color32JsonConverter : JsonConverter<Color32>
{
    public override Color32 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[4];
        ColorArrays.Read(ref reader, c, 0, 255, "a colour of four whole numbers r, g, b, a in 0..255");
        foreach (float v in c)
            if (v != MathF.Floor(v)) throw new JsonException("expected a colour of four whole numbers r, g, b, a in 0..255");
        return new Color32((byte)c[0], (byte)c[1], (byte)c[2], (byte)c[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color32 value, JsonSerializerOptions options) =>
        ColorArrays.Write(writer, value.r, value.g, value.b, value.a);
}
