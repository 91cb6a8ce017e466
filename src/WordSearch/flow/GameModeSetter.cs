using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>The mode selector on the topic page: four buttons, one per mode in the order of the modes'
/// values; the chosen one is gold and full size, the others white with a green outline and smaller.</summary>
public class GameModeSetter : Component
{
    static readonly Vector3 unselectedScale = new(0.8f, 0.8f, 1f);

    public GameMode[] gameModes = [];
    public WSSettings settings = null!;
    public GameController gameController = null!;

    // the mode the buttons were last painted for
    WSLevel.gameModes painted;

    protected override void Start() => setButton();

    /// <summary>The buttons show the mode in force whoever chose it (the selector, a restored game, the daily).</summary>
    protected override void Update()
    {
        if (painted != settings.gameMode) setButton();
    }

    /// <summary>Paints the buttons for the mode of the settings.</summary>
    public void setButton()
    {
        painted = settings.gameMode;
        for (int i = 0; i < gameModes.Length; i++)
        {
            var mode = gameModes[i];
            bool selected = i == (int)settings.gameMode;
            var colour = selected ? (Color)Constants.goldYellow : Color.white;
            mode.modeTitle.color = colour;
            mode.modeIcon.color = colour;
            mode.modeOutline.effectColor = selected ? Constants.goldYellow : Constants.outlineGreen;
            mode.transform.localScale = selected ? Vector3.One : unselectedScale;
        }
    }

    /// <summary>Chooses a mode (stored only when a topic starts) and refreshes the continue badge, which
    /// belongs to the mode it was earned in.</summary>
    public void updateGameMode(int modeIndex)
    {
        settings.gameMode = (WSLevel.gameModes)modeIndex;
        setButton();
        gameController.gameSettings.refreshTimerToggle();
        gameController.refreshContinueTextOnList();
    }
}
