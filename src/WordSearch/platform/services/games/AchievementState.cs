namespace quendal.wordsearch.platform.services;

/// <summary>How far a player has come with one achievement: progress in percent (0 to 100) and whether it is
/// unlocked.</summary>
public sealed record AchievementState(string Name, double Progress, bool Unlocked);
