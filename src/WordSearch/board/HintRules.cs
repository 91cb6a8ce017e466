namespace quendal.wordsearch;

/// <summary>When a hint is given and what a letter hint marks. A hint works on the first remaining word and costs
/// one credit; none is given, nor charged, once the level's clock has stopped (paused, covered, ended).</summary>
public static class HintRules
{
    public enum Answer
    {
        /// <summary>The level is not running: nothing happens.</summary>
        refused,
        /// <summary>No credit left: the free-hints panel opens instead.</summary>
        freeHints,
        /// <summary>No word is left to find: nothing happens.</summary>
        nothingToFind,
        /// <summary>The hint runs and its credit goes.</summary>
        given,
    }

    public static Answer Ask(bool levelRunning, int credits, int wordsLeft) =>
        !levelRunning ? Answer.refused
        : credits <= 0 ? Answer.freeHints
        : wordsLeft == 0 ? Answer.nothingToFind
        : Answer.given;

    /// <summary>A letter hint on a word of <paramref name="letters"/> cells with <paramref name="marked"/> already
    /// marked: the index of the cell it marks (none when every letter is marked already, as after a saved count
    /// larger than the word, so it never reads past the word's end), and whether the word is then complete and
    /// goes to the matching.</summary>
    public static (int? cell, bool complete) LetterStep(int marked, int letters)
    {
        int? cell = marked < letters ? marked : null;
        return (cell, (cell is null ? marked : marked + 1) >= letters);
    }
}
