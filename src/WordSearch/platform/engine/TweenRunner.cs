namespace quendal.wordsearch.platform;

/// <summary>Steps the running tweens once per frame, in the order they were started.</summary>
internal sealed class TweenRunner
{
    readonly List<Tween> running = new();

    public void Add(Tween tween) => running.Add(tween);

    public void Tick(float realDelta)
    {
        int n = running.Count, w = 0;
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.Step(realDelta)) running[w++] = t;
        }
        // tweens started by a completion callback were appended after n
        for (int i = n; i < running.Count; i++) running[w++] = running[i];
        running.RemoveRange(w, running.Count - w);
    }
}
