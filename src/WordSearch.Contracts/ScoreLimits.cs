namespace quendal.wordsearch.contracts;

/// <summary>The most a player can score, by the game's scoring rules. A word of a level earns 10, a time
/// bonus of at most 60 (the seconds under a minute a word) and the hardest difficulty's 30: 100 at most. A
/// marathon word earns at most 20 s at 5 points a second and the same 30. A level places at most 40 words
/// (the largest built-in list holds 55; the bound keeps room above both).</summary>
public static class ScoreLimits
{
    public const int MostWordsInALevel = 60;
    public const long MostPointsPerWord = 10 + 60 + 30;
    public const long MostPointsPerMarathonWord = 20 * 5 + 30;

    /// <summary>A marathon run lasts at most 20 s a word; this many words is hours of faultless play.</summary>
    public const long MostWordsInAMarathon = 10_000;

    /// <summary>The fastest a running total can grow: a word takes the player at least a second to drag.</summary>
    public const long MostPointsPerSecond = MostPointsPerMarathonWord;

    /// <summary>A running total a player may bring from before signing in to a server (two hundred of the
    /// largest levels and then some).</summary>
    public const long TotalBeforeSigningIn = 1_000_000;

    /// <summary>The best a player can reach on a board of one mode.</summary>
    public static long MostOnModeBoard(string board) =>
        board == Boards.Marathon ? MostWordsInAMarathon * MostPointsPerMarathonWord : MostWordsInALevel * MostPointsPerWord;

    /// <summary>The highest running total a player registered for the given time can have.</summary>
    public static long MostRunningTotal(TimeSpan registeredFor) =>
        TotalBeforeSigningIn + (long)Math.Max(0, Math.Ceiling(registeredFor.TotalSeconds)) * MostPointsPerSecond;
}
