using System.Globalization;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>The level's score and its bonus, as the level end computes them and the score panel shows them.</summary>
    public long finalScore, bonusScore;

    /// <summary>Credits earned: two for a finished level, two for a rewarded advertisement watched. The
    /// level-finish sound plays with them.</summary>
    public void addHintCredit(int amount)
    {
        playLevelFinish();
        setHintCount(Saturated((long)settings.hintCount + amount));
    }

    /// <summary>A credit spent on a hint. There is no lower bound here: the hint controls refuse a hint at 0.</summary>
    public void useHintCredit(int amount) => setHintCount(Saturated((long)settings.hintCount - amount));

    /// <summary>A count at the limit of its 32 bits stays there instead of wrapping to a negative one.</summary>
    static int Saturated(long count) => (int)Math.Clamp(count, int.MinValue, int.MaxValue);

    public void playLevelFinish() => gameAudio.PlayOneShot(finish, soundVolume);

    void setHintCount(int count)
    {
        settings.hintCount = count;
        hintCounterText.text = count.ToString(CultureInfo.InvariantCulture);
        Application.preferences.SetInt("hintCount", count);
    }
}
