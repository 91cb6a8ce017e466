using quendal.wordsearch.content;

namespace quendal.wordsearch;

/// <summary>The score of a level that ended. A marathon scores the points its words collected; the other modes
/// score 10 a word and, when the words took less than a minute each on average, the seconds under that minute for
/// every word. Time is what the clock shows: the time taken, or in blitz the time left. Every word then earns the
/// difficulty's bonus, which brain mode replaces with its own 10 a word. The time bonus is worked in 32-bit floats
/// and truncated to whole points.</summary>
public static class LevelScore
{
    /// <summary>Seconds per word below which a level earns a time bonus.</summary>
    public const float timeBonusThreshold = 60f;

    /// <summary>Points for every word found.</summary>
    public const int wordBonusMultiplier = 10;

    /// <param name="words">The words that count: found in the level, or the marathon run's words.</param>
    /// <param name="timer">The level clock at the end.</param>
    /// <param name="marathonScore">The marathon run's points (marathon only).</param>
    public static (long finalScore, long bonusScore) Of(WSLevel.gameModes mode, Constants.gameDifficulty difficulty, int words, float timer, long marathonScore)
    {
        long score = mode == WSLevel.gameModes.marathon ? marathonScore
            : words == 0 ? 0 : TimeAndWords(timer, words);
        long bonus = mode == WSLevel.gameModes.brain ? 10L * words : difficulty switch
        {
            Constants.gameDifficulty.moderate => 10L * words,
            Constants.gameDifficulty.hard => 20L * words,
            Constants.gameDifficulty.extreme => 30L * words,
            _ => 0,
        };
        return (score + bonus, bonus);
    }

    static long TimeAndWords(float seconds, int words)
    {
        float average = seconds / words;
        float timeBonus = average < timeBonusThreshold ? (timeBonusThreshold - average) * words : 0f;
        return (long)(timeBonus + words * wordBonusMultiplier);
    }
}
