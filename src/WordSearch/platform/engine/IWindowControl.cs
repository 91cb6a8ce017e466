namespace quendal.wordsearch.platform;

/// <summary>What the game may ask of the window it runs in.</summary>
public interface IWindowControl
{
    bool fullScreen { get; }

    /// <summary>Fills the monitor the window stands on, or gives back the window it was.</summary>
    void ToggleFullScreen();
}
