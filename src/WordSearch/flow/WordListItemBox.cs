using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>On a word of the strip: its letter boxes in letter order, in brain mode (empty otherwise). Each box
/// holds two texts, the letter first and its position number second.</summary>
public class WordListItemBox : Component
{
    public List<GameObject> letterList = [];
}
