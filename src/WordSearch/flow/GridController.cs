using quendal.wordsearch.content;
using quendal.wordsearch.generation;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.audio;
using quendal.wordsearch.platform.ui;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The controller of the game screen. It sits on the board panel beside the board (<see cref="WSRectGrid"/>)
/// and holds the level being played; its concerns are split over files in the folders of those concerns.</summary>
public partial class GridController : Component
{
    /// <summary>Where the level on the game screen stands, and its clock: the one owner both are read from. A new
    /// scene starts with no level.</summary>
    public static LevelState level { get; private set; } = new();

    /// <summary>The level's clock is switched on: a level in play that nothing holds. Switching it off and on is
    /// the pause (the panels that cover the board hold the clock each on their own), and it never starts a level
    /// that has ended.</summary>
    public static bool timeStarted
    {
        get => level.clock.started;
        set
        {
            if (value) level.clock.Release(ClockStop.paused);
            else level.clock.Hold(ClockStop.paused);
        }
    }

    /// <summary>The board ignores touches and the clock stands still: no level is in play, or the in-game settings
    /// cover the board (what setting it holds and clearing it releases).</summary>
    public static bool disableSelection
    {
        get => !level.inPlay || level.clock.IsHeldBy(ClockStop.settings);
        set
        {
            if (value) level.clock.Hold(ClockStop.settings);
            else level.clock.Release(ClockStop.settings);
        }
    }

    /// <summary>Touches on the board select letters only while set.</summary>
    public static bool enableGrid;

    /// <summary>Seconds a blitz level starts with and gains for every word found.</summary>
    public const float blitzTimer = 15f;

    /// <summary>Clears the class-wide flags, as a new scene needs them.</summary>
    public static void ResetClassFlags()
    {
        level = new LevelState();
        enableGrid = false;
    }

    // Set with the screen layout.
    public WSSettings settings = null!;
    public GameController gameController = null!;
    public GameSettings gameSettings = null!;
    public WSRectGrid WSGrid = null!;
    public GameRandom random = null!;

    public GameObject puzzlePanel = null!;
    public Image gridPanel = null!;
    public Image wordListImage = null!;
    public Image marathonWordPanelImage = null!;
    public Image puzzleBackground = null!;
    public Image pausePanel = null!;
    public Image sideMenuBackground = null!;
    public GameObject wordList = null!;
    public RectTransform wordListPanel = null!;
    public GameObject marathonPanel = null!;
    public RectTransform timeShowPanel = null!;
    public RectTransform addTimeAnimRefPointMararthon = null!;
    public Button hintButton = null!;

    public Text levelName = null!;
    public Text timer = null!;
    public Text wordCount = null!;
    public Text selectedLetters = null!;
    public Text hintCounterText = null!;
    public Text marathonNewWord = null!;
    public Text marathonCount = null!;
    public Text marathonTimerText = null!;

    public AudioSource gameAudio = null!;
    public AudioClip tick = null!, found = null!, hint = null!, finish = null!, buzz = null!;

    // The level being played.
    public WSTopic? currentTopic;
    public WSLevel? currentLevel;
    public WSLevel.gameModes currentGameMode;
    public Constants.gameDifficulty gameDifficulty;
    public int maxWordNumber = 40;
    public string[]? filteredLevelData;
    public int marathonIndex;
    public WordDictionary? dictionary;
    public LetterGrid? stringGrid;
    public CellGrid<SimpleLetterCell>? gridCopy;
    public List<GridWord> insertedwords = [];
    public List<GridWord> remainingwords = [];
    public List<GridWord> foundwords = [];
    public List<GridPoint> selectedPoints = [];
    /// <summary>The letters of the current selection as the board shows them (upper case), in drag order; after
    /// a backward match, the word in its own reading.</summary>
    public GridWord selectedWord = GridWord.empty;
    public GridWord selectedWordReverse = GridWord.empty;
    public List<GridPoint> botWord = [];
    public int botWordIndex;
    public List<GameObject> wlTextArray = [];

    public float levelTimer;
    /// <summary>Seconds the level's clock has run, whichever way it counts; null for a timed level continued from a
    /// save, whose time before the save is not known.</summary>
    public float? levelPlayedSeconds = 0f;
    public bool showTimer = true;
    public bool marathonWordFound;
    public int marathonWordCount;
    public long marathonScore;
    /// <summary>Points per whole second left on the marathon word.</summary>
    public int marathonScoreMultiplier = 1;

    // The four holders of the current board, set by every build.
    public GameObject? answerLineHolder, hintHolder, botHolder, lineHolder;
}
