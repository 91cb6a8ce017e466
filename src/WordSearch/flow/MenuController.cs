using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>Slides the screens and panels in and out of view; it never creates, shows or hides them. The menu
/// has four pages side by side, chosen with the tab row; the game screen comes in from the right over the
/// menu, and the in-game settings and free-hints panels slide in from the right over the game screen.</summary>
public partial class MenuController : Component
{
    static MenuController? _instance;

    /// <summary>The one controller of the scene, looked up when none is known yet or the known one is gone.</summary>
    public static MenuController? instance
    {
        get
        {
            if (!_instance) _instance = FindObjectOfType<MenuController>();
            return _instance;
        }
    }

    /// <summary>Forgets the controller of a previous scene.</summary>
    public static void ResetInstance() => _instance = null;

    // Set with the screen layout.
    public GameObject welcomeScreen = null!;
    public GameObject gameScreen = null!;
    public GameObject ingameSettingsScreen = null!;
    public GameObject rewardedAdsScreen = null!;
    public GameObject[] panelArray = [];
    public Image[] iconArray = [];
    public GameObject[] sliderPoints = [];
    public GameObject sliderPanel = null!;
    public Color selectedColor = Color.white;
    public Color disabledColor = Color.white;

    /// <summary>Local x of a screen or panel that is on view.</summary>
    public float openWindow;

    /// <summary>The game screen is on view or sliding in.</summary>
    public bool gamePanelOpen { get; private set; }

    public int currentIndex;
    /// <summary>How far the screens slide: the canvas's width (the screen arrangement sets it anew when the window
    /// changes shape).</summary>
    public float screenWidth, closeWindowToRight, closeWindowToLeft;

    /// <summary>How far the menu's pages slide: the menu's width (the screen arrangement sets it anew when the
    /// window changes shape).</summary>
    public float pageWidth;

    /// <summary>Puts the game screen off view to the right and page 0 on view, with its tab lit.</summary>
    protected override void Start()
    {
        screenWidth = welcomeScreen.transform.parent!.rect.width;
        pageWidth = welcomeScreen.transform.rect.width;
        closeWindowToRight = screenWidth;
        closeWindowToLeft = -screenWidth;
        Place(gameScreen, screenWidth, 0f);
        Place(panelArray[0], 0f);
        for (int i = 1; i < panelArray.Length; i++) Place(panelArray[i], pageWidth);
        TintIcons(0);
    }

    /// <summary>The settings in force; with reduced motion the screens and panels stand in place at once.</summary>
    public content.WSSettings? settings;

    /// <summary>Slides the panel's local x to the target in 0.4 s of real time; with reduced motion it is there at once.</summary>
    public void animateWindow(GameObject panel, float direction) => Tween.MoveLocalX(panel, direction, settings is { reducedMotion: true } ? 0f : 0.4f);

    /// <summary>Slides the panel's local x to the target in 0.1 s of real time; with reduced motion it is there at once.</summary>
    public void animateMenuWindow(GameObject panel, float direction) => Tween.MoveLocalX(panel, direction, settings is { reducedMotion: true } ? 0f : 0.1f);

    /// <summary>Places an object at (x, y), z = 0, in its parent.</summary>
    static void Place(GameObject panel, float x, float y) => panel.transform.localPosition = new Vector3(x, y, 0f);

    /// <summary>Places an object at x, keeping its y.</summary>
    static void Place(GameObject panel, float x) => Place(panel, x, panel.transform.localPosition.Y);

    void TintIcons(int selected)
    {
        for (int i = 0; i < iconArray.Length; i++) iconArray[i].color = i == selected ? selectedColor : disabledColor;
    }
}
