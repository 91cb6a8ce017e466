namespace quendal.wordsearch;

/// <summary>The one owner of where the level on the game screen stands: none yet, in play, or ended. A level is
/// scored exactly once, when it ends in play; between its end and its score panel the game waits for the panel.
/// Its clock (<see cref="LevelClock"/>) follows it.</summary>
public sealed class LevelState
{
    public enum Phase
    {
        /// <summary>No level was made yet, or the last one was discarded unscored.</summary>
        none,
        /// <summary>Made or restored and not over: it may be saved and resumed.</summary>
        playing,
        /// <summary>Ended and scored: nothing of it is saved, resumed or scored again.</summary>
        ended,
    }

    public Phase phase { get; private set; }

    public LevelClock clock { get; } = new();

    public bool inPlay => phase == Phase.playing;

    /// <summary>The level ended and its score panel has not come yet.</summary>
    public bool awaitingScorePanel { get; private set; }

    /// <summary>A new or restored level.</summary>
    public void Begin()
    {
        phase = Phase.playing;
        awaitingScorePanel = false;
        clock.LevelBegins();
    }

    /// <summary>The level ends and is to be scored: true only for the first end of a level in play.</summary>
    public bool TryEnd()
    {
        if (phase != Phase.playing) return false;
        phase = Phase.ended;
        awaitingScorePanel = true;
        clock.LevelEnds();
        return true;
    }

    /// <summary>The score panel came.</summary>
    public void ScorePanelShown() => awaitingScorePanel = false;

    /// <summary>The level is dropped without a score (a change of language, a level that could not be made).</summary>
    public void Discard()
    {
        if (phase == Phase.playing) phase = Phase.none;
        clock.LevelEnds();
    }
}
