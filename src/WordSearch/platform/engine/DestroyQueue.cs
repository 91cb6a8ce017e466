namespace quendal.wordsearch.platform;

/// <summary>Objects and components waiting for the end of the frame (Destroy) or for a moment of game time
/// (Destroy with a delay).</summary>
internal sealed class DestroyQueue
{
    readonly List<SceneObject> pending = new();
    readonly List<(SceneObject target, double due)> delayed = new();

    public void Add(SceneObject obj)
    {
        if (!pending.Contains(obj)) pending.Add(obj);
    }

    public void AddDelayed(SceneObject obj, double due) => delayed.Add((obj, due));

    public void EndOfFrame(double now)
    {
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            if (delayed[i].due > now + 1e-6) continue;
            Add(delayed[i].target);
            delayed.RemoveAt(i);
        }
        // an OnDestroy may destroy more; those go in this same pass
        for (int i = 0; i < pending.Count; i++) SceneObject.DestroyImmediate(pending[i]);
        pending.Clear();
    }
}
