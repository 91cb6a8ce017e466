using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The mark of a found word: a capsule over its letters, filled (circle style) or outlined (ring
/// style); exactly one of the two images shows on a finished line.</summary>
public class AnswerLine : Component
{
    public Image circleImage = null!;
    public Image ringImage = null!;
}
