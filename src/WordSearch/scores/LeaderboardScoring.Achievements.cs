using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Fourteen achievement steps of the running total. A total in [threshold, next threshold) is in
/// that step; the last step has no upper bound.</summary>
public partial class LeaderboardScoring
{
    const long ach_val_1 = 5000, ach_val_2 = 10000, ach_val_3 = 20000, ach_val_4 = 30000, ach_val_5 = 40000,
        ach_val_6 = 50000, ach_val_7 = 70000, ach_val_8 = 100000, ach_val_9 = 150000, ach_val_10 = 200000,
        ach_val_11 = 300000, ach_val_12 = 500000, ach_val_13 = 700000, ach_val_14 = 1000000;

    const string achievement_5000 = "5000 points", achievement_10000 = "10.000 points",
        achievement_20000 = "20.000 points", achievement_30000 = "30.000 points", achievement_40000 = "40.000 points",
        achievement_50000 = "50.000 points", achievement_70000 = "70.000 points", achievement_100000 = "100.000 points",
        achievement_150000 = "150.000 points", achievement_200000 = "200.000 points",
        achievement_300000 = "300.000 points", achievement_500000 = "500.000 points",
        achievement_700000 = "700.000 points", achievement_1000000 = "1.000.000 points";

    const string lastBadgeIndexKey = "lastBadgeIndex";

    /// <summary>The steps in order; a step's index is also its badge's place in <see cref="badgeArray"/>.</summary>
    static readonly (long threshold, string name)[] achievementSteps =
    [
        (ach_val_1, achievement_5000), (ach_val_2, achievement_10000), (ach_val_3, achievement_20000),
        (ach_val_4, achievement_30000), (ach_val_5, achievement_40000), (ach_val_6, achievement_50000),
        (ach_val_7, achievement_70000), (ach_val_8, achievement_100000), (ach_val_9, achievement_150000),
        (ach_val_10, achievement_200000), (ach_val_11, achievement_300000), (ach_val_12, achievement_500000),
        (ach_val_13, achievement_700000), (ach_val_14, achievement_1000000),
    ];

    /// <summary>Unlocks the one step the total is in (a step jumped over stays locked; every level finished
    /// within a step asks for it again) and remembers it as the last badge; below the first step nothing
    /// happens. The unlock is asked for even while signed out: the answer is then a failure and the badges
    /// wait for the next successful one.</summary>
    public void locateAchievementID(long score)
    {
        int step = achievementSteps.Length - 1;
        while (step >= 0 && score < achievementSteps[step].threshold) step--;
        if (step < 0) return;
        Application.preferences.SetInt(lastBadgeIndexKey, step);
        Application.services.GameServices.UnlockAchievement(achievementSteps[step].name, refreshBadges);
    }
}
