using System.Text.Json;
using System.Text.Json.Serialization;

namespace quendal.wordsearch.server.Api;

/// <summary>The API's JSON, generated at build time: camel-case names, numbers only as numbers, every
/// constructor member required and non-null, and an unknown member refused rather than ignored.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web,
    NumberHandling = JsonNumberHandling.Strict,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(RegisterRequest))]
[JsonSerializable(typeof(RegisterResponse))]
[JsonSerializable(typeof(RenameRequest))]
[JsonSerializable(typeof(ProfileResponse))]
[JsonSerializable(typeof(SubmitRequest))]
[JsonSerializable(typeof(SubmitResponse))]
[JsonSerializable(typeof(AchievementRequest))]
[JsonSerializable(typeof(AchievementResponse))]
[JsonSerializable(typeof(TopResponse))]
[JsonSerializable(typeof(ProfilesResponse))]
[JsonSerializable(typeof(PlayerEntriesResponse))]
[JsonSerializable(typeof(DailyRequest))]
[JsonSerializable(typeof(DailyResponse))]
[JsonSerializable(typeof(DailyStandingsResponse))]
public sealed partial class ServerJson : JsonSerializerContext;
