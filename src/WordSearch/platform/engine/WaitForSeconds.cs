namespace quendal.wordsearch.platform;

/// <summary>Yielded from a routine: resumes it after this many seconds of game time (which follows
/// Time.timeScale). Zero or less waits one frame.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
