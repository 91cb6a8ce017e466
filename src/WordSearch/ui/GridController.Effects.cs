using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController
{
    // Set with the screen layout.
    /// <summary>The found word shown over the board; its <see cref="AnimScript"/> writes <see cref="selectedWord"/>.</summary>
    public GameObject answerAnim = null!;
    /// <summary>The note of the seconds gained in blitz and of the marathon multiplier, with a
    /// <see cref="AddTimeAnimScript"/>; its creator writes its text.</summary>
    public GameObject addTimeAnim = null!;
    /// <summary>The level-name banner placed over the board; the run's first level writes its name and switches it
    /// on, and it goes by itself twenty seconds later.</summary>
    public LevelNameAnimScript? levelNameBanner;
    /// <summary>The caption of the run's score in the word counter, shown while the marathon panel is in.</summary>
    public Text? marathonScoreCaption;

    /// <summary>Shows the level's name on the banner while the banner is still there.</summary>
    void AnnounceLevelName(string name)
    {
        if (!levelNameBanner || levelNameBanner!.gameObject.activeSelf) return;
        levelNameBanner.text.text = name;
        levelNameBanner.gameObject.SetActive(true);
    }
}
