using System.Text.Json;
using System.Text.Json.Serialization;

namespace quendal.wordsearch.platform.services;

// The scores server's JSON as the game speaks it (the server's own types live with the server).

sealed record RegisterRequest(string Name);
sealed record RegisterAnswer(string Id, string Name, string Token);
sealed record RenameRequest(string Name);
sealed record SubmitRequest(string Board, long Value);
sealed record SubmitAnswer(string Board, long Best);
sealed record AchievementRequest(string Name, double Progress);
sealed record AchievementAnswer(string Name, double Progress, bool Unlocked);
sealed record TopEntryAnswer(string PlayerId, long Rank, long Value);
sealed record TopAnswer(string Board, int Start, TopEntryAnswer[] Entries);
sealed record ProfileAnswer(string Id, string Name);
sealed record ProfilesAnswer(ProfileAnswer[] Players);
sealed record BoardEntryAnswer(string Board, long Rank, long Value);
sealed record PlayerEntriesAnswer(string Id, string Name, BoardEntryAnswer[] Scores, AchievementAnswer[] Achievements);

/// <summary>Answers are read strictly (every member there and of its type, no nulls) so a garbled answer
/// fails as a whole instead of handing the game half a list; members the game does not know are let by, so
/// a newer server still talks to this game.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web,
    NumberHandling = JsonNumberHandling.Strict,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(RegisterRequest))]
[JsonSerializable(typeof(RegisterAnswer))]
[JsonSerializable(typeof(RenameRequest))]
[JsonSerializable(typeof(SubmitRequest))]
[JsonSerializable(typeof(SubmitAnswer))]
[JsonSerializable(typeof(AchievementRequest))]
[JsonSerializable(typeof(AchievementAnswer))]
[JsonSerializable(typeof(TopAnswer))]
[JsonSerializable(typeof(ProfilesAnswer))]
[JsonSerializable(typeof(PlayerEntriesAnswer))]
[JsonSerializable(typeof(OnlineCredentials))]
[JsonSerializable(typeof(QueuedReports))]
sealed partial class OnlineJson : JsonSerializerContext;
