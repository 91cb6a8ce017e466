using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Ads;

public class InterstitialPaceTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Levels in order: 'm' one with a miss, 'p' a perfect one, 's' a miss after which the interstitial
    /// was shown; and where one may follow ('y') or not ('.').</summary>
    [Theory]
    [InlineData("mmsmms", "..y..y")]
    [InlineData("mmpm", "...y")]
    [InlineData("mmppps", ".....y")]
    [InlineData("mmmmm", "..yyy")]
    [InlineData("ssms", "..yy")]
    public void An_interstitial_may_follow_every_third_level_and_never_a_perfect_one(string levels, string allowed)
    {
        var shown = "";
        for (int i = 0; i < levels.Length; i++)
        {
            // each level reads the count a new run would: it lasts a quit or a kill
            var pace = new InterstitialPace(new PreferenceStore(folder.path));
            bool may = pace.LevelEnded(levels[i] == 'p');
            shown += may ? 'y' : '.';
            if (may && levels[i] == 's') pace.Shown();
        }
        Assert.Equal(allowed, shown);
    }
}
