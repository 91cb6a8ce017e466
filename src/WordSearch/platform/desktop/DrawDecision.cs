using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.platform.desktop;

/// <summary>The host's choice, after each run of the engine's frame, between drawing the window and only reading
/// input: the scene's picture is listed and compared with the one before, and the <see cref="RedrawPolicy"/>
/// adds what happened to the window and the longest a still window may wait. When a frame is drawn, the
/// <see cref="region"/> says which parts of the window are drawn anew: where the picture changed (the clock's
/// digits, the line under the pointer), or all of it after a change of the window; none when the picture is the
/// same and the kept one is only shown again.</summary>
/// <param name="bounds">where the window's backend draws each command; without it every change draws it all</param>
public sealed class DrawDecision(IDrawBounds? bounds = null)
{
    readonly ScenePicture picture = new();
    readonly RedrawPolicy policy = new();
    Action<RectF>? addChange;
    bool drawnOnce;

    public DirtyRegion region { get; } = new();

    /// <param name="now">the host's clock, in seconds</param>
    /// <param name="windowChanged">resized, exposed, focused or restored since the last frame</param>
    /// <param name="windowWidth">the window's size in pixels, which the region is cut to</param>
    public bool ShouldDraw(Engine engine, double now, bool windowChanged, int windowWidth = 0, int windowHeight = 0)
    {
        bool changed = picture.Record(engine);
        if (!policy.ShouldDraw(now, changed, windowChanged)) return false;
        region.Reset(windowWidth, windowHeight);
        if (windowChanged || !drawnOnce || bounds == null) region.MakeFull();
        else if (changed) picture.AddChanges(bounds, addChange ??= r => region.Add(r));
        drawnOnce = true;
        return true;
    }

    /// <summary>Draws the picture the last decision looked at.</summary>
    public void Draw(IRenderBackend backend) => picture.PlayInto(backend);
}
