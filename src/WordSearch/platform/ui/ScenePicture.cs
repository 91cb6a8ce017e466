using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.platform.ui;

/// <summary>What the canvas would draw, listed every frame and compared with the list of the frame before, so the
/// host draws the window only when the picture differs. The list holds everything the scene hands to a backend,
/// so no change of any screen can go unseen; a cached layer stands in it as its version, which moves on whenever
/// anything inside the layer changes.</summary>
internal sealed class ScenePicture
{
    DrawList current = new(keepLayers: true), last = new(keepLayers: true);

    /// <summary>Lists the canvas as it stands; true when the list differs from the last one.</summary>
    public bool Record(Engine engine)
    {
        current.Clear();
        engine.Draw(current);
        bool changed = !current.SameAs(last);
        (current, last) = (last, current);
        return changed;
    }

    /// <summary>Where the picture last recorded differs from the one before it, in window pixels.</summary>
    public void AddChanges(IDrawBounds bounds, Action<RectF> changed) => last.AddChanges(current, bounds, changed);

    /// <summary>Draws the picture last recorded.</summary>
    public void PlayInto(IRenderBackend backend) => last.PlayInto(backend);
}
