using quendal.wordsearch.platform;

namespace quendal.wordsearch.content;

/// <summary>The game's fixed colours and the difficulty classes. Where a colour depends on the theme, the
/// "Dark" member is the one used in the light theme and the "Light" member the one used in the dark theme.</summary>
public static class Constants
{
    /// <summary>The board size classes. The values are 50 … 80, not 0 … 3: code compares with these numbers,
    /// and ascending order is the order of the size choices in the settings.</summary>
    public enum gameDifficulty { easy = 50, moderate = 60, hard = 70, extreme = 80 }

    public static readonly Color32 light = new(240, 240, 240, 255);
    public static readonly Color32 darkBrown = new(31, 33, 37, 255);
    public static readonly Color32 backBlue = new(0, 171, 179, 255);
    public static readonly Color32 goldYellow = new(255, 213, 0, 255);
    public static readonly Color32 outlineGreen = new(69, 197, 176, 255);
    public static readonly Color32 ringLight = new(212, 119, 10, 255);
    public static readonly Color32 ringDark = new(64, 64, 64, 255);
    public static readonly Color32 botFoundLine = new(212, 119, 10, 255);
    public static readonly Color32 hintFoundLine = new(212, 119, 10, 255);
    public static readonly Color32 drawingRingLight = new(240, 240, 240, 255);
    public static readonly Color32 drawingRingDark = new(64, 64, 64, 255);
    public static readonly Color32 scorePanelBackBlue = new(19, 62, 126, 36);
    public static readonly Color32 scorePanelTextBlue = new(15, 46, 90, 255);
    public static readonly Color32 scorePanelBackOthers = new(255, 255, 255, 10);
}
