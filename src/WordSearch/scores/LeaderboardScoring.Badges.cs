using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The badges of the profile panel, one per achievement step.</summary>
public partial class LeaderboardScoring
{
    /// <summary>One image per step, in step order, supplied by the layout; a slot left empty shows nothing.</summary>
    public Image?[] badgeArray = new Image?[achievementSteps.Length];

    /// <summary>The threshold of each step as short as a badge's caption needs: "5K" … "1M".</summary>
    public static readonly string[] badgeCaptions = Array.ConvertAll(achievementSteps, s =>
        s.threshold >= 1000000 ? $"{s.threshold / 1000000}M" : $"{s.threshold / 1000}K");

    /// <summary>After a successful unlock (and at start), shows the badges of every step up to the last one
    /// reached. Badges are never hidden again.</summary>
    public void refreshBadges(bool serviceResult)
    {
        if (!serviceResult) return;
        int last = Math.Min(Application.preferences.GetInt(lastBadgeIndexKey, -1), badgeArray.Length - 1);
        for (int i = 0; i <= last; i++)
            if (badgeArray[i] is { IsDestroyed: false } badge) badge.enabled = true;
    }
}
