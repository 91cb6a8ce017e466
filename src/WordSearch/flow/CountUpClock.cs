namespace quendal.wordsearch;

/// <summary>Classic and brain: the clock counts the time taken up from 0, and never ends a level.</summary>
public sealed class CountUpClock : ModeClock
{
    public static readonly CountUpClock rule = new();

    public override bool Tick(ref float timer, float seconds)
    {
        timer += seconds;
        return false;
    }
}
