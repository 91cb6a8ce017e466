namespace quendal.wordsearch.platform.services;

/// <summary>A player of this computer as the game services know it.</summary>
public sealed record PlayerProfile(string Id, string DisplayName);
