using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.platform.ui;
using static quendal.wordsearch.layout.Widgets;

namespace quendal.wordsearch.layout;

/// <summary>The game screen: the top bar (menu, level name, timer, settings), the word strip with its counter
/// (the marathon panel waits beside it to take its place), the selection panel, the board, the bottom bar
/// (pause, the two hints, the credits) and the pause panel.</summary>
static class GameScreenBuilder
{
    public const string selectionPanelTag = "SelectionPanel";
    const float wordTop = 160f, wordHeight = 230f, wordWidth = 880f, openHeight = 1490f, stripInset = 12f;
    /// <summary>Where the marathon panel waits, off the screen to the right, until it changes places with the word strip.</summary>
    const float marathonParkedX = 2000f;
    const float counterX = Style.margin + wordWidth + 8f;
    static readonly float counterWidth = Style.boardSize.X - wordWidth - 8f;
    static readonly Color captionColor = Color.white.WithAlpha(0.75f);

    public static void Build(SceneParts parts, RectTransform parent)
    {
        var screen = Fill("GameScreen", parent);
        Paint(screen, Style.gameBackground);
        var backdrop = Paint(Fill("PuzzleBackground", screen), Style.darkBackdrop, catches: false);
        backdrop.enabled = false;
        var body = Fill("PuzzlePanel", screen);

        var boardPanel = Box("BoardPanel", body, Style.margin, 510f, Style.boardSize.X, Style.boardSize.Y);
        var boardImage = Paint(boardPanel, Constants.light, ShapeKind.RoundedRect);
        BoardBuilder.Build(parts, boardPanel);
        var grid = parts.grid;
        grid.puzzlePanel = body.gameObject;
        grid.gridPanel = boardImage;
        grid.puzzleBackground = backdrop;
        EffectTemplatesBuilder.Build(grid);

        TopBar(parts, body);
        WordStrip(parts, body);
        MarathonPanel(parts, body);
        SelectionPanel(grid, body);
        BottomBar(parts, body);
        // over the top of the board, under the pause panel
        grid.levelNameBanner = EffectTemplatesBuilder.LevelNameBanner(body, 640f);
        TimesUpNote(grid, body);
        PausePanel(parts, screen);

        parts.menu.gameScreen = screen.gameObject;
    }

    static void TopBar(SceneParts parts, RectTransform body)
    {
        var bar = Box("TopBar", body, 0f, 0f, Style.screenWidth, 150f);
        Paint(bar, Color.clear);
        bar.gameObject.AddComponent<PanelScript>();
        IconButton("MenuButton", bar, Style.margin, 15f, 120f, Style.menuIcon, parts.game.showMenu);
        parts.grid.levelName = Label("LevelName", bar, 160f, 0f, 600f, 150f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleCenter);
        (parts.grid.timerFace, parts.grid.timer) = ClockFace("Timer", bar, 765f, 40f, 160f, 70f, "00:00", Style.buttonSize);
        IconButton("SettingsButton", bar, 940f, 15f, 120f, Style.settingsIcon, parts.game.showInGameSettings);
    }

    static void WordStrip(SceneParts parts, RectTransform body)
    {
        var grid = parts.grid;
        var strip = Box("WordList", body, Style.margin, wordTop, wordWidth, wordHeight);
        grid.wordListImage = Paint(strip, Constants.backBlue, ShapeKind.RoundedRect);
        strip.gameObject.AddComponent<PanelScript>();
        WordStripBuilder.Build(grid, Fill("View", strip, stripInset));
        grid.wordList = strip.gameObject;

        var counter = Box("WordCounter", body, counterX, wordTop, counterWidth, wordHeight);
        Paint(counter, Style.shade, ShapeKind.RoundedRect);
        grid.wordCount = Label(counter, "Count", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter);
        // in a marathon the counter holds the run's score, under its caption
        var caption = Label("Caption", counter, 0f, 20f, counterWidth, 36f, "", Style.captionSize, Style.textFont, TextAlign.MiddleCenter, captionColor);
        caption.enabled = false;
        grid.marathonScoreCaption = parts.gameSettings.game_marathonScore = caption;

        var expander = counter.gameObject.AddComponent<WordListExpander>();
        (expander.grid, expander.strip) = (grid, strip);
        expander.glyph = Label("Glyph", counter, 0f, wordHeight - 64f, counterWidth, 52f, WordListExpander.closedGlyph, Style.buttonSize, Style.textFont, TextAlign.MiddleCenter, captionColor);
        expander.toggle = Clickable(counter, expander.Toggle);
        // open, the card reaches down over the board at most to just above the bottom bar
        (expander.left, expander.top, expander.width, expander.maxHeight, expander.inset) = (Style.margin, wordTop, wordWidth, openHeight, stripInset);
        grid.wordListExpander = expander;
    }

