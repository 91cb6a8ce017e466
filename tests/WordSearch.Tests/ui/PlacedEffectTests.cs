using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.tests.Persistence;
using quendal.wordsearch.tests.Platform;

namespace quendal.wordsearch.tests.Game;

/// <summary>The two notes the layout places once: the level-name banner over the board and the bonus note on
/// the score panel.</summary>
[Collection(SceneCollection.Name)]
public class PlacedEffectTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_level_of_the_run_shows_its_name_on_the_banner_for_twenty_seconds_and_then_the_banner_is_gone()
    {
        using var game = new TestGame(folder.path);
        var banner = game.grid.levelNameBanner!;
        Assert.False(banner.gameObject.activeSelf);

        game.PlayTopic(0);
        Assert.True(banner.gameObject.activeInHierarchy);
        Assert.Equal(game.grid.currentLevel!.levelName, banner.text.text);

        game.host.StepSeconds(19f);
        Assert.True(banner);
        game.host.StepSeconds(1.2f);
        Assert.False(banner);
        // later levels have no banner left to show, and need none
        game.grid.initiateLevel(false);
        Assert.Null(game.grid.GetComponentInChildren<LevelNameAnimScript>(includeInactive: true));
    }
}
