using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One level on a topic's map: its number, its name, its stars and the button that plays it.</summary>
public class LevelMapTile : Component
{
    public Button button = null!;
    public Image back = null!;
    public Text number = null!, levelName = null!, stars = null!;
}
