namespace quendal.wordsearch;

/// <summary>What holds a level's clock still while the level is in play. Each has its own owner that sets and
/// clears it, so one panel closing never starts a clock that another still holds.</summary>
[Flags]
public enum ClockStop
{
    none = 0,
    /// <summary>The pause panel is up.</summary>
    paused = 1,
    /// <summary>The in-game settings panel covers the board.</summary>
    settings = 2,
    /// <summary>The free-hints panel covers the board.</summary>
    freeHints = 4,
    /// <summary>The level was left for the menu.</summary>
    menu = 8,
}
