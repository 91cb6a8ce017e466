using quendal.wordsearch.platform.persistence;

namespace quendal.wordsearch;

/// <summary>How often the score panel may lead to an interstitial: at most once in three levels, and never after
/// a perfect level, whose moment it would spoil. The levels played since the last interstitial are kept in the
/// preference store ("levelsSinceAd"), written at once, so quitting or a kill does not start the count again.</summary>
public sealed class InterstitialPace(PreferenceStore preferences)
{
    public const int levelsPerAd = 3;
    const string key = "levelsSinceAd";

    /// <summary>A level ended; true when an interstitial may follow it.</summary>
    public bool LevelEnded(bool perfect)
    {
        int levels = Math.Max(0, preferences.GetInt(key, 0)) + 1;
        Write(levels);
        return !perfect && levels >= levelsPerAd;
    }

    /// <summary>An interstitial was shown: the count starts again.</summary>
    public void Shown() => Write(0);

    void Write(int levels)
    {
        preferences.SetInt(key, Math.Min(levels, levelsPerAd));
        preferences.Save();
    }
}
