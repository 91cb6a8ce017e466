using System.Globalization;
using System.Numerics;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

/// <summary>On the game's root: follows the shape of the canvas. Every screen fills the canvas; in a wide window
/// each takes its wide arrangement (the board on the left as tall as the screen with the whole word list in
/// columns beside it, the menu's pages across the width, the cards in the middle of the window), in a tall one
/// everything stands as built. The level and the page on screen are the same objects throughout, so nothing of
/// them changes but where their parts stand. Screens and pages parked beside the canvas keep their side, a canvas
/// width away.</summary>
public class ScreenArrangement : Component
{
    /// <summary>A box, where it stands in a tall window and in a wide one.</summary>
    public readonly record struct Placed(RectTransform box, Placement tall, Placement wide);

    // Set with the screen layout.
    public GridController grid = null!;
    public MenuController menu = null!;
    public ScorePanelScript scorePanel = null!;
    /// <summary>The screens that slide sideways; each slides a canvas width.</summary>
    public List<RectTransform> slidingScreens = [];
    public List<Placed> placed = [];
    /// <summary>Grids with another number of columns in a wide window.</summary>
    public List<(GridLayoutGroup grid, int tall, int wide)> columnCounts = [];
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
        // a slide under way goes on to the same side in the new canvas's units
        foreach (var screen in slidingScreens) screen.runningMove?.Rescale(unit / slideUnit);
        foreach (var page in menu.panelArray)
            if (menu.pageWidth > 0f) page.transform.runningMove?.Rescale(unit / menu.pageWidth);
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

        // the menu's pages span the canvas in both shapes and wait a page width aside; placing them sets them
        // on view, so each page's side is read first
        var pageSides = Array.ConvertAll(menu.panelArray, p => menu.pageWidth > 0f ? MathF.Round(p.transform.localPosition.X / menu.pageWidth) : 0f);
        foreach (var p in placed) (wideNow ? p.wide : p.tall).ApplyTo(p.box);
        menu.pageWidth = unit;
        for (int i = 0; i < pageSides.Length; i++)
        {
            var page = menu.panelArray[i].transform;
            page.localPosition = page.localPosition with { X = pageSides[i] * unit };
        }
        foreach (var (columns, tall, wide) in columnCounts) columns.constraintCount = wideNow ? wide : tall;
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
