namespace quendal.wordsearch.platform.services;

/// <summary>Who the player is at one scores server: the id and the secret token it gave at registration, and
/// the name shown there. Kept in online_player.json, readable by the player alone.</summary>
sealed record OnlineCredentials(string Server, string Id, string Token, string Name);
