using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.rendering;
using quendal.wordsearch.toolkit;

namespace quendal.wordsearch;

/// <summary>The board on the board panel: one cell per point of a gridWidth × gridHeight rectangle, copied from
/// the cell template of the difficulty, and the four holders the lines over the board are drawn into. The
/// board panel's local space (origin at its centre) is the space of the board map.</summary>
public partial class WSRectGrid : Component
{
    public const string answerLineHolderName = "AnswerLineHolder";
    public const string hintHolderName = "HintHolder";
    public const string botHolderName = "BotHolder";
    public const string lineHolderName = "LineHolder";
    public const string cellTag = "WSCell";
    public const string cellHolderName = "Cells";

    // Set with the screen layout.
    public GameController gameController = null!;
    public GameObject drawLineTemplate = null!;
    public GameObject hintHolderTemplate = null!;
    public GameObject lineHolderTemplate = null!;
    public GameObject answerLineHolderTemplate = null!;
    public GameObject botLineHolderTemplate = null!;
    /// <summary>What the cells are made in: it covers the board panel and keeps their picture while they stay the same.</summary>
    public GameObject cellHolderTemplate = null!;
    public SimpleLetterCell cellTemplateExtraSmall = null!;
    public SimpleLetterCell cellTemplateSmall = null!;
    public SimpleLetterCell cellTemplateMedium = null!;
    public SimpleLetterCell cellTemplateLarge = null!;

    /// <summary>The template in use, chosen by the last grid-size computation; null before the first.</summary>
    public SimpleLetterCell? cellTemplate;

    /// <summary>The cells of the current board; null until the first build.</summary>
    public CellGrid<SimpleLetterCell>? grid;
    public BoardMap? map;
    public int gridWidth, gridHeight;
    public float cellSize, panelWidth, panelHeight;

    WSSettings settings => gameController.settings;

    /// <summary>The board size in cells: the difficulty chooses the template (the easier, the larger the cells)
    /// and the board panel's rectangle holds as many whole cells as fit.</summary>
    public Vector2 getGridSize()
    {
        cellTemplate = templateFor(settings.difficulty);
        applySettingsToTemplate();
        cellSize = cellTemplate.dimensions.X;
        var r = transform.rect;
        panelWidth = r.width;
        panelHeight = r.height;
        gridWidth = (int)MathF.Floor(panelWidth / cellSize);
        gridHeight = (int)MathF.Floor(panelHeight / cellSize);
        return new Vector2(gridWidth, gridHeight);
    }

    /// <summary>The cell template of a difficulty: the easier, the larger the cells.</summary>
    SimpleLetterCell templateFor(Constants.gameDifficulty difficulty) => difficulty switch
    {
        Constants.gameDifficulty.easy => cellTemplateLarge,
        Constants.gameDifficulty.moderate => cellTemplateMedium,
        Constants.gameDifficulty.extreme => cellTemplateExtraSmall,
        _ => cellTemplateSmall,
    };

    /// <summary>The board size in cells that <see cref="getGridSize"/> gives for a difficulty, worked out without
    /// choosing its template, so a saved board can be checked before anything changes.</summary>
    public (int width, int height) gridSizeFor(Constants.gameDifficulty difficulty)
    {
        float side = templateFor(difficulty).dimensions.X;
        var r = transform.rect;
        return ((int)MathF.Floor(r.width / side), (int)MathF.Floor(r.height / side));
    }

    /// <summary>Gives the template in use the letter colour of the theme, the chosen letter font and the grid
    /// line of the theme; every cell built afterwards is a copy of it.</summary>
    public void applySettingsToTemplate()
    {
        var template = cellTemplate!;
        template.textColor = settings.light ? Constants.darkBrown : Constants.light;
        template.GridLetterFont = gameController.gameSettings.letterFonts[settings.fontIndex];
        setGridLineImage();
        MakeReadable(template);
    }

    /// <summary>Builds the board for the current size and template: the four holders of the lines, then the cells
    /// in their own holder. A previous board goes at once, with its holders and every line in them, because the
    /// holders are found by tag and no old one may be found.</summary>
    public void BuildGrid()
    {
        if (TryReuseCells()) return;
        var panel = transform;
        if (grid is not null)
            for (int i = panel.childCount - 1; i >= 0; i--) DestroyImmediate(panel.GetChild(i).gameObject);

        var controller = gameController.gridController;
        controller.answerLineHolder = MakeHolder(answerLineHolderTemplate, answerLineHolderName);
        controller.hintHolder = MakeHolder(hintHolderTemplate, hintHolderName);
        controller.botHolder = MakeHolder(botLineHolderTemplate, botHolderName);
        controller.lineHolder = MakeHolder(lineHolderTemplate, lineHolderName);

        // The cells come last, over every line, in a holder of their own: the letters change only when a level is
        // built or the theme, grid or font changes, so their picture is kept and the lines beneath move freely.
        var cellHolder = Instantiate(cellHolderTemplate, panel);
        cellHolder.name = cellHolderName;

        var template = cellTemplate!;
        var cells = new CellGrid<SimpleLetterCell>(gridWidth, gridHeight);
        var r = panel.rect;
        var window = new RectF(-r.width / 2f, -r.height / 2f, r.width, r.height);
        var boardMap = new BoardMap(template.dimensions, gridWidth, gridHeight, window);
        for (int i = 0; i < cells.Count; i++)
        {
            var p = cells.PointAt(i);
            var cell = Instantiate(template, cellHolder.transform);
            var t = cell.transform;
            t.localScale = Vector3.One;
            t.localPosition = boardMap.PointToPosition3(p);
            cell.name = p.ToString();
            cell.tag = cellTag;
            cells[p] = cell;
        }
        grid = cells;
        map = boardMap;
        RememberBuild();

        // The selection line goes straight into its holder rather than waiting for its first frame to move there:
        // it is never drawn outside the board, and a second build in the same frame takes it away with the board.
        Instantiate(drawLineTemplate, controller.lineHolder.transform).GetComponent<DrawLine>()!.setLineImage();
    }

    GameObject MakeHolder(GameObject template, string holderName)
    {
        var holder = Instantiate(template, transform);
        holder.tag = holderName;
        holder.name = holderName;
        return holder;
    }
}
