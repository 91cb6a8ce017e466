using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace quendal.wordsearch.platform.services;

/// <summary>The writer of services.json, generated at build time for the record's fixed shape: the public
/// fields in declaration order, compact, letters of every alphabet as they are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(ServicesRecord))]
sealed partial class ServicesJsonContext : JsonSerializerContext
{
    public static readonly ServicesJsonContext compact = new(new JsonSerializerOptions
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });
}
