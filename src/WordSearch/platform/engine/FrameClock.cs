namespace quendal.wordsearch.platform;

/// <summary>The time of one engine. Totals are kept in double so long sessions do not lose precision.</summary>
internal sealed class FrameClock
{
    public double time, unscaledTime;
    public float deltaTime, unscaledDeltaTime;
    public float timeScale = 1f;
    public int frameCount;

    public void Advance(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        deltaTime = realDelta * timeScale;
        unscaledTime += realDelta;
        time += deltaTime;
    }
}
