using System.Globalization;
using System.Text.Json.Nodes;
using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.layout;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.headless;
using quendal.wordsearch.platform.services;
using quendal.wordsearch.tests.content;
using quendal.wordsearch.tests.support;

namespace quendal.wordsearch.tests.Game;

/// <summary>The whole game, headless, on a data folder of the test's: the scene the program builds, started
/// with one frame. Disposing it ends the run as the host does (quit, preferences written) and puts back the
/// thread's culture, which the game's alphabets switch.</summary>
public sealed class TestGame : IDisposable
{
    /// <summary>Keeps what it was given; refuses everything until a test lets it work.</summary>
    public sealed class TestClipboard : IClipboard
    {
        public bool works;
        public readonly List<string> copied = [];

        public bool TryCopy(string text)
        {
            if (works) copied.Add(text);
            return works;
        }
    }

    readonly CultureInfo culture = CultureInfo.CurrentCulture, uiCulture = CultureInfo.CurrentUICulture;
    bool disposed;

    /// <param name="contentFolder">The authored content of the game unless a test brings its own.</param>
    /// <param name="ads">Runs the house advertisements on these timings, on the host's clock, with the services
    /// kit moving on after every frame as the program's host has it. Without them the kit's clock stands at 0,
    /// so no advertisement is ever ready and no answer of the game services arrives.</param>
    /// <param name="keepCover">Leaves the start-up cover over the screen for its two seconds; otherwise it is
    /// lifted after the first frame, so a test can touch the menu at once.</param>
    /// <param name="debugControls">The scene of a game started with --debug.</param>
    /// <param name="howToPlay">A first start that shows the how-to-play card; otherwise the card counts as seen.</param>
    /// <param name="services">The game services' options (the player "tester" unless named there); the ad
    /// timings come from <paramref name="ads"/>.</param>
    public TestGame(string dataFolder, int seed = 7, string? contentFolder = null, AdTimings? ads = null, bool keepCover = false, bool debugControls = false,
        ServicesOptions? services = null, bool howToPlay = false)
    {
        this.dataFolder = dataFolder;
        host = new HeadlessHost();
        var options = (services ?? new ServicesOptions()) with { PlayerName = services?.PlayerName ?? "tester", Ads = ads ?? new AdTimings() };
        Func<double> clock = ads is null ? () => 0 : () => host.engine.clock.unscaledTime;
        // nothing is opened for real: the addresses are kept, and the mail program and the browser are there
        // unless a test says otherwise
        var app = new AppServices(new UrlOpener(start => opened.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName)),
            host.engine.RequestQuit, () => mailProgramSet, () => webProgramSet);
        Application.StartServices(dataFolder, options, clock, clipboard, host.engine.RequestQuit, app);
        // a test sees the how-to-play card only when it asks for it
        if (!howToPlay && !Application.preferences.HasKey(HowToPlayCard.seenKey)) Application.preferences.SetBool(HowToPlayCard.seenKey, true);
        if (ads is not null) host.afterFrame = Application.EndFrame;
        content = ContentLibrary.Load(contentFolder ?? RepoPaths.contentFolder);
        random = new GameRandom(seed);
        scene = GameScene.Build(content, random, debugControls: debugControls);
        host.Step();
        if (!keepCover) AdsManager.instance!.hideAdCoverPanel();
    }

    public string dataFolder { get; }
    public TestClipboard clipboard { get; } = new();
    /// <summary>The addresses the game asked the OS to open.</summary>
    public List<string> opened { get; } = [];
    public bool mailProgramSet { get; set; } = true;
    public bool webProgramSet { get; set; } = true;
    public HeadlessHost host { get; }
    public ContentLibrary content { get; }
    public GameRandom random { get; }
    public GameScene scene { get; }

    public GameController game => scene.game;
    public GridController grid => scene.grid;
    public WSRectGrid board => scene.board;
    public WSSettings settings => game.settings;
    public string savePath => Path.Combine(dataFolder, "save_data.json");

    /// <summary>The topic items of the list, in list order, without the daily tile above them.</summary>
    public TopicGUIItem[] topicItems =>
        game.topicItemListPanel.gameObject.GetComponentsInChildren<TopicGUIItem>(includeInactive: true).Where(item => item != game.dailyTile).ToArray();

    /// <summary>Taps a topic's card as a player would and lets the slides finish.</summary>
    public void PlayTopic(int index)
    {
        host.Tap(topicItems[index].gameObject);
        host.StepSeconds(0.5f);
    }

    /// <summary>Taps a topic's card while another level is in progress, agrees to give that one up, and lets the
    /// slides finish.</summary>
    public void PlayTopicAnew(int index)
    {
        host.Tap(topicItems[index].gameObject);
        AgreeToDiscard();
        host.StepSeconds(0.5f);
    }

    /// <summary>Runs frames until the level's board can be played (its screen in, its title gone), when its clock
    /// starts.</summary>
    public void AwaitBoard() => Assert.True(host.StepUntil(() => !GridController.level.clock.waitingForBoard, 5f));

    /// <summary>Leaves the continue offer of a saved game for the topic list, as its new-game control does once
    /// the player agrees to lose the saved game.</summary>
    public void NewGame()
    {
        host.Tap(game.continuePanel.transform.Find("Card/NewGameButton")!.gameObject);
        AgreeToDiscard();
    }

    /// <summary>Answers the question before a level in progress is thrown away with its second button, and checks
    /// that it was asked.</summary>
    public void AgreeToDiscard()
    {
        Assert.True(Application.services.Alerts.Current is not null, "the game asks before it throws a level away");
        Application.services.Alerts.Current!.Press(1);
        host.Step();
    }

    /// <summary>Leaves the game screen as the menu control does and lets the slides finish.</summary>
    public void BackToMenu()
    {
        game.showMenu();
        host.StepSeconds(0.5f);
    }

    /// <summary>Ends this run and starts the game again on the same data folder.</summary>
    public TestGame Restart(int seed = 7, string? contentFolder = null)
    {
        Dispose();
        return new TestGame(dataFolder, seed, contentFolder);
    }

    public AdsManager ads => scene.ads;
    public RewardedHintsPanel freeHints => scene.freeHints;
    public HouseAdCard adCard => scene.adCard;
    public HouseAdBanner banner => scene.banner;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        host.engine.Quit();
        Application.preferences.Save();
        host.Dispose();
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = uiCulture;
    }

    /// <summary>Writes the five language files and the settings of a small content set into a folder: each
    /// language holds the fixture's topics (Animals with two levels, Food with one) and whatever topics the
    /// test adds.</summary>
    public static string WriteContent(string folder, params JsonObject[] extraTopics)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in ContentLibrary.languageNames)
        {
            var language = LanguageFixture.Language(name);
            foreach (var topic in extraTopics) language["gameTopics"]!.AsArray().Add(topic.DeepClone());
            File.WriteAllText(Path.Combine(folder, name + ".json"), language.ToJsonString());
        }
        File.WriteAllText(Path.Combine(folder, ContentLibrary.settingsFileName), LanguageFixture.settings);
        return folder;
    }

    /// <summary>A topic of the given levels, each a name and its words.</summary>
    public static JsonObject Topic(string name, params (string level, string[] words)[] levels) => new()
    {
        ["topicName"] = name,
        ["topicIcon"] = "★",
        ["topicColor"] = new JsonArray(0.2, 0.4, 0.6, 1.0),
        ["levels"] = new JsonArray(levels.Select(l => (JsonNode)new JsonObject
        {
            ["levelName"] = l.level,
            ["levelData"] = new JsonArray(l.words.Select(w => (JsonNode)w!).ToArray()),
        }).ToArray()),
    };
}
