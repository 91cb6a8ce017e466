using quendal.wordsearch.content;

namespace quendal.wordsearch;

/// <summary>The rating of a level that ended, one to three stars. Playing a level to its end earns the first;
/// finding every word the second; finding every word without a hint the third. A marathon has no last word, so
/// there the words of the run count: ten for the second star, twenty for the third.</summary>
public static class LevelStars
{
    public const int most = 3;

    /// <summary>Marathon words for the second and the third star.</summary>
    public const int marathonTwo = 10, marathonThree = 20;

    /// <param name="found">Words found (a marathon: the run's words).</param>
    /// <param name="hidden">Words hidden in the level (unused in a marathon).</param>
    /// <param name="hints">Letter and word hints used in the level.</param>
    public static int Of(WSLevel.gameModes mode, int found, int hidden, int hints)
    {
        if (mode == WSLevel.gameModes.marathon)
            return found >= marathonThree ? 3 : found >= marathonTwo ? 2 : 1;
        if (hidden <= 0 || found < hidden) return 1;
        return hints == 0 ? 3 : 2;
    }

    /// <summary>Filled stars for the rating and hollow ones for the rest, as the share text writes them.</summary>
    public static string Written(int stars) => new string('★', stars) + new string('☆', most - stars);
}
