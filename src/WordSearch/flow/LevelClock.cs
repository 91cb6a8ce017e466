namespace quendal.wordsearch;

/// <summary>The one owner of whether the level's clock runs. It runs only while a level is in play, nothing holds
/// it (<see cref="ClockStop"/>), and the board can be played: a new level's clock waits while its screen slides
/// in and its title shows, unless the player touches the board first. A level that has ended never runs again,
/// whatever panel opens or closes after it.</summary>
public sealed class LevelClock
{
    ClockStop stops;

    /// <summary>A level is in play: made or restored, and not ended.</summary>
    public bool levelInPlay { get; private set; }

    /// <summary>The level is in play but its board cannot be played yet.</summary>
    public bool waitingForBoard { get; private set; }

    /// <summary>The level's clock is switched on: in play and held by nothing (it may still wait for the board).</summary>
    public bool started => levelInPlay && stops == ClockStop.none;

    /// <summary>The clock moves this frame.</summary>
    public bool runs => started && !waitingForBoard;

    public bool IsHeldBy(ClockStop stop) => (stops & stop) != 0;

    public void Hold(ClockStop stop) => stops |= stop;

    public void Release(ClockStop stop) => stops &= ~stop;

    /// <summary>A level is made or restored: it is in play and waits for its board.</summary>
    public void LevelBegins()
    {
        levelInPlay = true;
        waitingForBoard = true;
    }

    /// <summary>The board can be played (its screen at rest and its title gone, or the player touched it).</summary>
    public void BoardReady() => waitingForBoard = false;

    /// <summary>The level ended (scored or discarded): its clock stops for good.</summary>
    public void LevelEnds()
    {
        levelInPlay = false;
        waitingForBoard = false;
    }
}
