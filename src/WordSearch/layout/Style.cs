using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;

namespace quendal.wordsearch.layout;

/// <summary>The look shared by every screen: sizes, colours and type. Flat and calm: rounded cards, no shadows,
/// spacing in multiples of 8.</summary>
static class Style
{
    public const float screenWidth = 1080f, screenHeight = 1920f;
    public const float margin = 20f, gap = 24f;
    public const float cardRadius = 24f, chipRadius = 12f;

    // type sizes
    public const float titleSize = 64f, numberSize = 48f, buttonSize = 40f, bodySize = 32f, captionSize = 26f;
    public const FontFace textFont = FontFace.Regular, titleFont = FontFace.Bold;

    /// <summary>Board letters are about this share of the cell.</summary>
    public const float letterScale = 0.55f;

    // the board: 1040 × 1150 on the game screen, and the cell sides of the four difficulties, which give boards
    // of 9 × 10, 11 × 12, 13 × 14 and 16 × 17 cells
    public static readonly Vector2 boardSize = new(1040f, 1150f);
    public const float cellLarge = 115f, cellMedium = 94f, cellSmall = 80f, cellExtraSmall = 65f;

    // colours
    public static readonly Color text = Color.white;
    public static readonly Color menuBackground = Constants.backBlue;
    public static readonly Color gameBackground = Constants.backBlue;
    /// <summary>Behind the dark board, so the board card stands out a little.</summary>
    public static readonly Color darkBackdrop = new(0.075f, 0.08f, 0.09f);
    /// <summary>Cards and buttons laid on the background, lighter than it in both themes.</summary>
    public static readonly Color shade = new(1f, 1f, 1f, 0.14f);
    public static readonly Color tabRow = new(0f, 0.55f, 0.58f);
    /// <summary>Opaque, so a button's outline shows only around it.</summary>
    public static readonly Color modeButton = new(0f, 0.6f, 0.64f);
    public static readonly Color dim = new(0f, 0f, 0f, 0.45f);
    /// <summary>Behind a note over the menu: dark enough for white text on any topic card's colour.</summary>
    public static readonly Color noteBackground = new(0.12f, 0.13f, 0.15f, 0.94f);
    public static readonly Color logoTile = Constants.light;
    public static readonly Color logoLetter = Constants.darkBrown;
    public static readonly Color badge = Constants.goldYellow;
    public static readonly Color badgeText = Constants.darkBrown;
    public static readonly Color tabSelected = Color.white;
    public static readonly Color tabOther = new(1f, 1f, 1f, 0.5f);
    public static readonly Color keyChip = new(1f, 1f, 1f, 0.8f);
    public static readonly Color focusRing = Constants.goldYellow;
    public static readonly Color boardCursor = new(0.95f, 0.45f, 0.05f);
    public static readonly Color selectionPill = new(1f, 1f, 1f, 0.22f);
    /// <summary>The tiles that read as grid lines: a faint shade of the letter colour of each theme.</summary>
    public static readonly Color darkGridTile = ((Color)Constants.darkBrown).WithAlpha(0.07f);
    public static readonly Color lightGridTile = Color.white.WithAlpha(0.07f);
    public const float gridTileInset = 3f, gridTileRadius = 10f;
    /// <summary>The outline of a ring-style selection and of ring-style marks.</summary>
    public const float selectionRingWidth = 7f, answerRingWidth = 6f;
    public const float cursorWidth = 8f, focusRingWidth = 8f;
    public static readonly Color boardHover = new(0.5f, 0.5f, 0.5f, 0.22f);

    // icons: glyphs of the interface font
    public const string topicsIcon = "☰", scoresIcon = "★", profileIcon = "☺", settingsIcon = "⚙";
    public const string classicIcon = "◷", brainIcon = "?", marathonIcon = "∞", blitzIcon = "⚡";
    public const string menuIcon = "☰", pauseIcon = "❚", hintIcon = "✦", closeIcon = "✕";
    public const string refreshIcon = "↻", renameIcon = "✎", confirmIcon = "✓", badgeIcon = "★", badgeToEarnIcon = "☆";
}
