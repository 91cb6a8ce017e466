using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch.layout;

/// <summary>The game's one scene, built in code on the canvas of an engine: the desktop program and the
/// headless tests both start the game through <see cref="Build"/>.</summary>
public sealed class GameScene
{
    GameScene(GameObject root, SceneParts parts)
    {
        this.root = root;
        game = parts.game;
        grid = parts.grid;
        board = parts.board;
        gameSettings = parts.gameSettings;
        menu = parts.menu;
        ads = parts.ads;
        freeHints = parts.freeHints;
        banner = parts.banner;
        adCard = parts.adCard;
        alertDialog = parts.alertDialog;
        tabletKeys = parts.tabletKeys;
    }

    /// <summary>The object everything of the game is under, the size of the canvas.</summary>
    public GameObject root { get; }

    public GameController game { get; }
    public GridController grid { get; }
    public WSRectGrid board { get; }
    public GameSettings gameSettings { get; }
    public MenuController menu { get; }
    public AdsManager ads { get; }
    public RewardedHintsPanel freeHints { get; }
    public HouseAdBanner banner { get; }
    public HouseAdCard adCard { get; }
    public AlertDialog alertDialog { get; }
    public TabletKeys tabletKeys { get; }

    // the same sounds serve every scene of the process
    static readonly Lazy<SoundBank> sounds = new(SoundBank.Synthesise);

    /// <summary>Builds the scene on the current engine, inactive while it is wired, then switches it on; the
    /// controllers set themselves up in the first frame, reading the stores the host set up in
    /// <see cref="Application"/>. Every random draw of the game comes from <paramref name="random"/>. The
    /// class-wide flags start cleared, as in a fresh run of the game. With <paramref name="logAnswers"/> every level
    /// writes where its words are hidden to the log; <paramref name="debugControls"/> adds the developer's control
    /// that ends a level.</summary>
    public static GameScene Build(ContentLibrary content, GameRandom random, bool logAnswers = false, bool debugControls = false)
    {
        var engine = Engine.current;
        GridController.ResetClassFlags();
        GameController.inGameSettingsOpened = false;
        MenuController.ResetInstance();
        AdsManager.ResetClassState();
        RewardedHintsPanel.ResetClassState();
        QuendalAdvertisement.ResetInstance();

        var root = new GameObject("Game", engine.canvas.transform);
        root.SetActive(false);
        Widgets.StretchOver(root.transform);
        // nothing parked beside the canvas is drawn or takes the pointer
        root.AddComponent<RectMask>();

        var parts = Controllers(content, random, root.transform);
        WelcomeScreenBuilder.Build(parts, root.transform);
        GameScreenBuilder.Build(parts, root.transform);
        if (debugControls) DebugControlBuilder.Build(parts.grid.puzzlePanel.transform, parts.grid);
        ScorePanelBuilder.Build(parts, root.transform);
        InGameSettingsPanelBuilder.Build(parts, root.transform);
        FreeHintsPanelBuilder.Build(parts, root.transform);
        HouseAdsBuilder.Build(parts, root.transform);
        FilesNoticeBuilder.Build(parts, root.transform);
        parts.alertDialog = AlertDialogBuilder.Build(parts, root.transform);
        parts.howToPlay = HowToPlayBuilder.Build(parts, root.transform);
        NoticeBuilder.Build(parts, root.transform);
        FocusRingBuilder.Build(root.transform);
        WideArrangementBuilder.Build(parts, root.transform);
        // over every screen, and standing still when they slide or turn
        TooltipBuilder.Build(parts, root.transform);
        Wire(parts);
        parts.grid.logAnswers = logAnswers;

        root.SetActive(true);
        return new GameScene(root, parts);
    }

    /// <summary>The long-lived controllers, on the first object of the scene so they set up first: the stored
    /// settings are loaded before anything reads them.</summary>
    static SceneParts Controllers(ContentLibrary content, GameRandom random, RectTransform root)
    {
        var holder = new GameObject("Controllers", root);
        var parts = new SceneParts
        {
            content = content,
            random = random,
            sounds = sounds.Value,
            settings = content.settings,
            game = holder.AddComponent<GameController>(),
            gameSettings = holder.AddComponent<GameSettings>(),
            menu = holder.AddComponent<MenuController>(),
            scoring = holder.AddComponent<LeaderboardScoring>(),
            audio = holder.AddComponent<AudioSource>(),
        };
        parts.gameSettings.languageArray = [.. content.languages];
        parts.gameSettings.currentLanguage = parts.gameSettings.languageArray[0];
        return parts;
    }

    static void Wire(SceneParts parts)
    {
        var game = parts.game;
        game.settings = parts.settings;
        parts.menu.settings = parts.settings;
        parts.tabletKeys = game.gameObject.AddComponent<TabletKeys>();
        parts.tabletKeys.gameController = game;
        game.gameObject.AddComponent<FullScreenKey>();
        parts.tabletKeys.scorePanel = parts.grid.scorePanel;
        parts.tabletKeys.adCard = parts.adCard;
        parts.tabletKeys.freeHints = parts.freeHints;
        parts.tabletKeys.howToPlay = parts.howToPlay;
        game.gridController = parts.grid;
        game.gameSettings = parts.gameSettings;
        game.leaderboardScoring = parts.scoring;
        parts.grid.boardScore = parts.scoring;

        var gameSettings = parts.gameSettings;
        gameSettings.gameController = game;
        gameSettings.gridController = parts.grid;
        gameSettings.gameAudio = parts.audio;
    }
}
