using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>F11 (or Alt+Enter) on any screen puts the window in full screen or takes it out.</summary>
public class FullScreenKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.FullScreen)) Engine.current.window?.ToggleFullScreen();
    }
}
