namespace quendal.wordsearch;

/// <summary>Blitz: 15 s to start, 15 s more for every word found; the level ends when the clock runs out.</summary>
public sealed class BlitzClock : ModeClock
{
    public static readonly BlitzClock rule = new();

    public override float startTime => GridController.blitzTimer;

    public override bool countsDown => true;

    public override bool Tick(ref float timer, float seconds) => CountDown(ref timer, seconds);

    public override float AfterFind(float timer) => timer + GridController.blitzTimer;
}
