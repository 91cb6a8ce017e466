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
    public GameObject selectTopicPanel = null!;
    public MenuNote menuNote = null!;

    /// <summary>The topicName of the topic last started; null before the first.</summary>
    public string? currentTopicName;

    /// <summary>The index in the language's topics of the topic last played; −1 before the first.</summary>
    public int lastPlayedTopicIndex = -1;

    /// <summary>A timed level ran out: the topic cannot be resumed, only started anew.</summary>
    public bool gameOverFlag;

    /// <summary>The start-up: settings, level variables, the topic list, then the continue offer or the list.</summary>
    protected override void Start()
    {
        loadSettings();
        TopicProgress.Restore(gameSettings.languageArray);
        gridController.resetVariables();
        populateTopicPanel();
        if (Application.files.Exists(gridController.SaveFilePath)) Debug.Log("save file exists at: " + gridController.SaveFilePath);
        refreshContinuePanel();
    }
}
