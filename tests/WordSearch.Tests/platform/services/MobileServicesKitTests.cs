/*
 * Runs the services kit frame by frame, as a game loop would, and checks when sign-in, scores and
 * advertisements answer. Nothing moves between calls to Update, so a test decides exactly which
 * frame an answer lands in.
 */
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Services;

public class MobileServicesKitTests : IDisposable
{
    readonly TempFolder folder = new();
    public void Dispose() => folder.Dispose();

    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    /// <summary>
    /// The clock stands at 0 and the ad timings are Immediate, so only Update moves things on. Kits
    /// made here share one folder, which is how ada comes to see bob's score.
    /// </summary>
    MobileServicesKit Kit(string player) =>
        new(folder.path, new ServicesOptions { PlayerName = player, Ads = AdTimings.Immediate }, () => 0, new NoClipboard());

    [Fact]
    public void Sign_in_then_top_list_then_player_lookup_each_answer_one_frame_later()
    {
        MobileServicesKit bob = Kit("bob");
        bob.GameServices.SignIn();
        bob.Update();
        bob.GameServices.ReportScore(800, "Top Scores");

        MobileServicesKit kit = Kit("ada");
        var seen = new List<string>();
        int frame = 0;
        kit.GameServices.UserLoginSucceeded += () =>
        {
            seen.Add($"{frame}: signed in as {kit.GameServices.LocalPlayer!.DisplayName}");
            kit.GameServices.LoadScores("Top Scores", 0, 20, (board, entries) =>
            {
                seen.Add($"{frame}: {entries!.Length} on {board}");
                kit.GameServices.LoadPlayers(entries.Select(e => e.PlayerId), users =>
                    seen.Add($"{frame}: {string.Join(",", users.Select(u => u.DisplayName))}"));
            });
        };

        kit.GameServices.ManagedSignIn();
        // Each answer asks the next question, so the three arrive in frames 1, 2 and 3; the fourth
        // frame shows that nothing arrives twice.
        for (frame = 1; frame <= 4; frame++) kit.Update();

        Assert.Equal(["1: signed in as ada", "2: 1 on Top Scores", "3: bob"], seen);
    }

    [Fact]
    public void Initializing_starts_the_advertisements_and_the_frame_moves_them_on()
    {
        MobileServicesKit kit = Kit("ada");
        int loaded = 0;
        kit.Ads.RewardedAdLoaded += (_, _) => loaded++;

        kit.Update();
        Assert.False(kit.Ads.IsInterstitialReady);
        kit.Initialize();
        // A second call must not start the ads again: only one rewarded ad may be reported as
        // loaded.
        kit.Initialize();
        kit.Update();

        Assert.True(kit.IsInitialized);
        Assert.True(kit.Ads.IsInterstitialReady);
        Assert.Equal(1, loaded);
    }
}