    /// <summary>The marathon panel: the word to find, the time bar shrinking from full width, and under it the
    /// seconds left and the words found, each under its caption, with the multiplier's place between them.</summary>
    static void MarathonPanel(SceneParts parts, RectTransform body)
    {
        var grid = parts.grid;
        var panel = Box("MarathonPanel", body, marathonParkedX, wordTop, wordWidth, wordHeight);
        grid.marathonWordPanelImage = Paint(panel, Constants.backBlue, ShapeKind.RoundedRect);
        panel.gameObject.AddComponent<PanelScript>();
        grid.marathonNewWord = Label("Word", panel, 24f, 6f, wordWidth - 48f, 90f, "", Style.titleSize, Style.titleFont, TextAlign.MiddleCenter);
        var bar = Box("TimeBar", panel, 24f, 104f, wordWidth - 48f, 20f);
        Paint(bar, Style.shade, ShapeKind.Capsule, catches: false);
        var fill = Fill("TimeLeft", bar);
        Paint(fill, Constants.goldYellow, ShapeKind.Capsule, catches: false);
        grid.timeShowPanel = fill;
        const float columnWidth = 300f, captionTop = 134f, numberTop = 164f;
        parts.gameSettings.game_marathonSeconds = Label("SecondsCaption", panel, 24f, captionTop, columnWidth, 30f, "", Style.captionSize, Style.textFont, TextAlign.MiddleLeft, captionColor);
        (grid.marathonTimerFace, grid.marathonTimerText) = ClockFace("Seconds", panel, 24f, numberTop, 110f, 56f, "", Style.numberSize);
        float right = wordWidth - 24f - columnWidth;
        parts.gameSettings.game_marathonFound = Label("FoundCaption", panel, right, captionTop, columnWidth, 30f, "", Style.captionSize, Style.textFont, TextAlign.MiddleRight, captionColor);
        grid.marathonCount = Label("Found", panel, right, numberTop, columnWidth, 56f, "", Style.numberSize, Style.titleFont, TextAlign.MiddleRight);
        // the multiplier's note rises from the panel's lower edge between the seconds and the words found, and
        // fades before it reaches the word
        grid.addTimeAnimRefPointMararthon = Box("AddTimePoint", panel, wordWidth / 2f, wordHeight, 0f, 0f);
        grid.marathonPanel = panel.gameObject;
    }

    /// <summary>The selected letters in a pill, shown only while a drag lasts.</summary>
    static void SelectionPanel(GridController grid, RectTransform body)
    {
        var panel = Box("SelectionPanel", body, 240f, 405f, 600f, 95f);
        panel.gameObject.tag = selectionPanelTag;
        Paint(panel, Style.selectionPill, ShapeKind.Capsule, catches: false).enabled = false;
        grid.selectedLetters = Label(panel, "Letters", "", Style.numberSize, Style.titleFont, TextAlign.MiddleCenter);
    }

    static void BottomBar(SceneParts parts, RectTransform body)
    {
        var (grid, labels) = (parts.grid, parts.gameSettings);
        var bar = Box("BottomBar", body, 0f, 1665f, Style.screenWidth, 100f);
        Paint(bar, Color.clear);
        bar.gameObject.AddComponent<PanelScript>();
        var pause = Box("PauseButton", bar, Style.margin, 0f, 100f, 100f);
        Paint(pause, Style.shade, ShapeKind.Circle);
        Icon(Box("Left", pause, 30f, 28f, 16f, 44f), "Glyph", Style.pauseIcon);
        Icon(Box("Right", pause, 54f, 28f, 16f, 44f), "Glyph", Style.pauseIcon);
        var pauseButton = Clickable(pause, grid.pauseGame);
        // beside the round pause button, whose corners are outside its circle
        KeyChip(pause, 104f, 35f, "P");
        (grid.hintButton, labels.game_hintLetter) = HintButton("LetterHintButton", bar, 520f, 1, grid.revealLetterHint);
        (grid.wordHintButton, labels.game_hintWord) = HintButton("WordHintButton", bar, 760f, 2, grid.revealWordHint);
        KeyChip(grid.hintButton.transform, 156f, 12f, "H");
        KeyChip(grid.wordHintButton.transform, 156f, 12f, "W");
        var keys = bar.gameObject.AddComponent<GameKeys>();
        (keys.letterHint, keys.wordHint, keys.pause) = (grid.hintButton, grid.wordHintButton, pauseButton);
        var credits = Box("HintCredits", bar, 980f, 10f, 80f, 80f);
        Paint(credits, Style.badge, ShapeKind.Circle, catches: false);
        grid.hintCounterText = Label(credits, "Count", "", Style.buttonSize, Style.titleFont, TextAlign.MiddleCenter, Style.badgeText);
    }

