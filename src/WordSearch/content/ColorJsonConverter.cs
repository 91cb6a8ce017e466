using System.Text.Json;
using System.Text.Json.Serialization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch.content;

/// <summary>Reads and writes a float colour as the array [r, g, b, a], each in 0..1.</summary>
sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[4];
        ColorArrays.Read(ref reader, c, 0, 1, "a colour of four numbers r, g, b, a in 0..1");
        return new Color(c[0], c[1], c[2], c[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        ColorArrays.Write(writer, value.r, value.g, value.b, value.a);
}
