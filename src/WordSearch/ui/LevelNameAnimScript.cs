using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A level-name banner: a text on an image, shown for twenty seconds as placed.</summary>
public class LevelNameAnimScript : TimedEffect
{
    public Image? image;

    protected override float Prepare() => 20f;
}
