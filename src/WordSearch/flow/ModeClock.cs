using quendal.wordsearch.content;

namespace quendal.wordsearch;

/// <summary>The clock rule of a mode: where a level's clock starts, how a frame moves it, and what a found word
/// does to it. Classic and brain count the time taken; blitz and marathon count down to the level's end.</summary>
public abstract class ModeClock
{
    public static ModeClock For(WSLevel.gameModes mode) => mode switch
    {
        WSLevel.gameModes.blitz => BlitzClock.rule,
        WSLevel.gameModes.marathon => MarathonClock.rule,
        _ => CountUpClock.rule,
    };

    /// <summary>The clock of a new level; a marathon sets each word's own (<see cref="MarathonClock.WordTime"/>).</summary>
    public virtual float startTime => 0f;

    /// <summary>Moves the clock by one frame's seconds; true when a countdown ran out, and then it reads 0.</summary>
    public abstract bool Tick(ref float timer, float seconds);

    /// <summary>The clock after a word is found.</summary>
    public virtual float AfterFind(float timer) => timer;

    /// <summary>A countdown, whose last seconds warn and whose end ends the level.</summary>
    public virtual bool countsDown => false;

    /// <summary>The shared countdown step.</summary>
    protected static bool CountDown(ref float timer, float seconds)
    {
        timer -= seconds;
        if (timer > 0f) return false;
        timer = 0f;
        return true;
    }
}
