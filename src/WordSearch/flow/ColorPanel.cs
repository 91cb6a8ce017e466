using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>Shows and hides one panel from a control.</summary>
public class ColorPanel : Component
{
    public GameObject colorPanel = null!;
    public bool colorPanelFlag;

    /// <summary>Flips the flag; the panel shows exactly when it is set.</summary>
    public void showColorPanel()
    {
        colorPanelFlag = !colorPanelFlag;
        colorPanel.SetActive(colorPanelFlag);
    }

    /// <summary>Clears the flag and leaves the panel as it is (called by its owner, not at start-up).</summary>
    public void start() => colorPanelFlag = false;
}
