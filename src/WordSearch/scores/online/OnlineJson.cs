using System.Text.Json;
using System.Text.Json.Serialization;
using quendal.wordsearch.contracts.Wire;

namespace quendal.wordsearch.platform.services;

// The scores server's JSON: the types of the contracts, which the server speaks too.

/// <summary>Answers are read strictly (every member there and of its type, no nulls) so a garbled answer
/// fails as a whole instead of handing the game half a list; members the game does not know are let by, so
/// a newer server still talks to this game.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web,
    NumberHandling = JsonNumberHandling.Strict,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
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
[JsonSerializable(typeof(OnlineCredentials))]
[JsonSerializable(typeof(QueuedReports))]
sealed partial class OnlineJson : JsonSerializerContext;
