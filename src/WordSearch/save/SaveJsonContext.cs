using System.Text.Json.Serialization;
using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>The writer of the save file, generated at build time for the record's fixed shape: its public
/// fields in declaration order, compact.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(SaveData))]
sealed partial class SaveJsonContext : JsonSerializerContext
{
    public static readonly SaveJsonContext compact = new(CompactJsonWriter.RecordOptions());
}
