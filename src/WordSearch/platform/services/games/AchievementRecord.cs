namespace quendal.wordsearch.platform.services;

/// <summary>A player's progress with one achievement, as kept in services.json.</summary>
sealed class AchievementRecord
{
    public string name = "";
    public double progress;
    public bool unlocked;
}
