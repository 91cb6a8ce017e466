using System.Globalization;
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>On the game's root: follows the shape of the canvas. In a wide window the game screen takes its
/// wide arrangement (the board on the left as tall as the screen, the whole word list in columns beside it) and
/// the screens without one stand as a tall column in the middle over a backdrop; in a tall window everything
/// stands as built. The level on screen is the same object throughout, so nothing of it changes but where its
/// parts stand. Screens parked beside the canvas keep their side, a canvas width away.</summary>
public class ScreenArrangement : Component
{
    /// <summary>A box of the game screen, where it stands in a tall window and in a wide one.</summary>
    public readonly record struct Placed(RectTransform box, Placement tall, Placement wide);

    // Set with the screen layout.
    public GridController grid = null!;
    public MenuController menu = null!;
    public ScorePanelScript scorePanel = null!;
    /// <summary>Behind the tall column of a wide window.</summary>
    public Image wideBackdrop = null!;
    /// <summary>The screens that slide sideways; each slides a canvas width.</summary>
    public List<RectTransform> slidingScreens = [];
    /// <summary>The screens that stand as a tall column in a wide window.</summary>
    public List<RectTransform> columnScreens = [];
    public List<Placed> placed = [];
    /// <summary>The word columns' room in a wide window.</summary>
    public Vector2 wideListSize;

    bool? arrangedWide;
    bool reportPending;
    float slideUnit = Engine.portraitCanvas.X;

    /// <summary>The arrangement in force: true for the wide one.</summary>
    public bool wide => arrangedWide ?? false;

    /// <summary>A window wide from the start is arranged before any screen places itself.</summary>
    protected override void OnEnable()
    {
        if (arrangedWide is null) Follow();
    }

    protected override void Update()
    {
        // the words' places are known after the layout pass of the frame that arranged them
        if (reportPending)
        {
            reportPending = false;
            ReportWords();
        }
        Follow();
    }

    void Follow()
    {
        var canvas = Engine.current.canvasSize;
        bool wideNow = canvas.X > canvas.Y;
        if (wideNow == arrangedWide) return;
        Arrange(wideNow, canvas);
    }

    void Arrange(bool wideNow, Vector2 canvas)
    {
        // the open list stands where the tall strip stood; its own place comes back before the strip moves
        grid.wordListExpander?.Close();
        arrangedWide = wideNow;
        float unit = canvas.X;
        foreach (var screen in slidingScreens)
        {
            var at = screen.localPosition;
            if (at.X == 0f) continue;
            float sides = MathF.Round(at.X / slideUnit);
            if (sides == 0f) sides = MathF.Sign(at.X);
            screen.localPosition = new Vector3(sides * unit, at.Y, at.Z);
        }
        slideUnit = unit;
        (menu.screenWidth, menu.closeWindowToRight, menu.closeWindowToLeft) = (unit, unit, -unit);
        (scorePanel.screenWidth, scorePanel.closeWindowToRight) = (unit, 2f * unit);

        var column = Placement.Centred(Engine.portraitCanvas, canvas.Y / Engine.portraitCanvas.Y);
        foreach (var screen in columnScreens)
        {
            float x = screen.localPosition.X;
            if (wideNow) column.ApplyTo(screen);
            else
            {
                screen.anchorMin = Vector2.Zero;
                screen.anchorMax = Vector2.One;
                screen.pivot = new Vector2(0.5f);
                screen.sizeDelta = Vector2.Zero;
                screen.anchoredPosition = Vector2.Zero;
                screen.localScale = Vector3.One;
            }
            screen.localPosition = new Vector3(x, 0f, 0f);
        }
        wideBackdrop.enabled = wideNow;

        foreach (var p in placed) (wideNow ? p.wide : p.tall).ApplyTo(p.box);
        // the marathon panel stands where the word list stands while it is in, and the list waits in its place
        if (grid.isMarathonPanelActive)
        {
            var (panel, list) = (grid.marathonPanel.transform, grid.wordList.transform);
            (panel.localPosition, list.localPosition) = (list.localPosition, panel.localPosition);
        }
        var layout = grid.wordListLayout;
        layout.columnHeight = wideNow ? wideListSize.Y : 0f;
        layout.fitWidth = wideNow ? wideListSize.X : 0f;
        if (!wideNow) layout.transform.localScale = Vector3.One;
        grid.layOutWordList();
        Debug.Log(wideNow ? "layout wide" : "layout tall");
        reportPending = wideNow && grid.logAnswers;
    }

    /// <summary>"words in view A, B, …": the words of the list whose whole text lies inside the list's view and
    /// the canvas, for tests and for a player replaying a board.</summary>
    void ReportWords()
    {
        var view = CanvasBounds.Of(grid.scrollRectAdjuster.transform, grid.scrollRectAdjuster.transform.rect);
        var canvas = new platform.rendering.RectF(0f, 0f, Engine.current.canvasSize.X, Engine.current.canvasSize.Y);
        var shown = new List<string>();
        foreach (var item in grid.wlTextArray)
        {
            var box = CanvasBounds.Of(item.transform, item.transform.rect);
            if (Inside(box, view) && Inside(box, canvas)) shown.Add(item.GetComponent<Text>()!.text);
        }
        Debug.Log(string.Create(CultureInfo.InvariantCulture, $"words in view {string.Join(", ", shown)}"));
    }

    static bool Inside(platform.rendering.RectF a, platform.rendering.RectF b) =>
        a.x >= b.x - 0.5f && a.y >= b.y - 0.5f && a.xMax <= b.xMax + 0.5f && a.yMax <= b.yMax + 0.5f;
}
