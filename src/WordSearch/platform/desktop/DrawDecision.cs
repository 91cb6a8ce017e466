using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The host's choice, after each run of the engine's frame, between drawing the window and only reading
/// input: the scene's picture is listed and compared with the one before, and the <see cref="RedrawPolicy"/>
/// adds what happened to the window and the longest a still window may wait.</summary>
public sealed class DrawDecision
{
    readonly ScenePicture picture = new();
    readonly RedrawPolicy policy = new();

    /// <param name="now">the host's clock, in seconds</param>
    /// <param name="windowChanged">resized, exposed, focused or restored since the last frame</param>
    public bool ShouldDraw(Engine engine, double now, bool windowChanged)
    {
        bool changed = picture.Record(engine);
        return policy.ShouldDraw(now, changed, windowChanged);
    }

    /// <summary>Draws the picture the last decision looked at.</summary>
    public void Draw(IRenderBackend backend) => picture.PlayInto(backend);
}
