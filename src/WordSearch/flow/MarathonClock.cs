namespace quendal.wordsearch;

/// <summary>Marathon: one word at a time against its own countdown, 40 s at one point a second left for the first
/// five words of a run, 20 s at five points from the sixth on; the run ends when a word's clock runs out.</summary>
public sealed class MarathonClock : ModeClock
{
    public static readonly MarathonClock rule = new();

    const int earlyWords = 5;
    const float earlyTime = 40f, lateTime = 20f;
    const int earlyMultiplier = 1, lateMultiplier = 5;

    /// <summary>The time and the points per second of the next word, by the words found so far in the run.</summary>
    public static (float seconds, int multiplier) WordTime(int wordsFound) =>
        wordsFound < earlyWords ? (earlyTime, earlyMultiplier) : (lateTime, lateMultiplier);

    /// <summary>The points of a word found with <paramref name="timer"/> seconds left: the whole seconds times the
    /// word's multiplier.</summary>
    public static long Points(float timer, int multiplier) => (long)(int)timer * multiplier;

    public override bool countsDown => true;

    public override bool Tick(ref float timer, float seconds) => CountDown(ref timer, seconds);
}
