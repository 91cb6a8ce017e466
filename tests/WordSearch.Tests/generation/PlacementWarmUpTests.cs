using quendal.wordsearch.generation;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.generation;

/// <summary>The boards made at start-up to warm the code up are made from a random source of their own: a game
/// started with a seed deals the same boards whether the warm-up ran before its first level or not.</summary>
[Collection(SceneCollection.Name)]
public class PlacementWarmUpTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_warm_up_draws_nothing_from_the_games_shared_random_source(bool withTheGamesLevels)
    {
        var levels = withTheGamesLevels ? wordsearch.content.ContentLibrary.Load() : null;
        GameRandom.shared.Reseed(11);
        var without = Enumerable.Range(0, 50).Select(_ => GameRandom.shared.Range(0, 1_000_000)).ToList();
        GameRandom.shared.Reseed(11);
        // every language's first level in every mode and size, made without a fault
        await PlacementWarmUp.Start(levels).WaitAsync(TimeSpan.FromSeconds(30));
        var after = Enumerable.Range(0, 50).Select(_ => GameRandom.shared.Range(0, 1_000_000)).ToList();
        Assert.Equal(without, after);
    }
}
