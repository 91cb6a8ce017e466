using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The game screen's shortcut keys, each marked on its button: H the letter hint, W the word hint, P
/// pause, and P again the pause panel's continue. A key presses its button only where a click could: the button showing, pressable and uncovered.</summary>
public class GameKeys : Component
{
    // Set with the screen layout.
    public Button letterHint = null!, wordHint = null!, pause = null!, resume = null!;

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.H)) Press(letterHint);
        else if (Input.GetKeyDown(KeyCode.W)) Press(wordHint);
        else if (Input.GetKeyDown(KeyCode.P)) Press(FocusRing.Focusable(resume.gameObject) ? resume : pause);
    }

    static void Press(Button button)
    {
        if (FocusRing.Focusable(button.gameObject)) button.onClick.Invoke();
    }
}
