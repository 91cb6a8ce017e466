using quendal.wordsearch.platform;

namespace quendal.wordsearch.content;

/// <summary>The one settings record every component shares. A new record holds the values below; start-up
/// overwrites most of them from the preference store, and settings.json supplies the authored palette.</summary>
public sealed class WSSettings
{
    /// <summary>The style of the selection and answer marks: a filled capsule or an outlined one.</summary>
    public enum lineType { circle = 0, ring = 1 }

    public string version { get; set; } = "3.0";

    /// <summary>The name of the current language, such as "English".</summary>
    public string language { get; set; } = "English";

    public Color32 textColor { get; set; } = Constants.darkBrown;
    public Constants.gameDifficulty difficulty { get; set; } = Constants.gameDifficulty.moderate;

    /// <summary>True for the light theme, false for the dark one.</summary>
    public bool light { get; set; } = true;

    public bool gridToggle { get; set; } = true;

    /// <summary>True stills the celebrations, the counting points and the screen slides.</summary>
    public bool reducedMotion { get; set; }

    /// <summary>True mutes the game's sounds.</summary>
    public bool soundToggle { get; set; }

    public bool timerToggle { get; set; } = true;
    public bool showRateDialog { get; set; } = true;
    public int hintCount { get; set; }
    public int fontIndex { get; set; } = 1;
    public WSLevel.gameModes gameMode { get; set; } = WSLevel.gameModes.brain;
    public lineType drawLineType { get; set; } = lineType.circle;

    /// <summary>Filled marks take their colours from the palette that stays apart under colour blindness.</summary>
    public bool colourBlindSafe { get; set; }

    /// <summary>A black-and-white board with bold letters and thick marks.</summary>
    public bool highContrast { get; set; }

    /// <summary>The board letters' size: 0 normal, 1 large, 2 largest.</summary>
    public int letterSize { get; set; }

    /// <summary>The palette a circle-style mark takes a random colour from.</summary>
    public Color32[] lineColors { get; set; } = [];
}
