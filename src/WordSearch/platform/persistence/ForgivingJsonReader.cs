using System.Text.Json;
using System.Text.Json.Nodes;

namespace quendal.wordsearch.platform.persistence;

/// <summary>Reads the game's JSON files into System.Text.Json.Nodes trees, forgiving what the plain node parser
/// refuses but a file of the game may hold: a leading byte-order mark, and a key given twice (the last one
/// counts, where the node parser throws). Comments and trailing commas are not JSON and no file of the game
/// holds them: they are refused. So is a string that is no text (a lone half of a surrogate pair, bytes that
/// are not UTF-8), here with the rest of what is not JSON, so a reader of the tree meets no exception later.</summary>
public static class ForgivingJsonReader
{
    /// <summary>Deeper nesting is refused: no file of the game comes near it.</summary>
    public const int MaxDepth = 64;

    internal static readonly JsonDocumentOptions options = new() { MaxDepth = MaxDepth };

    /// <summary>The tree of a whole JSON text (null for the text "null"); throws <see cref="JsonParseException"/>
    /// when it is not JSON.</summary>
    public static JsonNode? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.StartsWith('\uFEFF')) text = text[1..];
        return Read(() => JsonDocument.Parse(text, options));
    }

    /// <summary>As <see cref="Parse(string)"/>, from a file's bytes, which must be UTF-8.</summary>
    public static JsonNode? Parse(byte[] utf8)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        return Read(() => JsonDocument.Parse(WithoutByteOrderMark(utf8), options));
    }

    /// <summary>The bytes after a leading UTF-8 byte-order mark, which the document reader does not skip.</summary>
    internal static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] utf8) =>
        utf8.AsSpan().StartsWith("\uFEFF"u8) ? utf8.AsMemory(3) : utf8.AsMemory();

    static JsonNode? Read(Func<JsonDocument> parse)
    {
        try
        {
            using var document = parse();
            // numbers keep their text, so a reader tells 12 from 12.0 and 1e39 from a float
            return From(document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            throw JsonParseException.From(e);
        }
        catch (InvalidOperationException e)
        {
            // a string of bytes that are not UTF-8, or of a lone half of a surrogate pair, is found when it is read
            throw new JsonParseException($"the text is not UTF-8 ({e.Message})", 0, 0);
        }
    }

    static JsonNode? From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new JsonObject();
                foreach (JsonProperty property in element.EnumerateObject()) members[property.Name] = From(property.Value);
                return members;
            case JsonValueKind.Array:
                var elements = new JsonArray();
                foreach (JsonElement item in element.EnumerateArray()) elements.Add(From(item));
                return elements;
            case JsonValueKind.String:
                return JsonValue.Create(element.GetString()!);
            case JsonValueKind.Null:
                return null;
            default:
                return JsonValue.Create(element);
        }
    }
}
