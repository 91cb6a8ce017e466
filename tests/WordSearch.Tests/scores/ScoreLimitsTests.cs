using quendal.wordsearch.content;
using quendal.wordsearch.contracts;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Scores;

/// <summary>The scores server refuses values above its limits; the limits must hold every score the game's
/// rules can give, or a real best would be refused. And the daily languages it takes are the game's.</summary>
public class ScoreLimitsTests
{
    public static readonly TheoryData<WSLevel.gameModes, Constants.gameDifficulty> levels = new()
    {
        { WSLevel.gameModes.classic, Constants.gameDifficulty.extreme },
        { WSLevel.gameModes.blitz, Constants.gameDifficulty.extreme },
        { WSLevel.gameModes.brain, Constants.gameDifficulty.extreme },
        { WSLevel.gameModes.classic, Constants.gameDifficulty.easy },
    };

    [Theory, MemberData(nameof(levels))]
    public void The_best_a_level_can_score_is_within_the_servers_limit(WSLevel.gameModes mode, Constants.gameDifficulty difficulty)
    {
        // every word found at once: the most time bonus there is
        for (int words = 1; words <= ScoreLimits.MostWordsInALevel; words++)
        {
            long best = LevelScore.Of(mode, difficulty, words, 0f, 0).finalScore;
            Assert.True(best <= words * ScoreLimits.MostPointsPerWord, $"{mode} {difficulty}, {words} words: {best}");
        }
        Assert.True(LevelScore.Of(mode, difficulty, ScoreLimits.MostWordsInALevel, 0f, 0).finalScore
            <= ScoreLimits.MostOnModeBoard(LeaderboardScoring.getBoardID(mode)));
    }

    [Fact]
    public void The_daily_languages_of_the_server_are_the_games()
    {
        var library = ContentLibrary.Load(RepoPaths.contentFolder);
        Assert.Equal(contracts.Daily.Languages.Order(StringComparer.Ordinal), library.languages.Select(l => l.languageName).Order(StringComparer.Ordinal));
    }
}
