using quendal.wordsearch.contracts;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Fourteen achievement steps of the running total, the steps the scores server knows too. A total in [threshold, next threshold) is in
/// that step; the last step has no upper bound.</summary>
public partial class LeaderboardScoring
{
    const string lastBadgeIndexKey = "lastBadgeIndex";

    /// <summary>The steps in order; a step's index is also its badge's place in <see cref="badgeArray"/>.</summary>
    static readonly (long threshold, string name)[] achievementSteps = [.. Achievements.Steps.Select(s => (s.Threshold, s.Name))];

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
