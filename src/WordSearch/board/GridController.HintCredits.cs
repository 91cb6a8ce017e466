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
        setHintCount(settings.hintCount + amount);
    }

    /// <summary>A credit spent on a hint. There is no lower bound here: the hint controls refuse a hint at 0.</summary>
    public void useHintCredit(int amount) => setHintCount(settings.hintCount - amount);

    public void playLevelFinish() => gameAudio.PlayOneShot(finish, soundVolume);

    void setHintCount(int count)
    {
        settings.hintCount = count;
        hintCounterText.text = count.ToString(CultureInfo.InvariantCulture);
        Application.preferences.SetInt("hintCount", count);
    }
}
