/*
 * Checks the difficulty measure from its parts up: the share of hard placements for a word length,
 * then the comparison of whole levels, then the sorting of a topic by it. The letter shares used
 * in the comparison come from a small language built in the test, so the game's own word lists do
 * not affect the result.
 */
using quendal.wordsearch.content;
using quendal.wordsearch.tests.support;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch.tests.content;

/// <summary>The difficulty of a level and the order it gives a topic's levels.</summary>
public class LevelDifficultyTests
{
    static WSLevel Level(string name, params string[] words) => new() { levelName = name, levelData = words };

    /// <summary>
    /// The counts are those of a board 11 wide and 12 high: three letters fit 9 × 12 = 108 ways
    /// across, 10 × 11 = 110 down and 9 × 10 = 90 on a diagonal. Thirteen letters fit nowhere, and
    /// the share must then be 0 rather than a division by zero.
    /// </summary>
    [Theory]
    // three letters: 108 lines across, 110 down, 90 on each diagonal; the hard ones are the backward straight
    // readings and all four diagonals
    [InlineData(3, (108 + 110 + 4 * 90) / (2.0 * 108 + 2 * 110 + 4 * 90))]
    [InlineData(11, (12 + 22 + 4 * 2) / (2.0 * 12 + 2 * 22 + 4 * 2))]
    // twelve letters lie only upright
    [InlineData(12, 0.5)]
    [InlineData(13, 0.0)]
    public void The_hard_share_of_placements_falls_as_diagonals_run_out(int length, double share) =>
        Assert.Equal(share, LevelDifficulty.HardPlacementShare(length), 9);

    /// <summary>
    /// The second row keeps every word at three letters, so only the letters can decide; x, y, k
    /// and j do not occur in the filler level at all.
    /// </summary>
    public static TheoryData<string, string[], string[]> Harder => new()
    {
        { "longer words", ["cat", "dog", "owl"], ["giraffe", "elephant", "crocodile"] },
        { "rare letters at one length", ["cat", "dog", "owl"], ["fox", "yak", "jay"] },
    };

    [Theory]
    [MemberData(nameof(Harder))]
    public void A_level_is_harder_for(string why, string[] easy, string[] hard)
    {
        using var _ = new CultureScope();
        var alphabet = Alphabet.Latin();
        var language = new WSGameLanguage
        {
            languageName = "English",
            gameTopics = [new WSTopic { topicName = "T", levels = [Level("filler", "tea", "cat", "dog", "owl", "cafe", "bread", "stone", "river", "later", "eat")] }],
        };
        var shares = LevelDifficulty.LetterShares(language, alphabet);
        Assert.True(LevelDifficulty.Of(Level("hard", hard), alphabet, shares) > LevelDifficulty.Of(Level("easy", easy), alphabet, shares), why);
    }

    [Fact]
    public void A_topic_climbs_from_its_easiest_level_and_levels_alike_keep_their_authored_order()
    {
        using var _ = new CultureScope();
        var language = new WSGameLanguage
        {
            languageName = "English",
            gameTopics =
            [
                new WSTopic
                {
                    topicName = "Animals",
                    levels = [Level("Big", "elephant", "giraffe"), Level("Small A", "cat", "dog"), Level("Middle", "horse", "sheep"), Level("Small B", "dog", "cat")],
                },
            ],
        };
        // Sorts the topic's array in place. "Small A" and "Small B" hold the same words and tie,
        // so the sort must be stable to keep A first.
        LevelDifficulty.OrderLevels(language);
        Assert.Equal(["Small A", "Small B", "Middle", "Big"], language.gameTopics[0].levels.Select(l => l.levelName));
    }
}
