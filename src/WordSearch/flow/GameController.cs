using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>The controller of the menu side: it loads the stored settings, fills the topic list of the
/// language, offers to continue a saved game, starts or resumes the topic the player picks, and opens and
/// closes the in-game settings panel.</summary>
public partial class GameController : Component
{
    /// <summary>The in-game settings panel is open.</summary>
    public static bool inGameSettingsOpened;

    // Set with the screen layout.
    public WSSettings settings = null!;
    public GridController gridController = null!;
    public GameSettings gameSettings = null!;
    public LeaderboardScoring leaderboardScoring = null!;
    public GameObject topicItemTemplate = null!;
    public RectTransform topicItemListPanel = null!;
    public ScrollRect topicListScroll = null!;
    public GameObject continuePanel = null!;
    /// <summary>The continue offer's line naming the topic and level it goes on with.</summary>
    public Text? continueTopic;
    public GameObject selectTopicPanel = null!;
    public MenuNote menuNote = null!;
    /// <summary>The map of a topic's levels, over the topic list.</summary>
    public LevelMap? levelMap;
    /// <summary>The badges of play, over the profile page.</summary>
    public PlayBadgesPanel? playBadges;
    public PlayStatsPanel? playStats;
    /// <summary>The month of daily puzzles, over the topic list.</summary>
    public daily.DailyCalendar? dailyCalendar;

    /// <summary>The topicName of the topic last started; null before the first.</summary>
    public string? currentTopicName;

    /// <summary>The index in the language's topics of the topic last played; −1 before the first.</summary>
    public int lastPlayedTopicIndex = -1;

    /// <summary>The level in memory is over (ended, run out, dropped, or none made yet): its topic cannot be
    /// resumed, only started anew. It reads the level's state; setting it drops a level in play unscored with its
    /// save, and clearing it changes nothing, since only a new or restored level can be resumed.</summary>
    public bool gameOverFlag
    {
        get => !GridController.level.inPlay;
        set
        {
            if (value) gridController.dropLevel();
        }
    }

    /// <summary>The continue offer's continue control: it, or else the first card of the topic list, has the
    /// keyboard focus at start.</summary>
    public GameObject? playButton;

    /// <summary>The start-up: the store and feedback addresses, settings, level variables, the topic list, then
    /// the continue offer or the list.</summary>
    protected override void Start()
    {
        setServiceAddresses();
        loadSettings();
        TopicProgress.Restore(gameSettings.languageArray);
        // no level yet: the clock starts as the chosen mode's does (15 s in blitz)
        gridController.currentGameMode = settings.gameMode;
        gridController.resetVariables();
        populateTopicPanel();
        gridController.dropScoredSave();
        if (Application.files.Exists(gridController.SaveFilePath)) Debug.Log("save file exists at: " + gridController.SaveFilePath);
        refreshContinuePanel();
        startFocus = continuePanel.activeSelf && playButton is not null ? playButton
            : topicItemListPanel.childCount > 0 ? topicItemListPanel.GetChild(0).GetComponent<TopicGUIItem>()?.button.gameObject : null;
    }

    // the control to play that takes the keyboard focus at start, once the start-up cover has lifted off it
    GameObject? startFocus;

    protected override void Update()
    {
        if (startFocus is not { } wanted) return;
        if (FocusRing.focused is null && !FocusRing.Focusable(wanted)) return;
        // the player may have moved the focus first
        if (FocusRing.focused is null) FocusRing.Focus(wanted);
        startFocus = null;
    }
}
