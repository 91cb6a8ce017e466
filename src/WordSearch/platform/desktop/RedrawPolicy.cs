namespace quendal.wordsearch.platform.desktop;

/// <summary>When the window is drawn: when the scene's picture changed, when something happened to the window
/// that may have spoilt what it shows (a resize, an expose, a focus change, a restore), and at least once a
/// second, so a window whose picture was lost without a word from the system is mended soon. Every other frame
/// only reads input and runs the engine, which costs next to nothing.</summary>
public sealed class RedrawPolicy
{
    /// <summary>The longest a still window goes undrawn, in seconds.</summary>
    public const double longestStill = 1.0;

    double lastDrawn = double.NegativeInfinity;

    /// <param name="now">the host's clock, in seconds</param>
    public bool ShouldDraw(double now, bool pictureChanged, bool windowChanged)
    {
        if (!pictureChanged && !windowChanged && now - lastDrawn < longestStill) return false;
        lastDrawn = now;
        return true;
    }
}
