using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>A developer's control on the game screen that ends the level at once, so the level end and the
/// score panel can be reached without playing. It is put on the screen only when the game is started with
/// --debug.</summary>
public class DebugButton : Component
{
    protected override void Start()
    {
        if (GetComponent<Button>() is { } button) button.interactable = true;
    }

    /// <summary>Ends the running level; a level already over is not scored again.</summary>
    public void finishGame()
    {
        if (GridController.timeStarted) FindObjectOfType<GridController>()?.finishLevel();
    }
}
