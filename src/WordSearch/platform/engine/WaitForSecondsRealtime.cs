namespace quendal.wordsearch.platform;

/// <summary>Yielded from a routine: resumes it after this many real seconds, whatever Time.timeScale is.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}
