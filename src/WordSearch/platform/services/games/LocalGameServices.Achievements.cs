namespace quendal.wordsearch.platform.services;

/// <summary>Achievements by name, as the game reports them: the kit does not know the game's list, it records
/// progress and the unlocked flag of whatever name it is told.</summary>
public sealed partial class LocalGameServices
{
    public void UnlockAchievement(string name, Action<bool>? onComplete) => ReportAchievementProgress(name, 100, onComplete);

    /// <summary>Progress in percent; 100 or more unlocks. Progress never goes back and an unlocked achievement
    /// stays unlocked. The callback gets true when the report was recorded, false when nobody is signed in (or
    /// the report is not a name and a number).</summary>
    public void ReportAchievementProgress(string name, double percent, Action<bool>? onComplete)
    {
        bool recorded = player != null && !string.IsNullOrEmpty(name) && double.IsFinite(percent);
        if (recorded) Record(player!, name, Math.Clamp(percent, 0, 100));
        if (onComplete != null) scheduler.Post(() => onComplete(recorded));
    }

    /// <summary>The signed-in player's achievements in the order first reported; null when nobody is signed in.</summary>
    public void LoadAchievements(Action<AchievementState[]?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        AchievementState[]? states = player?.achievements.Select(a => new AchievementState(a.name, a.progress, a.unlocked)).ToArray();
        scheduler.Post(() => callback(states));
    }

    public void ReportDaily(DateOnly date, string language, int seconds, int hints, int words)
    {
    }

    /// <summary>This computer's players keep no daily standings: there is no rank to give.</summary>
    public void LoadDailyRank(DateOnly date, string language, Action<long?> callback) => scheduler.Post(() => callback(null));

    void Record(PlayerRecord who, string name, double percent)
    {
        AchievementRecord? kept = who.Achievement(name);
        if (kept == null)
        {
            kept = new AchievementRecord { name = name };
            who.achievements.Add(kept);
        }
        else if (percent <= kept.progress) return;
        kept.progress = percent;
        kept.unlocked |= percent >= 100;
        Save();
    }
}
