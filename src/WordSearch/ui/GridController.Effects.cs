using quendal.wordsearch.platform;

namespace quendal.wordsearch;

public partial class GridController
{
    // Set with the screen layout.
    /// <summary>The found word shown over the board; its <see cref="AnimScript"/> writes <see cref="selectedWord"/>.</summary>
    public GameObject answerAnim = null!;
    /// <summary>The note of the seconds gained in blitz and of the marathon multiplier, with a
    /// <see cref="AddTimeAnimScript"/>; its creator writes its text.</summary>
    public GameObject addTimeAnim = null!;
}
