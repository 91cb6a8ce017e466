using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace quendal.wordsearch.content;

/// <summary>The JSON settings of the authored files: field names as in the records, colours as arrays, and an
/// unknown key is an error, so a misspelt label is reported instead of silently left empty.</summary>
static class ContentJson
{
    public static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        IndentSize = 2,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new ColorJsonConverter(), new Color32JsonConverter() },
    };
}