    /// <summary>The key that presses a control, small, at (x, y) from the control's top-left corner.</summary>
    static void KeyChip(RectTransform control, float x, float y, string key, Color? color = null) =>
        Label("Key", control, x, y, 34f, 30f, key, Style.captionSize, Style.titleFont, TextAlign.MiddleCenter, color ?? Style.keyChip);

    /// <summary>A hint button marked with one sparkle for a letter, two for a word, over its caption.</summary>
    static (Button, Text) HintButton(string name, RectTransform bar, float x, int sparkles, Action reveal)
    {
        const float width = 220f, side = 44f, spacing = 6f;
        var box = Box(name, bar, x, 0f, width, 100f);
        Paint(box, Style.shade, ShapeKind.Capsule);
        float left = (width - sparkles * side - (sparkles - 1) * spacing) / 2f;
        for (int i = 0; i < sparkles; i++)
            Icon(Box("Icon" + i, box, left + i * (side + spacing), 10f, side, side), "Glyph", Style.hintIcon);
        var caption = Label("Caption", box, 8f, 56f, width - 16f, 34f, "", Style.captionSize, Style.titleFont, TextAlign.MiddleCenter);
        return (Clickable(box, reveal), caption);
    }

    /// <summary>A clock: its text on a capsule of the warning red, which shows only in a countdown's last seconds.</summary>
    static (Image, Text) ClockFace(string name, RectTransform parent, float x, float yTop, float width, float height, string text, float size)
    {
        var face = Box(name + "Face", parent, x, yTop, width, height);
        var back = Paint(face, GridController.warningColor, ShapeKind.Capsule, catches: false);
        back.enabled = false;
        return (back, Label(face, name, text, size, Style.titleFont, TextAlign.MiddleCenter));
    }

    /// <summary>The note of a level that ran out, over the middle of the board: a card of the warning red.</summary>
    static void TimesUpNote(GridController grid, RectTransform body)
    {
        var note = Box("TimesUpNote", body, 160f, 510f + (Style.boardSize.Y - 200f) / 2f, 760f, 200f);
        Paint(note, GridController.warningColor, ShapeKind.RoundedRect, catches: false);
        grid.timesUpText = Label(note, "Text", "", 80f, Style.titleFont, TextAlign.MiddleCenter, inset: 16f);
        grid.timesUpNote = note.gameObject;
        note.gameObject.SetActive(false);
    }

    /// <summary>Covers the game screen while the level is paused, with a continue button.</summary>
    static void PausePanel(SceneParts parts, RectTransform screen)
    {
        var panel = Fill("PausePanel", screen);
        parts.grid.pausePanel = Paint(panel, ((Color)Constants.backBlue).WithAlpha(0.94f));
        panel.gameObject.AddComponent<PanelScript>();
        parts.gameSettings.pausePanel_coninue =
            TextButton("ContinueButton", panel, 300f, 895f, 480f, 130f, Style.badge, parts.grid.continueGame, Style.buttonSize, Style.badgeText);
        // P pauses and P again goes on
        KeyChip(parts.gameSettings.pausePanel_coninue.transform.parent!, 480f - 60f, 50f, "P", Style.badgeText);
        screen.GetComponentInChildren<GameKeys>(includeInactive: true)!.resume = parts.gameSettings.pausePanel_coninue.GetComponentInParent<Button>()!;
        parts.gameSettings.pausePanel_print =
            TextButton("PrintButton", panel, 300f, 1065f, 480f, 110f, Style.shade, parts.grid.printLevel, Style.bodySize);
        panel.gameObject.SetActive(false);
    }
}
