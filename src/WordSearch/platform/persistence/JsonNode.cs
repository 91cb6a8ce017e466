using System.Globalization;
using System.Text.Json;

namespace quendal.wordsearch.platform.persistence;

/// <summary>One node of a parsed JSON text. Reading is forgiving: a member or element that is not there is the
/// <see cref="Missing"/> node, whose text is "", whose numbers are 0, whose boolean is false and whose array is
/// empty, so a reader can walk a file of an older or damaged shape without checks and without exceptions.
/// Only <see cref="Parse(string)"/> fails, and only on text that is not JSON. The text is read by
/// System.Text.Json; the node keeps the views the game's readers use.</summary>
public sealed class JsonNode
{
    /// <summary>The empty node given for every absent member or element; it has no members or elements itself.</summary>
    public static readonly JsonNode Missing = new(JsonNodeKind.Missing, "");

    /// <summary>Deeper nesting is refused: no file of the game comes near it.</summary>
    public const int MaxDepth = 64;

    // objects this small are searched in order; a dictionary costs more than it saves
    const int linearLookupLimit = 8;

    static readonly JsonNode[] noElements = [];
    static readonly KeyValuePair<string, JsonNode>[] noMembers = [];

    readonly string text;
    readonly List<JsonNode>? elements;
    readonly List<KeyValuePair<string, JsonNode>>? members;
    readonly Dictionary<string, JsonNode>? byKey;

    internal JsonNode(JsonNodeKind kind, string text)
    {
        Kind = kind;
        this.text = text;
    }

    internal JsonNode(List<JsonNode> elements)
    {
        Kind = JsonNodeKind.Array;
        text = "";
        this.elements = elements;
    }

    internal JsonNode(List<KeyValuePair<string, JsonNode>> members)
    {
        Kind = JsonNodeKind.Object;
        text = "";
        this.members = members;
        if (members.Count > linearLookupLimit)
        {
            byKey = new Dictionary<string, JsonNode>(members.Count, StringComparer.Ordinal);
            foreach (var (key, value) in members) byKey[key] = value; // a repeated key: the last one counts
        }
    }

    /// <summary>Parses a whole JSON text (a leading byte-order mark is allowed); throws
    /// <see cref="JsonParseException"/> when it is not JSON.</summary>
    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        try
        {
            using var document = JsonDocument.Parse(text, documentOptions);
            return From(document.RootElement);
        }
        catch (JsonException e)
        {
            throw JsonParseException.From(e);
        }
    }

    /// <summary>Parses a file's bytes, which must be UTF-8 (a leading byte-order mark is allowed), without
    /// turning them into text first.</summary>
    public static JsonNode Parse(byte[] utf8)
    {
        ArgumentNullException.ThrowIfNull(utf8);
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(utf8), documentOptions);
            return From(document.RootElement);
        }
        catch (JsonException e)
        {
            throw JsonParseException.From(e);
        }
        catch (InvalidOperationException e)
        {
            // a string whose bytes are not UTF-8 is found when it is read
            throw new JsonParseException($"the text is not UTF-8 ({e.Message})", 0, 0);
        }
    }

    /// <summary>The bytes after a leading UTF-8 byte-order mark, which the document reader does not skip.</summary>
    internal static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] utf8) =>
        utf8.AsSpan().StartsWith("\uFEFF"u8) ? utf8.AsMemory(3) : utf8.AsMemory();

    internal static readonly JsonDocumentOptions documentOptions = new() { MaxDepth = MaxDepth };

    static JsonNode From(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new List<KeyValuePair<string, JsonNode>>(element.GetPropertyCount());
                foreach (JsonProperty property in element.EnumerateObject()) members.Add(new(property.Name, From(property.Value)));
                return new JsonNode(members);
            case JsonValueKind.Array:
                var elements = new List<JsonNode>(element.GetArrayLength());
                foreach (JsonElement item in element.EnumerateArray()) elements.Add(From(item));
                return new JsonNode(elements);
            case JsonValueKind.String:
                return new JsonNode(JsonNodeKind.String, element.GetString()!);
            case JsonValueKind.Number:
                return new JsonNode(JsonNodeKind.Number, element.GetRawText());
            case JsonValueKind.True:
                return new JsonNode(JsonNodeKind.Bool, "true");
            case JsonValueKind.False:
                return new JsonNode(JsonNodeKind.Bool, "false");
            default:
                return new JsonNode(JsonNodeKind.Null, "");
        }
    }

    public JsonNodeKind Kind { get; }

    /// <summary>False for the <see cref="Missing"/> node only.</summary>
    public bool Exists => Kind != JsonNodeKind.Missing;

    /// <summary>The member with this key, or <see cref="Missing"/>.</summary>
    public JsonNode this[string key]
    {
        get
        {
            if (byKey != null) return byKey.TryGetValue(key, out var found) ? found : Missing;
            if (members == null) return Missing;
            for (int i = members.Count - 1; i >= 0; i--)
                if (members[i].Key == key) return members[i].Value;
            return Missing;
        }
    }

    /// <summary>The element at this index, or <see cref="Missing"/>.</summary>
    public JsonNode this[int index] =>
        elements != null && (uint)index < (uint)elements.Count ? elements[index] : Missing;

    /// <summary>The text of a string; a number as it is written in the file; "true" or "false"; "" for null,
    /// arrays, objects and missing nodes.</summary>
    public string Value => text;

    /// <summary>The text read as a 32-bit integer (a number or a string such as "12"); 0 when the text is not
    /// an integer or does not fit, so 12.5 and 3000000000 both read as 0.</summary>
    public int AsInt => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>As <see cref="AsInt"/>, for 64-bit integers.</summary>
    public long AsLong => long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0;

    /// <summary>The text read as a float in the invariant culture (decimal point, no grouping); 0 when it is
    /// not a number or not a finite one: 1e39 does not fit a float, and "NaN" or "Infinity" are no numbers a
    /// file of the game holds.</summary>
    public float AsFloat =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : 0f;

    /// <summary>As <see cref="AsFloat"/>, in double precision (1e400 reads as 0).</summary>
    public double AsDouble => IsFinite(out double v) ? v : 0d;

    /// <summary>True when the text is a finite number; this is how a reader tells a bad number from a 0.</summary>
    public bool IsFinite(out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value))
        {
            value = 0;
            return false;
        }
        return true;
    }

    /// <summary>True for JSON true, for the text "true" in any case, and for a non-zero integer; false for
    /// everything else.</summary>
    public bool AsBool => bool.TryParse(text, out bool b) ? b : AsLong != 0;

    /// <summary>The elements of an array; empty for every other kind of node.</summary>
    public IReadOnlyList<JsonNode> AsArray => elements ?? (IReadOnlyList<JsonNode>)noElements;

    /// <summary>The members of an object in the order of the text; empty for every other kind of node.</summary>
    public IReadOnlyList<KeyValuePair<string, JsonNode>> Members =>
        members ?? (IReadOnlyList<KeyValuePair<string, JsonNode>>)noMembers;

    /// <summary>The number of elements of an array or members of an object; 0 otherwise.</summary>
    public int Count => elements?.Count ?? members?.Count ?? 0;
}
