using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.persistence;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.tests.Persistence;

namespace quendal.wordsearch.tests.Scores;

/// <summary>The score keeper on a fresh data folder: the app's services set up as the host would, a profile id
/// stored as start-up leaves it, fourteen hidden badges and a profile panel. <see cref="Frame"/> runs one frame
/// of the scene and then the kit's answers, as the host does.</summary>
sealed class ScoresScene : IDisposable
{
    public const string ProfileId = "0123456789abcdef0123456789abcdef";

    sealed class NoClipboard : IClipboard
    {
        public bool TryCopy(string text) => false;
    }

    readonly TempFolder folder = new();
    public readonly HeadlessHost host;
    public readonly PreferenceStore prefs;
    public readonly MobileServicesKit kit;
    public readonly LeaderboardScoring scoring;
    public readonly ProfilePanel profile;
    public readonly Image[] badges;

    public ScoresScene(string player = "ada")
    {
        prefs = new PreferenceStore(folder.path);
        prefs.SetString("unique_uid", ProfileId);
        kit = new MobileServicesKit(folder.path, new ServicesOptions { PlayerName = player, Ads = AdTimings.Immediate }, () => 0, new NoClipboard());
        Application.Use(prefs, new FileStore(folder.path), kit, new AppServices(new UrlOpener(_ => { }), () => { }));
        host = new HeadlessHost(recordDrawing: false);

        var root = new GameObject("Scores", host.canvas.transform);
        scoring = root.AddComponent<LeaderboardScoring>();
        badges = Enumerable.Range(0, 14).Select(i =>
        {
            var badge = new GameObject($"badge {i}", root.transform).AddComponent<Image>();
            badge.enabled = false;
            return badge;
        }).ToArray();
        // the layout fills the slots the component made, one per step
        for (int i = 0; i < badges.Length; i++) scoring.badgeArray[i] = badges[i];
        profile = new GameObject("Profile", root.transform).AddComponent<ProfilePanel>();
        profile.user_score = Label("user_score");
        profile.classic_score = Label("classic_score");
        profile.blitz_score = Label("blitz_score");
        profile.marathon_score = Label("marathon_score");
        profile.hidden_score = Label("hidden_score");
        scoring.profilePanel = profile;
    }

    Text Label(string name) => new GameObject(name, profile.transform).AddComponent<Text>();

    public IGameServices games => kit.GameServices;

    public void Frame(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            Application.EndFrame();
        }
    }

    public void SignIn()
    {
        games.SignIn();
        Frame();
        Assert.True(games.IsSignedIn);
    }

    /// <summary>Stores a board's entry for the current profile as an earlier run would have left it.</summary>
    public void Store(string board, long score) => prefs.SetString(board, $"{prefs.GetString("unique_uid")}#{score}");

    /// <summary>What a request to the kit answers on the next frame.</summary>
    public T Answer<T>(Action<Action<T>> request)
    {
        T? result = default;
        bool answered = false;
        request(r =>
        {
            result = r;
            answered = true;
        });
        Frame();
        Assert.True(answered);
        return result!;
    }

    public string[] UnlockedAchievements() =>
        Answer<AchievementState[]?>(games.LoadAchievements)!.Where(a => a.Unlocked).Select(a => a.Name).ToArray();

    public long? Online(string board) => Answer<ScoreEntry?>(done => games.LoadOwnScore(board, (_, e) => done(e)))?.Value;

    /// <summary>The indexes of the badges that show.</summary>
    public int[] VisibleBadges() => Enumerable.Range(0, badges.Length).Where(i => badges[i].enabled).ToArray();

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }
}
