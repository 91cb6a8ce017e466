/*
 * Connects the game's own services to a live scores server and checks that finished levels reach
 * its boards, then checks which address makes the game choose its online services. The first test
 * installs the services with Application.Use, signs in, submits scores and steps the headless host
 * until the queue of reports is empty. The second starts the services from a stored preference and
 * from an option. Both replace the services held by the static Application class, so they must not
 * run beside other tests that use it.
 */
using System.Diagnostics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using static quendal.wordsearch.content.WSLevel;

namespace quendal.wordsearch.server.tests.Online;

/// <summary>
/// Application's services are shared by the whole process, so a test running in parallel could swap
/// them in the middle of this one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "the game's services";
}

/// <summary>The game's score keeper with the kit pointed at a live scores server, run frame by frame as the
/// host runs it: a finished level's score goes to the local entries and on to the server's boards.</summary>
[Collection(GameSceneCollection.Name)]
public sealed class FinishedLevelsOnlineTests
{
    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    [Fact]
    public async Task Scores_of_finished_levels_appear_in_the_servers_top_list()
    {
        await using var server = await LiveServer.StartAsync();
        using var folder = new TempFolder();
        var prefs = new PreferenceStore(folder.path);
        prefs.SetString("unique_uid", "0123456789abcdef0123456789abcdef");
        var options = new ServicesOptions { PlayerName = "Ada", ScoresServer = server.Address, Online = OnlineTimings.Quick, Ads = AdTimings.Immediate };
        var kit = new MobileServicesKit(folder.path, options, () => 0, new NoClipboard());
        Application.Use(prefs, new FileStore(folder.path), kit, new AppServices(new UrlOpener(_ => { }), () => { }));
        using var host = new HeadlessHost(recordDrawing: false);
        var scoring = new GameObject("Scores", host.canvas.transform).AddComponent<LeaderboardScoring>();
        var online = Assert.IsType<OnlineGameServices>(kit.GameServices);
        try
        {
            // Steps whole frames until the condition holds and gives up after ten seconds with
            // false. The short sleep leaves the network time to answer between frames.
            bool Frames(Func<bool> until)
            {
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed < TimeSpan.FromSeconds(10))
                {
                    host.Step();
                    Application.EndFrame();
                    if (until()) return true;
                    Thread.Sleep(5);
                }
                return false;
            }
            kit.GameServices.ManagedSignIn();
            Assert.True(Frames(() => kit.GameServices.IsSignedIn));

            // two classic levels and a blitz level, as finishLevel hands them over
            scoring.submitScore(600, gameModes.classic);
            scoring.submitScore(450, gameModes.classic);
            scoring.submitScore(80, gameModes.blitz);
            // Reports leave in the background, so reading the boards before the queue is empty
            // could miss some.
            Assert.True(Frames(() => online.QueuedReports == 0));

            string id = kit.GameServices.LocalPlayer!.Id;
            var api = server.Api();
            // Top Scores receives the running total, 600 + 450 + 80 = 1130, while Classic keeps
            // the better of its two levels, 600.
            Assert.Equal((id, 1130L), (await api.TopAsync("Top Scores")).Entries.Select(e => (e.PlayerId, e.Value)).Single());
            Assert.Equal(600, (await api.TopAsync("Classic")).Entries.Single().Value);
            Assert.Equal(80, (await api.TopAsync("Blitz")).Entries.Single().Value);
            // The local entry must agree with the server's total.
            Assert.Equal(1130, LeaderboardScoring.getScoreFromLocal("Top Scores"));
        }
        finally
        {
            online.Dispose();
        }
    }

    /// <summary>
    /// Plain http is accepted for the loopback address but not for another host, which needs https.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080", true)]
    [InlineData("https://scores.example.org", true)]
    [InlineData("http://scores.example.org", false)]
    [InlineData("", false)]
    public void The_scoresServer_preference_chooses_the_online_services_when_it_is_a_safe_address(string preferred, bool online)
    {
        using var folder = new TempFolder();
        var prefs = new PreferenceStore(folder.path);
        // The empty case stands for a player who has no such preference, so the key is not written
        // at all.
        if (preferred.Length > 0) prefs.SetString(ScoresServerAddress.PreferenceKey, preferred);
        prefs.Save();
        var lines = new List<string>();
        void Keep(string line) => lines.Add(line);
        quendal.wordsearch.platform.Debug.LineLogged += Keep;
        try
        {
            Application.StartServices(folder.path, new ServicesOptions { PlayerName = "Ada", Online = OnlineTimings.Quick }, () => 0, new NoClipboard(), () => { });
        }
        finally
        {
            quendal.wordsearch.platform.Debug.LineLogged -= Keep;
        }
        IGameServices games = Application.services.GameServices;
        Assert.Equal(online, games is OnlineGameServices);
        // A refused address must be reported in the log with its reason; a missing one is no error
        // and is not checked for.
        if (!online && preferred.Length > 0) Assert.Contains(lines, l => l.Contains("preference is not used") && l.Contains("unencrypted"));
        (games as IDisposable)?.Dispose();

        // an address on the command line goes before the preference
        Application.StartServices(folder.path, new ServicesOptions { ScoresServer = new Uri("http://127.0.0.1:1/") }, () => 0, new NoClipboard(), () => { });
        // This holds for all four cases, also those where the preference was refused or missing.
        Assert.IsType<OnlineGameServices>(Application.services.GameServices);
        ((IDisposable)Application.services.GameServices).Dispose();
    }
}
