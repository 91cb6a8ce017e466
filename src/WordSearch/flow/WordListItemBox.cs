using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>On a word of the strip: its letter boxes in letter order, in brain mode (empty otherwise). Each box
/// holds two texts, the letter first and its position number second. The strike goes through a found word in the
/// columns of a wide window, in the colour of the word's line (clear while the word is not found).</summary>
public class WordListItemBox : Component
{
    public List<GameObject> letterList = [];
    public platform.ui.Image? strike;
}
