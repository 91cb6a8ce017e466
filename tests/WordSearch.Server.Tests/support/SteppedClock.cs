namespace quendal.wordsearch.server.tests;

/// <summary>A clock that moves one millisecond on every reading, so the order of two submits is the order in
/// which they were made, never a tie of the same instant.</summary>
public sealed class SteppedClock : TimeProvider
{
    long ticks = new DateTimeOffset(2026, 12, 24, 12, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Add(ref ticks, TimeSpan.TicksPerMillisecond), TimeSpan.Zero);
}
