using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>One button of the mode selector: its outline, title and icon, painted by <see cref="GameModeSetter"/>.</summary>
public class GameMode : Component
{
    public Outline modeOutline = null!;
    public Text modeTitle = null!;
    public Image modeIcon = null!;
}
