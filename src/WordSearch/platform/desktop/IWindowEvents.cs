namespace quendal.wordsearch.platform.desktop;

/// <summary>Where the window's input events come from: hooked into the window library as they are delivered, or
/// made from its per-frame states where it cannot be hooked.</summary>
public interface IWindowEvents : IDisposable
{
    /// <summary>Appends the events delivered since the last call, in order, and forgets them.</summary>
    void Take(List<WindowEvent> into);
}
